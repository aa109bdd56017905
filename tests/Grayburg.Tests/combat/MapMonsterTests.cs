/*
 * Runs simulated time past the spawn step, which comes every 120 seconds, and checks which
 * monster, if any, joins the map list. The theory sets the day and boss countdown through Clock
 * and adds earlier monsters with Row before time runs. The other test lets the list fill by itself
 * and follows the siege that three monsters bring.
 */
using Grayburg.core;
using Grayburg.screens;
using Xunit;
using static Grayburg.Tests.combat.Fights;

namespace Grayburg.Tests.combat;

public class MapMonsterTests
{
    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];

    /// <summary>
    /// The list starts with fixed rows that are no monsters, so they are skipped. Destroyed rows
    /// are filtered out because a child may still be listed after its destruction.
    /// </summary>
    static string[] Monsters(GameHarness h) => h.Node(MainPaths.MapList).Children.Skip(MainPaths.FixedMapRows)
        .Where(r => !r.IsDestroyed).Select(r => r.Find(MonsterRowPaths.Title).GetText()).ToArray();

    /// <summary>
    /// The days sit on the edges between monsters: 10, 30 and 38 bring nobody. A countdown of 4
    /// still lets one come and 3 does not; two monsters leave room for a third, three leave none.
    /// </summary>
    [Theory]
    // the day, the boss countdown, monsters already there, who comes two minutes later
    [InlineData(0, 30, 0, "丧尸")]
    [InlineData(9, 30, 0, "丧尸")]
    [InlineData(10, 30, 0, null)]
    [InlineData(11, 30, 0, "强壮丧尸")]
    [InlineData(29, 30, 0, "强壮丧尸")]
    [InlineData(30, 30, 0, null)]
    [InlineData(31, 30, 0, "初代夜魔")]
    [InlineData(38, 30, 0, null)]
    [InlineData(39, 30, 0, "异化夜魔")]
    [InlineData(0, 4, 0, "丧尸")]
    [InlineData(0, 3, 0, null)]
    [InlineData(0, 30, 2, "丧尸")]
    [InlineData(0, 30, 3, null)]
    public void A_monster_joins_the_map_every_two_minutes_by_the_day(int day, int bossDay, int there, string? comes)
    {
        using var h = OnTheMap();
        Clock.Day = day;
        Clock.BossDay = bossDay;
        for (int i = 0; i < there; i++) Row(h, "丧尸");
        h.RunFor(119.9);
        Assert.Equal(there, Monsters(h).Length);
        h.RunFor(0.2);
        Assert.Equal(comes == null ? there : there + 1, Monsters(h).Length);
        if (comes != null)
        {
            var row = h.Node(MainPaths.MapList).Children[^1];
            Assert.Equal(comes, row.Find(MonsterRowPaths.Title).GetText());
            Assert.NotEqual("", row.Find(MonsterRowPaths.Detail).GetText());
            Assert.NotEqual("", row.Find(MonsterRowPaths.Icon).Image!.Picture);
        }
    }

    [Fact]
    public void Three_monsters_gather_in_six_minutes_and_besiege_the_house()
    {
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.RunFor(360.1);
        Assert.Equal(["丧尸", "丧尸", "丧尸"], Monsters(h));
        Assert.True(state.Besieged(h.Root));
        h.RunFor(0.6); // and they are drawn beside the house on the town map
        Assert.Equal(3, h.Node("scene/map/paper").Children.Count(m => m.ShownSelf && m.Image!.Picture == "zombie"));
        h.RunFor(40);
        Assert.Equal(state.BesiegedHint, h.Node("hint").Children.Last(c => !c.IsDestroyed).GetText());
        Assert.True(h.Value("state/health/Slider") < 100);

        // A kill makes room: the next step brings another.
        h.RunFor(10);
        // About 411 s have passed, so the next 120 s hold a single step, at 480 s, which finds two
        // monsters and adds one.
        h.Node(MainPaths.MapList).Children[^1].Destroy();
        h.RunFor(120);
        Assert.Equal(3, Monsters(h).Length);
    }
}
