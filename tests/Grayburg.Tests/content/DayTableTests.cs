/*
 * Drives the real screens with the clock set to a chosen day and compares what they show with the
 * transcribed tables. Boundaries supplies the days together with the range each belongs to, so the
 * expected monster or stage comes from the transcription, not from the game. Both tests write the
 * shared clock record after the harness has started and before the step that reads it.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.content.Transcription;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.content;

/// <summary>Who comes on which day: the map's monsters and the bosses, on the first and the last day of every range.</summary>
public class DayTableTests
{
    static roleInfo.roleInfoDetail Clock => roleInfo.roleInfoDetails[0];

    public static TheoryData<int, string?> MapDays()
    {
        var cases = new TheoryData<int, string?>();
        foreach (var (day, range) in Boundaries("mapMonsters", "byDay")) cases.Add(day, range.Text("monster"));
        return cases;
    }

    [Theory, MemberData(nameof(MapDays))]
    public void The_monster_that_joins_the_map_is_the_days(int day, string? monster)
    {
        using var h = wilds.Wilds.OnTheMap();
        Clock.Day = day;
        // The boss test gets its fight with 0 here; 30 keeps this case away from that value.
        Clock.BossDay = 30;
        randomGW._randomGw!.createGuaiWu();
        // A range that names nobody gives null, which no named entry matches, so no row is
        // expected after the fixed ones.
        var entry = Entries("mapMonsters").FirstOrDefault(m => m.Text("GuaiwuName") == monster);
        Assert.Equal(entry == null ? [] : [Listed.Row(monster, entry.Text("GuaiwuMsg"))],
            Listed.Rows(h, MainPaths.MapList, MainPaths.FixedMapRows, MonsterRowPaths.Title, MonsterRowPaths.Detail));
    }

    public static TheoryData<int, int> BossDays()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (day, range) in Boundaries("bosses", "stageByDay")) cases.Add(day, range.Int("stage"));
        return cases;
    }

    [Theory, MemberData(nameof(BossDays))]
    public void The_boss_that_comes_is_the_stages_with_its_values_and_it_leaves_every_drop(int day, int stage)
    {
        var boss = Entries("bosses").First(b => b.Int("Level") == stage);
        var plan = new RollPlan().Draw(1, 1, 100).Draw(99, 1, 100); // its strike, and the survivor's that ends it
        var loot = "掉落物: ";
        foreach (var drop in boss.List("drops")) // no roll: every drop drops, as many as its maximum - 1 at most
        {
            // With a minimum of 1 and a maximum of 4 the plan expects a draw from [1, 4) and
            // answers 3; with both at 1 nothing is drawn and the count is 1.
            var (min, max) = (drop.Int("ItemMin"), drop.Int("ItemMax"));
            var count = RollPlan.Highest(min, max);
            plan.Count(min, max, count);
            loot += drop.Text("ItemName") + "x" + count + " ";
        }
        using var h = GameHarness.MainScreen(DiceScript.ClearSky());
        h.Engine.Frame();
        // Scripted before the clock is changed, so the fight's first draw already comes from the
        // plan.
        plan.On(DiceStream.Fights);
        (player.Current.Liliang, player.Current.Hujia) = (1_000_000, 1_000_000);
        Clock.Day = day;
        Clock.BossDay = 0;
        h.RunFor(1.05);
        Assert.Equal(boss.Text("GuaiwuName"), h.Text(P.MonsterName));
        Assert.Equal($"怪物属性:\n生命: {boss.Int("GuaiwuLife")}\n力量: {boss.Int("GuaiwuLiLiang")}\n护甲: {boss.Int("GuaiwuHuJia")}\n敏捷: {boss.Int("GuaiwuMinJie")}",
            h.Text(P.MonsterStats));
        h.RunFor(combat.Fights.FirstStrike);
        // Checked before the texts: a draw left over means the fight or its drops took another
        // course.
        plan.AllTaken();
        Assert.True(h.Node(P.Victory).IsShown);
        Assert.Equal(loot, h.Text(P.VictoryLoot));
    }
}
