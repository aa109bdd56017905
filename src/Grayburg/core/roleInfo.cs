using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The game clock: an hour every 40 s, a new day at midnight (and an autosave with it), and a
/// fast tick that rolls overshooting hours into the next day and keeps the information dialog
/// current. It also serves the information tab.
/// </summary>
public sealed partial class roleInfo : Component
{
    public static List<roleInfoDetail> roleInfoDetails { get => GameState.Current.roleInfoDetails; set => GameState.Current.roleInfoDetails = value; }
    /// <summary>The serum the radio announced for pick-up in town: 0 none, 1 strength, 2 antibody, 3 agility.</summary>
    public static int serumSign { get => GameState.Current.serumSign; set => GameState.Current.serumSign = value; }

    (string?, float, float, float, float, string?, int, int, int, string, bool, string, string) lastShown;
    bool anyShown;

    public const string NewDayHint = "新的一天开始了,物资准备的怎么样了呢？";

    Node root = null!;

    public override void Awake()
    {
        root = SceneRoot;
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
        root.Find(MainPaths.RadioNews).Show();
        radioMsg(clock.Day);
        GameState.Current.screen.autoSave?.NewDayBegan();
    }

    void stateSameDay()
    {
        if (roleInfoDetails.Count == 0) return;
        var clock = roleInfoDetails[0];
        if (clock.Time > 24) NewDay(clock);

        var survivor = player.Current;
        // The texts are written only when what they show has changed: a second that changes nothing costs nothing.
        var shown = (survivor.Talent, survivor.Liliang, survivor.Hujia, survivor.Minjie, survivor.Yunqi, survivor.TalentDetail,
            clock.Time, clock.Day, clock.BossDay, state.weather, state.Besieged(root), BodyText(Gauge.Value(state.lifeTransForm)),
            runRecord.Current.Difficulty);
        var nest = root.Find(MainPaths.NestEntry);
        if (clock.Day > 36 && !nest.ShownSelf)
        {
            nest.Show();
            var next = root.Find(MainPaths.RulePage10Next);
            next.Find(ButtonPaths.Label).SetText("下一页");
            next.Interactable = true;
        }
        if (anyShown && shown.Equals(lastShown)) return;
        (lastShown, anyShown) = (shown, true);
        root.Find(MainPaths.Info.Talent).SetText(survivor.Talent ?? "");
        root.Find(MainPaths.Info.Strength).SetText("力量: " + Num.Text(survivor.Liliang));
        root.Find(MainPaths.Info.Armour).SetText("护甲: " + Num.Text(survivor.Hujia));
        root.Find(MainPaths.Info.Agility).SetText("敏捷: " + Num.Text(survivor.Minjie));
        root.Find(MainPaths.Info.Luck).SetText("运气: " + Num.Text(survivor.Yunqi) + "%");
        root.Find(MainPaths.Info.TalentText).SetText(survivor.TalentDetail ?? "");
        root.Find(MainPaths.Info.Difficulty).SetText("难度：" + shown.Item13);

        root.Find(MainPaths.Info.Weather).SetText("当天气候：" + state.weather);
        root.Find(MainPaths.Info.Time).SetText("当前时间：" + Num.Text(clock.Time) + "点整");
        root.Find(MainPaths.Info.Day).SetText("存活天数：" + Num.Text(clock.Day) + "天");
        root.Find(MainPaths.Info.Monsters).SetText("安全屋附近怪物：" + (state.Besieged(root) ? "1" : "0"));
        root.Find(MainPaths.Info.Boss).SetText("距离boss来临：" + Num.Text(clock.BossDay) + "天");
        root.Find(MainPaths.Info.Body).SetText(shown.Item12);
        root.Find(MainPaths.StatusLine).SetText(StatusText(clock));
    }

    /// <summary>The line above the tab bar: "第3天 · 14:00 · 晴".</summary>
    public static string StatusText(roleInfoDetail clock) =>
        "第" + Num.Text(clock.Day) + "天 · " + Num.Text(Math.Min(clock.Time, 24) % 24).PadLeft(2, '0') + ":00 · " + state.weather;

    public static string BodyText(float life) =>
        life < 20 ? "身体情况：苟延灰堡" : life < 50 ? "身体情况：糟糕" : "身体情况：良好";

    const string Noise = "<...嘈杂的电流声...>";

    /// <summary>
    /// Sets the broadcasts for a day on the radio's channels: the rescue group counts down to its
    /// supply and blueprint drops and, between days 37 and 60, may announce a serum to fetch from
    /// town. On the days a drop arrives (7, 30, 37, 60, 67, 90, 97) the texts stay as they were.
    /// </summary>
    public void radioMsg(float day)
    {
        string? rescue = day switch
        {
            < 1 => "<请广大市民紧闭门窗,减少外出活动...>\n< 哔...哔哔..嘈杂的电流声...>",
            1 => "<救灾物资已经开始准备发往各个市区,请大家平复心情,相信政府。>\n<接下来请收听《针对x市突发病毒事件的具体内容报告》>\n< ‘枯燥乏味的内容从电台传来...’ >",
            2 => "<因考虑到感染体逐渐具备出思考能力,为了避免武器装备与物资被截取,我们将使用无人机给幸存者们提供应急蓝图与工具>\n<不过请大家放心,蓝图是针对于此次突发灾难而设计的,按照蓝图的教程可以使用常规的材料制造出最具价值的装备。>\n<...一阵嘈杂的电流声...>",
            > 2 and < 7 => "<应急物资已开始投往本市,预计" + Num.Text(7 - day) + "后送达。>",
            > 7 and < 30 => Noise,
            > 30 and < 37 => Blueprints(37 - day),
            > 37 and < 60 => Noise,
            > 60 and < 67 => Blueprints(67 - day),
            > 67 and < 90 => Noise,
            > 90 and < 97 => Blueprints(97 - day),
            > 97 => Noise,
            _ => null,
        };
        if (rescue != null) SetBroadcast(radioData.Rescue, rescue);
        if (day < 1)
            SetBroadcast(radioData.Stranger,
                "<灰堡幸存者社区官方交流群已开通,群号:736 218 504,欢迎各位幸存者入群互通物资与情报。>\n<因游戏是我独立开发,所以游戏初期会存在许多Bug问题待修复,请各位玩家谅解。>");
        if (day > 37 && day < 60) SerumDraw();
    }

    static string Blueprints(float days) => "<新研发的蓝图已开始投往本市,预计" + Num.Text(days) + "后送达。>";

    static void SetBroadcast(string channel, string text)
    {
        foreach (var c in radioData.radioDetails)
            if (c.RadioChnnel == channel) c.RadioMsg = text;
    }

    /// <summary>
    /// Four in nine days bring a serum draw on the rescue channel: three draws of 1 to 3, each
    /// with its own serum, a later hit overriding an earlier one.
    /// </summary>
    static void SerumDraw()
    {
        var rescue = radioData.radioDetails.FirstOrDefault(c => c.RadioChnnel == radioData.Rescue);
        if (rescue == null) return;
        if (Dice.Range(DiceStream.Radio, 1, 10) < 5) return;
        if (Dice.Range(DiceStream.Radio, 1, 4) == 1) Serum(rescue, "力量增幅剂", 1);
        if (Dice.Range(DiceStream.Radio, 1, 4) == 2) Serum(rescue, "抗体增幅剂", 2);
        if (Dice.Range(DiceStream.Radio, 1, 4) == 3) Serum(rescue, "敏捷增幅剂", 3);
    }

    static void Serum(radioData.radioDetail rescue, string name, int sign)
    {
        rescue.RadioMsg = "<幸存者早上好,我们已为你提供了[" + name + "]已投入本市,请前往城镇领取。>";
        serumSign = sign;
    }

    public void openInfoDialog() => Tabs.Open(this, root.Find(MainPaths.Tab.InfoDialog),
        MainPaths.Tab.BackpackDialog, MainPaths.Tab.ProbeScreen, MainPaths.Tab.SettingsDialog, MainPaths.Map, MainPaths.Home);
}
