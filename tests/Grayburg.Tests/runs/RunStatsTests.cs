/*
 * Plays one small scene per counter and compares the whole set of counts before and after. Counts
 * writes a run as one line, which RunEndTests uses too; Cases pairs each scene with the line it
 * must leave. As the full line is compared, a counter that moves when it should not fails the test
 * just as a missing one does. The last test follows a siege that breaks and starts again.
 */
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.Tests.combat;
using Grayburg.Tests.crafting;
using Grayburg.Tests.exploration;
using Grayburg.Tests.wilds;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;
using Bag = Grayburg.Tests.inventory.Bag;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.runs;

/// <summary>Each count of the run is kept where it happens, once, as a player makes it happen.</summary>
public class RunStatsTests
{
    /// <summary>The run's counts as one line, the empty ones left out.</summary>
    internal static string Counts(runRecord run)
    {
        static string Tallies(List<RunTally> t) => string.Join(",", t.Select(x => x.Name + "×" + x.Count));
        var parts = new List<string>();
        // The parts come in a fixed order and zero counts are dropped, so a fresh run gives an
        // empty string and a walk with one find gives "trips 城镇×1,居民楼×1; finds 1". The siege part
        // is the longest spell, not the one still running.
        if (run.Kills.Count > 0) parts.Add("kills " + Tallies(run.Kills));
        if (run.Bosses.Count > 0) parts.Add("bosses " + Tallies(run.Bosses));
        if (run.Trips.Count > 0) parts.Add("trips " + Tallies(run.Trips));
        foreach (var (name, n) in new[] { ("finds", run.Finds), ("crafted", run.Crafted), ("cooked", run.Cooked), ("medicine", run.Medicine), ("siege", run.LongestSiege) })
            if (n > 0) parts.Add(name + " " + n);
        return string.Join("; ", parts);
    }

    static GameHarness AtHome() => GameHarness.MainScreen(DiceScript.ClearSky());

    static void Medicine(GameHarness h)
    {
        Gauge.Set(state.lifeTransForm, 50);
        Backpack.Add(Bag.Item("自制绷带", goods.Medicine, life: 15), 1);
        // Row 0 is taken to be the bandage just added, so nothing may stand before it in the bag.
        Bag.Show(h, 0);
        h.Press(Bag.Install);
    }

    static void MedicineInAFight(GameHarness h)
    {
        // The bandage is packed before the attack so that the fight can offer it. The zombie must
        // outlive the first strike, since a kill would add to the expected line.
        Fights.Survivor(strength: 1);
        Backpack.Add(Bag.Item("绷带", goods.Medicine, life: 15), 1);
        Fights.Attack(h, Fights.Row(h, "丧尸"));
        h.RunFor(Fights.FirstStrike);
        Home.Tap(h, h.Node(P.Medicine).Child(0));
    }

    /// <summary>
    /// Counted is everything the run should hold at the end, side effects included: taking a find,
    /// for instance, also leaves the two trips needed to reach it.
    /// </summary>
    public static readonly Dictionary<string, (Func<GameHarness> Open, Action<GameHarness> Play, string Counted)> Cases = new()
    {
        ["a map monster killed"] = (() => Fights.OnTheMap(1, 99, 3), h =>
        {
            Fights.Survivor(strength: 600);
            Fights.Attack(h, Fights.Row(h, "丧尸"));
            h.RunFor(Fights.FirstStrike);
        }, "kills 丧尸×1"),
        ["a boss beaten"] = (() => GameHarness.MainScreen(DiceScript.ClearSky(), new DiceScript(DiceStream.Fights, 1, 99, 1)), h =>
        {
            // A beaten boss is counted under bosses alone; a kill counted as well would show in
            // the line.
            Fights.Survivor(strength: 10000, agility: 55);
            roleInfo.roleInfoDetails[0].Day = 30;
            roleInfo.roleInfoDetails[0].BossDay = 0;
            h.RunFor(1.05 + Fights.FirstStrike);
        }, "bosses 噩梦编织者×1"),
        ["into town and to a place"] = (() => Town.OnTheMap(Town.Finds(1, 1, 1, 1, 1)), h =>
        {
            Town.IntoTown(h);
            Town.GoTo(h, "居民楼");
        }, "trips 城镇×1,居民楼×1"),
        ["a find taken"] = (() => Town.OnTheMap(Town.Finds(9, 1, 1, 1, 1, 1)), h =>
        {
            Town.IntoTown(h);
            Town.GoTo(h, "居民楼");
            Town.Take(h, 0);
        }, "trips 城镇×1,居民楼×1; finds 1"),
        ["to the forest"] = (() => Wilds.OnTheMap(), Wilds.IntoTheForest, "trips 森林×1"),
        ["to the nest"] = (() => Wilds.OnTheMap(), Wilds.IntoTheNest, "trips 怪物巢穴×1"),
        ["to the neighbour's"] = (() => Wilds.OnTheMap(), Wilds.ToTheNeighbours, "trips 邻居家×1"),
        ["a bandage made (two of them)"] = (AtHome, h =>
        {
            // One press of craft makes two bandages and the count is 2, so items are counted and
            // not presses.
            Home.Pack("碎布条x2");
            Home.Craft(h, "自制绷带");
        }, "crafted 2"),
        ["a dish cooked"] = (AtHome, h =>
        {
            Home.Pack("木料x5+污水x2");
            h.Press(Home.Fire);
            Home.Cook(h, "饮用水");
        }, "cooked 1"),
        ["medicine used at home"] = (AtHome, Medicine, "medicine 1"),
        ["medicine used in a fight"] = (() => Fights.OnTheMap(99, 99), MedicineInAFight, "medicine 1"),
        ["the house besieged for a minute"] = (AtHome, h =>
        {
            // Fights.Row puts a monster at the house, so ToList is needed to make the three at
            // once. With one destroyed the siege is over, and the last 30 s leave the count at 60
            // instead of 90.
            var rows = Enumerable.Range(0, 3).Select(_ => Fights.Row(h, "丧尸")).ToList();
            h.RunFor(60);
            rows[0].Destroy();
            h.RunFor(30);
        }, "siege 60"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory, MemberData(nameof(CaseNames))]
    public void Each_count_is_kept_once_where_it_happens(string name)
    {
        var (open, play, counted) = Cases[name];
        using var h = open();
        // Opening the game must count nothing, or the line after the play would not belong to the
        // play alone.
        Assert.Equal("", Counts(runRecord.Current));
        play(h);
        Assert.Equal(counted, Counts(runRecord.Current));
    }

    [Fact]
    public void A_siege_spell_that_breaks_starts_again_and_the_longest_is_kept()
    {
        using var h = AtHome();
        var rows = Enumerable.Range(0, 3).Select(_ => Fights.Row(h, "丧尸")).ToList();
        // Three monsters for 36 s, two for 12 s, three again for 24 s: the gap ends the first
        // spell, so the longest stays 36 and the running one is 24, not 72.
        h.RunFor(36);
        rows[0].Destroy();
        h.RunFor(12);
        Fights.Row(h, "丧尸");
        h.RunFor(24);
        Assert.Equal((36, 24), (runRecord.Current.LongestSiege, runRecord.Current.SiegeSpell));
    }
}
