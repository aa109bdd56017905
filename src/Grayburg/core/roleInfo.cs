using Grayburg.content;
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

    public void dateTime()
    {
        foreach (var clock in roleInfoDetails)
        {
            clock.Time += 1;
            if (clock.Time >= 24) NewDay(clock);
        }
    }

    void NewDay(roleInfoDetail clock)
    {
        Roll(clock);
        creatHint.hint(NewDayHint);
        root.Find(MainPaths.RadioNews).Show();
        radioMsg(clock.Day);
        GameState.Current.screen.autoSave?.NewDayBegan();
    }

    /// <summary>The clock's side of a new day: the hour goes back by 24, the day on, the countdown down unless it has run out.</summary>
    public static void Roll(roleInfoDetail clock)
    {
        clock.Time -= 24;
        clock.Day += 1;
        if (clock.BossDay != 0) clock.BossDay -= 1;
    }

    public void stateSameDay()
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

    /// <summary>
    /// Sets the broadcasts for a day on the radio's channels (content/radio.json): the rescue group
    /// counts down to its supply and blueprint drops and, between days 37 and 60, may announce a
    /// serum to fetch from town. On a day no broadcast holds (the days a drop arrives: 7, 30, 37,
    /// 60, 67, 90, 97) a channel keeps what it said.
    /// </summary>
    public void radioMsg(float day)
    {
        var radio = GameContent.Current.Radio;
        foreach (var channel in radio.Channels)
            if (radio.Broadcasts.FirstOrDefault(b => b.Channel == channel.Channel && b.Holds(day)) is { } broadcast)
                SetBroadcast(channel.Channel, broadcast.TextOn(day));
        if (radio.SerumAnnouncement.Holds(day)) SerumDraw(radio.SerumAnnouncement);
    }

    static void SetBroadcast(string channel, string text)
    {
        foreach (var c in radioData.radioDetails)
            if (c.RadioChnnel == channel) c.RadioMsg = text;
    }

    /// <summary>
    /// Four in nine days bring a serum draw on the announcing channel: a draw of 1 to 3 for each of
    /// the three serums in turn, a serum announced when its draw is its sign, a later one
    /// overriding an earlier one.
    /// </summary>
    static void SerumDraw(BroadcastDef announcement)
    {
        var channel = radioData.radioDetails.FirstOrDefault(c => c.RadioChnnel == announcement.Channel);
        if (channel == null) return;
        if (Dice.Range(DiceStream.Radio, 1, 10) < 5) return;
        var serums = GameContent.Current.Supplies.Serums;
        for (int sign = 1; sign <= serums.Count; sign++)
        {
            if (Dice.Range(DiceStream.Radio, 1, serums.Count + 1) != sign) continue;
            channel.RadioMsg = announcement.Text.Replace(BroadcastDef.Serum, serums[sign - 1].Name);
            serumSign = sign;
        }
    }

    public void openInfoDialog() => Tabs.Open(this, root.Find(MainPaths.Tab.InfoDialog),
        MainPaths.Tab.BackpackDialog, MainPaths.Tab.ProbeScreen, MainPaths.Tab.SettingsDialog, MainPaths.Map, MainPaths.Home);
}
