/*
 * Plays games through the harness until the survivor dies, then checks the cause, the game-over
 * summary and the entry in the run records. Deaths holds, for each expected cause, how to open a
 * game and how to bring that death about; Causes hands its keys to the theory, which opens, plays
 * and then reads panel and records. The remaining tests cover the full summary, closing the window
 * after death, and what a continued game keeps of its counts and seed. The gauges, the clock and
 * runRecord.Current are static, so a harness must be open before they are set, and time must then
 * run before anything is checked.
 */
using Grayburg.combat;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.Tests.combat;
using Grayburg.Tests.exploration;
using Grayburg.Tests.wilds;
using Grayburg.view;
using Xunit;
using Bag = Grayburg.Tests.inventory.Bag;
using Saves = Grayburg.Tests.saves.Saves;

namespace Grayburg.Tests.runs;

/// <summary>How a run ends: what brought the survivor down, the game-over panel's summary, the line in the records.</summary>
public class RunEndTests
{
    static GameHarness AtHome() => GameHarness.MainScreen(DiceScript.ClearSky());

    /// <summary>Life low and a monster whose blow lands: it is the last.</summary>
    static void FellTo(GameHarness h, Node attack)
    {
        // Life 5 has to go in the first blow: the wait covers that one strike and a second more
        // for the ending to show.
        Fights.Survivor(strength: 1);
        Gauge.Set(state.lifeTransForm, 5);
        Grayburg.Tests.crafting.Home.Tap(h, attack);
        h.RunFor(Fights.FirstStrike + 1);
    }

    /// <summary>
    /// The key is the exact cause the panel and the records must give. Open and Play are delegates,
    /// so nothing runs until the test picks a case, and Play counts on Open having run.
    /// </summary>
    public static readonly Dictionary<string, (Func<GameHarness> Open, Action<GameHarness> Play)> Deaths = new()
    {
        [RunSummary.Starved] = (AtHome, h => { Gauge.Set(state.hungerTransForm, 0); Gauge.Set(state.lifeTransForm, 3); h.RunFor(3); }),
        [RunSummary.Thirst] = (AtHome, h => { Gauge.Set(state.waterTransForm, 0); Gauge.Set(state.lifeTransForm, 3); h.RunFor(3); }),
        [RunSummary.HungerAndThirst] = (AtHome, h =>
        {
            // Both gauges reach zero before time runs, so neither hunger nor thirst comes first
            // and the joint cause is expected.
            Gauge.Set(state.hungerTransForm, 0);
            Gauge.Set(state.waterTransForm, 0);
            Gauge.Set(state.lifeTransForm, 3);
            h.RunFor(3);
        }),
        [RunSummary.Sickness] = (AtHome, h => { Gauge.Set(state.healthTransForm, 0); h.RunFor(2); }),
        [RunSummary.Wounds] = (AtHome, h =>
        {
            Gauge.Set(state.lifeTransForm, 5);
            // The mushroom costs 10 life where 5 are left, so using it kills. With no monster
            // involved, the cause is plain wounds.
            Backpack.Add(Bag.Item("毒蘑菇", goods.Food, hunger: 1, costLife: 10), 1);
            Bag.Show(h, 0);
            h.Press(Bag.Install);
            h.RunFor(2);
        }),
        ["被丧尸杀死（城镇地图）"] = (() => Fights.OnTheMap(1, 1), h => FellTo(h, Fights.Row(h, "丧尸").Find(MonsterRowPaths.Attack))),
        ["被boss噩梦编织者杀死（安全屋）"] = (() => GameHarness.MainScreen(DiceScript.ClearSky(), new DiceScript(DiceStream.Fights, 1)), h =>
        {
            Fights.Survivor(strength: 1);
            Gauge.Set(state.lifeTransForm, 5);
            // Day 30 with BossDay 0 makes the boss due, so nothing is tapped. The wait allows 1.05
            // s for it to come, then the first strike, then a second for the ending.
            roleInfo.roleInfoDetails[0].Day = 30;
            roleInfo.roleInfoDetails[0].BossDay = 0;
            h.RunFor(1.05 + Fights.FirstStrike + 1);
        }),
        ["被丧尸杀死（居民楼）"] = (() => Town.OnTheMap(Town.Finds(1, 1, 1, 1, 1, /* search */ 1, 1, 1, 1, 1, /* ambush */ 8),
            new DiceScript(DiceStream.Fights, 1)), h =>
        {
            Town.Today.Day = 5;
            Town.IntoTown(h);
            Town.GoTo(h, "居民楼");
            Fights.Survivor(strength: 1);
            Gauge.Set(state.lifeTransForm, 5);
            // Searching on uses up the later draws, and the 8 brings the ambush. The monster
            // starts this fight itself, hence 2.5 s before the first strike is reckoned.
            h.Press(TownPaths.Header + "/goOn");
            h.RunFor(2.5 + Fights.FirstStrike + 1);
        }),
        ["被异变丧尸杀死（怪物巢穴）"] = (() => Wilds.OnTheMap(nest: [9, 1, 1, 1, 1], fights: [1]), h =>
        {
            // The attack must be made from the nest's own list: the place in brackets in the cause
            // is where the fight was fought.
            Wilds.IntoTheNest(h);
            FellTo(h, Wilds.RowNamed(h, WildsPaths.NestList, NestMonsters.MutatedZombie).Find(MonsterRowPaths.Attack));
        }),
    };

    /// <summary>
    /// Only the names go to xUnit, which can show them as separate cases; the delegates are looked
    /// up again in the test.
    /// </summary>
    public static TheoryData<string> Causes => new(Deaths.Keys);

    [Theory, MemberData(nameof(Causes))]
    public void The_cause_of_death_is_the_last_blow_or_the_gauge_at_zero_and_goes_into_the_summary_and_the_records(string cause)
    {
        var (open, play) = Deaths[cause];
        using var h = open();
        play(h);
        Assert.True(h.Node(MainPaths.GameOver).IsShown);
        // The prefix and the newline pin both ends of the cause, so a longer text that merely
        // contains it does not pass.
        Assert.Contains("死因：" + cause + "\n", h.Text(MainPaths.GameOverSummary));
        // Assert.Single also proves that the death was recorded once, and the null notice that
        // reading the records had nothing to report.
        var entry = Assert.Single(RunRecords.Read(out var notice));
        Assert.Null(notice);
        Assert.Equal((cause, runRecord.Current.Seed), (entry.Cause, entry.Seed));
    }

    [Fact]
    public void The_panel_keeps_its_rating_and_below_it_says_what_the_run_did()
    {
        // The draws 1, 99, 3 are given twice, one set for each of the two fights below.
        using var h = Fights.OnTheMap(1, 99, 3, 1, 99, 3);
        // The date in the record comes from this static hook. It is fixed here and put back in the
        // finally block, or later tests would record the same day.
        RunRecords.Today = () => new DateTime(2026, 12, 30);
        try
        {
            Fights.Survivor(strength: 600, talent: Talents.Firefighter);
            // The kills come from real fights, while the other counts are written in afterwards.
            // Each victory panel is answered before the next fight begins.
            for (int i = 0; i < 2; i++)
            {
                Fights.Attack(h, Fights.Row(h, i == 0 ? "丧尸" : "强壮丧尸"));
                h.RunFor(Fights.FirstStrike);
                h.Press(MainPaths.Fight.VictoryOk);
            }
            var run = runRecord.Current;
            (run.Finds, run.Crafted, run.Cooked, run.Medicine, run.LongestSiege) = (37, 12, 5, 9, 130);
            // Outings and explored places are told apart: town 8 and forest 2 make the 10 outings,
            // while the residential block's 5 stand on a line of their own.
            run.Trips.AddRange([new() { Name = "城镇", Count = 8 }, new() { Name = "居民楼", Count = 5 }, new() { Name = "森林", Count = 2 }]);
            run.Bosses.Add(new() { Name = "噩梦编织者", Count = 1 });
            var clock = roleInfo.roleInfoDetails[0];
            (clock.Day, clock.Time) = (31, 10);
            Gauge.Set(state.healthTransForm, 0);
            h.RunFor(2);

            Assert.Equal(state.Rating(31) + "\n难度：原版", h.Text(MainPaths.GameOverText));
            Assert.Equal(string.Join("\n",
                "天赋：消防员　种子：" + run.Seed,
                "死因：健康耗尽",
                "存活时间：31天（共747小时）",
                "击杀怪物：2只（丧尸、强壮丧尸）",
                "击败boss：噩梦编织者",
                "外出：10次（城镇×8、森林×2）",
                "探索地点：居民楼×5",
                "拾取物资：37次　制作物品：12件",
                "烹饪食物：5份　使用药品：9次",
                "安全屋被围困最久：约3小时"), h.Text(MainPaths.GameOverSummary));
            var entry = Assert.Single(RunRecords.Read(out _));
            Assert.Equal((1, 31, 747, "c", "消防员", "原版", "2026-12-30", false),
                (entry.Number, entry.Days, entry.Hours, entry.Grade, entry.Talent, entry.Difficulty, entry.Date, entry.Partial));
        }
        finally
        {
            RunRecords.Today = () => DateTime.Now;
        }
    }

    /// <summary>
    /// Closing the window after death must neither write a save to continue from nor add a second
    /// entry. The two seconds come first because the record is made at the death, before the window
    /// closes.
    /// </summary>
    [Fact]
    public void A_run_recorded_at_death_stays_recorded_when_the_window_closes_on_the_panel()
    {
        using var h = AtHome();
        Gauge.Set(state.healthTransForm, 0);
        h.RunFor(2);
        GameBoot.OnWindowClosing(h.Engine);
        Assert.False(save.HasSave());
        Assert.Single(RunRecords.Read(out _));
    }

    [Fact]
    public void A_set_saved_without_counts_counts_on_from_the_continue_and_says_its_counts_are_partial()
    {
        using var h = Saves.Menu(h =>
        {
            Saves.PutGolden(h);
            // This run file has a difficulty but neither seed nor counts. Continuing must keep the
            // difficulty, start the counts empty, draw a seed within range and mark the run as
            // partial.
            Saves.Put(h, SaveFiles.Run, """[{"Difficulty":"轻松","TipsShown":5}]""" + "\n");
        });
        Saves.Continue(h);
        var run = runRecord.Current;
        Assert.Equal((true, "", runRecord.Easy), (run.Partial, RunStatsTests.Counts(run), run.Difficulty));
        Assert.InRange(run.Seed, 1, runRecord.LastSeed);
        Gauge.Set(state.healthTransForm, 0);
        h.RunFor(2);
        Assert.EndsWith(RunSummary.PartialNote, h.Text(MainPaths.GameOverSummary));
        Assert.True(Assert.Single(RunRecords.Read(out _)).Partial);
    }

    [Fact]
    public void The_counts_and_the_seed_are_saved_and_come_back_with_the_continued_game()
    {
        using var h = Fights.OnTheMap(1, 99, 3);
        Fights.Survivor(strength: 600);
        Fights.Attack(h, Fights.Row(h, "丧尸"));
        h.RunFor(Fights.FirstStrike);
        h.Press(MainPaths.Fight.VictoryOk);
        runRecord.Current.LongestSiege = 48;
        var (seed, counts) = (runRecord.Current.Seed, RunStatsTests.Counts(runRecord.Current));
        Saves.BackToMenu(h);
        // The run in memory is replaced by a fresh one, so the seed and counts checked below can
        // only have come from the files.
        GameState.Current.runRecords = GameState.FreshRuns();
        Saves.Continue(h);
        Assert.Equal((seed, counts, false), (runRecord.Current.Seed, RunStatsTests.Counts(runRecord.Current), runRecord.Current.Partial));
    }
}
