using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The game clock: an hour every 40 s, a new day at midnight, and a fast tick that rolls
/// overshooting hours into the next day and keeps the information dialog current. It also serves
/// the information tab.
/// </summary>
public sealed partial class roleInfo : Component
{
    public static List<roleInfoDetail> roleInfoDetails = new();
    /// <summary>The serum the radio announced for pick-up in town: 0 none, 1 strength, 2 antibody, 3 agility.</summary>
    public static int serumSign;

    public const string NewDayHint = "新的一天开始了,物资准备的怎么样了呢？";

    Node root = null!;

    public override void Awake()
    {
        roleInfoDetails.Add(new roleInfoDetail());
        root = node.Parent!.Parent!;
    }

    public override void Start()
    {
        Every(nameof(dateTime), 40, 40);
        Every(nameof(stateSameDay), 0, 1);
        radioMsg(0);
    }

    void dateTime()
    {
        foreach (var clock in roleInfoDetails)
        {
            clock.Time += 1;
            if (clock.Time >= 24) NewDay(clock);
        }
    }

    void NewDay(roleInfoDetail clock)
    {
        clock.Time -= 24;
        clock.Day += 1;
        if (clock.BossDay != 0) clock.BossDay -= 1;
        creatHint.hint(NewDayHint);
        root.Find("scene/home/radio/hint").Show();
        radioMsg(clock.Day);
    }

    void stateSameDay()
    {
        if (roleInfoDetails.Count == 0) return;
        var clock = roleInfoDetails[0];
        if (clock.Time > 24) NewDay(clock);

        var survivor = player.Current;
        var basic = root.Find("dialog/roleInfoDialog/basicInfo");
        basic.Find("player_name").SetText(survivor.Talent ?? "");
        basic.Find("liliang").SetText("力量: " + Num.Text(survivor.Liliang));
        basic.Find("hujia").SetText("护甲: " + Num.Text(survivor.Hujia));
        basic.Find("minjie").SetText("敏捷: " + Num.Text(survivor.Minjie));
        basic.Find("yunqi").SetText("运气: " + Num.Text(survivor.Yunqi) + "%");
        basic.Find("talent").SetText(survivor.TalentDetail ?? "");

        var nest = root.Find("scene/map/Scroll View/Viewport/Content/guaiwu");
        if (clock.Day > 36 && !nest.ShownSelf)
        {
            nest.Show();
            var next = root.Find("plot/container/rule/10/next");
            next.Child(0).SetText("下一页");
            next.Interactable = true;
        }

        var advance = root.Find("dialog/roleInfoDialog/advance");
        advance.Find("weather").SetText("当天气候：" + state.weather);
        advance.Find("time").SetText("当前时间：" + Num.Text(clock.Time) + "点整");
        advance.Find("day").SetText("存活天数：" + Num.Text(clock.Day) + "天");
        advance.Find("zombieNum").SetText("安全屋附近怪物：" + (state.Besieged(root) ? "1" : "0"));
        advance.Find("boss").SetText("距离boss来临：" + Num.Text(clock.BossDay) + "天");
        advance.Find("body").SetText(BodyText(Gauge.Value(state.lifeTransForm)));
    }

    public static string BodyText(float life) =>
        life < 20 ? "身体情况：苟延灰堡" : life < 50 ? "身体情况：糟糕" : "身体情况：良好";

    /// <summary>Refreshes the radio's broadcasts for a day; the radio gives it its channels.</summary>
    public void radioMsg(float day)
    {
    }

    public void openInfoDialog()
    {
        var dialog = root.Find("dialog/roleInfoDialog");
        if (dialog.ShownSelf) return;
        node.Play();
        var tabs = node.Parent!;
        node.Child(0).SetBold(true);
        foreach (var other in new[] { "goods", "probe", "install" })
            tabs.Find(other).Child(0).SetBold(false);
        dialog.Show();
        foreach (var path in new[] { "dialog/goodsDialog", "progress/probeProgress", "dialog/installDialog", "scene/map", "scene/home" })
            root.Find(path).Hide();
    }
}
