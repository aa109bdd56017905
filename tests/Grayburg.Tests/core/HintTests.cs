/*
 * Checks the two kinds of passing text: hints, where a new one takes the place of the last, and
 * damage numbers, which stand side by side. The tests call creatHint and createHarm directly, run
 * game time and look at the nodes left.
 */
using Grayburg.core;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.core;

public class HintTests
{
    static string[] VisibleHints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();

    /// <summary>
    /// The second hint starts at 1 s. It is still there 2.9 s later and gone at 3.1 s, so its time
    /// counts from its own start.
    /// </summary>
    [Fact]
    public void A_newer_hint_replaces_the_one_showing_and_lasts_its_full_three_seconds()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        creatHint.hint("第一条");
        h.RunFor(1);
        creatHint.hint("第二条");
        h.Engine.Frame();
        Assert.Equal(new[] { "第二条" }, VisibleHints(h));
        h.RunFor(2.9);
        Assert.Equal(new[] { "第二条" }, VisibleHints(h));
        h.RunFor(0.2);
        Assert.Empty(VisibleHints(h));
    }

    [Fact]
    public void Two_hints_in_one_frame_leave_only_the_second_and_an_empty_hint_still_shows()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        creatHint.hint("甲");
        creatHint.hint("");
        h.RunFor(0.1);
        Assert.Equal(new[] { "" }, VisibleHints(h));
        h.RunFor(2.8);
        Assert.Single(VisibleHints(h));
    }

    /// <summary>
    /// The numbers start at 0, 0.1, 0.2, 0.3 and 0.4 s. At 0.5 s the first is gone; at 0.95 s the
    /// last, due at 0.9 s, is gone too.
    /// </summary>
    [Fact]
    public void Damage_numbers_overlap_and_each_goes_half_a_second_after_its_own_start()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        for (int i = 0; i < 5; i++)
        {
            createHarm.harm(i == 2 ? "Miss" : Num.Text(10.5f + i));
            h.RunFor(0.1);
        }
        Assert.Equal(4, h.Node(Grayburg.screens.MainPaths.Fight.MonsterHarm).ChildCount); // the first, from 0.5 s ago, is gone
        Assert.Equal(new[] { "11.5", "Miss", "13.5", "14.5" }, h.Node(Grayburg.screens.MainPaths.Fight.MonsterHarm).Children.Select(c => c.GetText()));
        h.RunFor(0.45);
        Assert.Equal(0, h.Node(Grayburg.screens.MainPaths.Fight.MonsterHarm).ChildCount);
    }
}
