/*
 * Checks the tips a player gets on day 0: each at its own moment, once per run, and only while the
 * settings allow them. Tipped starts a main screen with tips on, Bring or Hurt causes the moment,
 * and after about a second Hints gives the texts on screen. TipsShown in the run record keeps one
 * bit per tip, and the tip numbers in Moments and Bring are the places of those bits.
 */
using Grayburg.core;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.core;

public class FirstDayTipsTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with settings of its own,
    /// held in memory.
    /// </summary>
    public FirstDayTipsTests() => Platform.Settings = new MemorySettings();

    /// <summary>A new game's main screen with the tips on, as a player's settings have them.</summary>
    static GameHarness Tipped(params DiceScript[] dice)
    {
        var h = GameHarness.MainScreen(dice.Length > 0 ? dice : [DiceScript.ClearSky()]);
        Platform.Settings.Tips = true;
        return h;
    }

    static string[] Hints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    /// <summary>
    /// A loss of life is the moment of the FireHeals tip, the simplest one to cause.
    /// </summary>
    static void Hurt(GameHarness h) => Gauge.Set(state.lifeTransForm, 90);

    public static TheoryData<int, string> Moments => new()
    {
        { 0, firstDayTips.EatAndDrink },
        { 1, firstDayTips.FireHeals },
        { 2, firstDayTips.ParkHasWood },
        { 3, firstDayTips.SearchesMeetMonsters },
        { 4, firstDayTips.RunAwayExists },
    };

    /// <summary>Brings about the moment of each tip as a player would.</summary>
    static void Bring(GameHarness h, int tip)
    {
        switch (tip)
        {
            case 0: Gauge.Set(state.hungerTransForm, 141); break;
            case 1: Hurt(h); break;
            case 2:
                h.Press("scene/home/door");
                exploration.Town.IntoTown(h);
                break;
            case 3:
                h.Press("scene/home/door");
                exploration.Town.IntoTown(h);
                exploration.Town.GoTo(h, "居民楼");
                break;
            case 4:
                h.Press("scene/home/door");
                combat.Fights.Attack(h, combat.Fights.Row(h, "丧尸"));
                break;
        }
    }

    [Theory, MemberData(nameof(Moments))]
    public void Each_tip_comes_once_at_its_moment_on_the_first_day(int tip, string text)
    {
        using var h = Tipped();
        // For tip 2 the mask is ~(1 << 2), or -5: all bits set but the third. Showing that tip
        // sets the last bit, which gives -1.
        runRecord.Current.TipsShown = ~(1 << tip); // the others were shown: this one is alone
        h.RunFor(1.1);
        Assert.Empty(Hints(h));

        Bring(h, tip);
        h.RunFor(1);
        Assert.Contains(text, Hints(h));
        Assert.Equal(-1, runRecord.Current.TipsShown);
    }

    [Fact]
    public void A_tip_once_shown_stays_shown_after_a_continue()
    {
        // Two weather rolls are scripted, one for the new game and one for the main screen that
        // the continue opens.
        using var h = Tipped(new DiceScript(DiceStream.Weather, 9, 9));
        Hurt(h);
        h.RunFor(1);
        Assert.Contains(firstDayTips.FireHeals, Hints(h));
        BackToMenu(h);
        Continue(h);
        Hurt(h);
        h.RunFor(4);
        Assert.DoesNotContain(firstDayTips.FireHeals, Hints(h));
    }

    /// <summary>
    /// Each case breaks one condition only: tips on but day 1, or day 0 with tips off. TipsShown
    /// staying 0 means a withheld tip is not marked as shown.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]  // the second day
    [InlineData(false, 0)] // switched off in the settings
    public void No_tip_after_the_first_day_or_when_switched_off(bool tips, int day)
    {
        using var h = Tipped();
        Platform.Settings.Tips = tips;
        roleInfo.roleInfoDetails[0].Day = day;
        Hurt(h);
        h.RunFor(2);
        Assert.Empty(Hints(h));
        Assert.Equal(0, runRecord.Current.TipsShown);
    }

    [Fact]
    public void The_settings_switch_the_tips_off_and_on()
    {
        using var h = Tipped();
        h.Press("tab/install");
        Assert.Equal("开", h.Text("dialog/installDialog/game/tips/label"));
        h.Press("dialog/installDialog/game/tips");
        Assert.False(Platform.Settings.Tips);
        // The setting changes with the press, while the label is read after a frame.
        h.Engine.Frame();
        Assert.Equal("关", h.Text("dialog/installDialog/game/tips/label"));
    }
}
