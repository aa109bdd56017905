/*
 * Plays visits to the town's places with every exploration draw foreseen, and compares the rows
 * that appear, or the fight that opens, with the transcription. Rolled turns a place's finds and a
 * chosen roll for each into both the plan of draws and the rows they should make, so the two can't
 * drift apart. The plan has to be on the exploration stream before the place is entered, because
 * arriving already rolls its finds; a search again rolls them a second time and then rolls for a
 * monster.
 */
using System.Text.Json.Nodes;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.exploration.Town;
using P = Grayburg.screens.MainPaths.Fight;

namespace Grayburg.Tests.content;

/// <summary>The rolls of a place's finds, on each side of every threshold and limit, through the town's screens.</summary>
public class FindRollTests
{
    static JsonObject[] Places => Entries("locations");
    /// <summary>
    /// First throws when no place has this name, so a misspelt place fails the case instead of
    /// passing with no finds.
    /// </summary>
    static JsonObject[] FindsOf(string place) => Places.First(p => p.Text("ProbeItemName") == place).List("itemDetails");

    /// <summary>Every find of every place, with the roll at its threshold (not there) and one above (there).</summary>
    public static TheoryData<string, int, int> FindSides()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var place in Places)
        {
            var finds = place.List("itemDetails");
            for (int i = 0; i < finds.Length; i++)
            {
                // A threshold of 5 gives the rolls 5 and 6; a threshold of 9 gives only 9, since
                // no roll of 10 exists.
                foreach (var roll in RollPlan.AroundAbove(finds[i].Int("ItemRandom"))) cases.Add(place.Text("ProbeItemName")!, i, roll);
            }
        }
        return cases;
    }

    /// <summary>The rows a roll of each find makes, and the plan of its draws: the count is its maximum - 1, the highest it can be.</summary>
    static (RollPlan Plan, string[] Rows) Rolled(JsonObject[] finds, Func<int, int> roll)
    {
        var plan = new RollPlan();
        var rows = new List<string>();
        for (int i = 0; i < finds.Length; i++)
        {
            var find = finds[i];
            // The order of the plan is the order of the game's draws: a find's roll, then its
            // count if it is there, then the next find. Rolling all finds first would break the
            // ranges foreseen.
            plan.Nine(roll(i));
            if (roll(i) <= find.Int("ItemRandom")) continue;
            var (min, max) = (find.Int("ItemMin"), find.Int("ItemMax"));
            var count = RollPlan.Highest(min, max);
            plan.Count(min, max, count);
            rows.Add(Listed.Row(find.Text("ItemName"), find.Text("ItemDetailed"), find.Int("ItemType"), find.Int("ItemDurability"),
                find.Int("ItemBodyParts"), "数量: " + count));
        }
        return (plan, rows.ToArray());
    }

    /// <summary>
    /// The first row is skipped because it is the place's header, not a find.
    /// </summary>
    static string[] Lying(GameHarness h) => Listed.Rows(h, TownPaths.PointList, 1, FindRowPaths.Title, FindRowPaths.Detail,
        FindRowPaths.Type, FindRowPaths.Durability, FindRowPaths.BodyParts, FindRowPaths.Number);

    [Theory, MemberData(nameof(FindSides))]
    public void A_find_lies_at_the_place_only_when_its_roll_is_above_its_threshold_in_a_count_below_its_maximum(string place, int find, int roll)
    {
        using var h = OnTheMap();
        IntoTown(h);
        // The other finds roll 1, which misses any threshold of 1 or more, so only the find under
        // test can appear.
        var (plan, rows) = Rolled(FindsOf(place), i => i == find ? roll : 1);
        plan.On(DiceStream.Exploration);
        GoTo(h, place);
        plan.AllTaken();
        Assert.Equal(rows, Lying(h));
        // Checks the expectation itself: comparing the lists alone would not show that another
        // find had slipped into both.
        Assert.Equal(roll > FindsOf(place)[find].Int("ItemRandom") ? 1 : 0, rows.Length);
    }

    public static TheoryData<string, int> FivePlaces()
    {
        var cases = new TheoryData<string, int>();
        // Only places with five finds can have one taken away; 0 and 3 are the two ends of the
        // range that pick is drawn from.
        foreach (var place in Places.Where(p => p.List("itemDetails").Length == 5))
            foreach (var pick in new[] { 0, 3 }) cases.Add(place.Text("ProbeItemName")!, pick);
        return cases;
    }

    [Theory, MemberData(nameof(FivePlaces))]
    public void Of_five_finds_one_of_the_first_four_goes_and_the_last_is_kept(string place, int pick)
    {
        using var h = OnTheMap();
        IntoTown(h);
        var (plan, rows) = Rolled(FindsOf(place), _ => 9);
        // This draw follows all the finds' rolls and counts. Its range [0, 4) yields 0 to 3, so
        // index 4, the fifth find, can't be picked.
        plan.Draw(pick, 0, 4).On(DiceStream.Exploration); // the last find is never among those that may go
        GoTo(h, place);
        plan.AllTaken();
        Assert.Equal(rows.Where((_, i) => i != pick), Lying(h));
    }

    [Theory]
    [InlineData("居民楼")]
    [InlineData("湿地公园")]
    public void Four_finds_all_stay(string place)
    {
        using var h = OnTheMap();
        IntoTown(h);
        // The first find misses and the rest are there, which leaves four. No removal draw is
        // planned, so the game asking for one would throw.
        var (plan, rows) = Rolled(FindsOf(place), i => i == 0 ? 1 : 9);
        plan.On(DiceStream.Exploration);
        GoTo(h, place);
        plan.AllTaken();
        Assert.Equal(4, rows.Length);
        Assert.Equal(rows, Lying(h));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void A_search_again_meets_a_monster_from_a_roll_of_8(int roll, bool fight)
    {
        using var h = OnTheMap();
        Today.Day = 5;
        IntoTown(h);
        // Three groups of draws in order: the finds on arrival, the finds on the search, then the
        // monster's roll, where 7 brings no fight and 8 does.
        var plan = NothingThereTwice().Nine(roll).On(DiceStream.Exploration);
        GoTo(h, "居民楼");
        h.Press(TownPaths.Header + "/goOn");
        h.RunFor(2.5);
        plan.AllTaken();
        Assert.Equal(fight, h.Node(P.Screen).IsShown);
    }

    /// <summary>The flats' finds all missed on arrival and again on the search.</summary>
    static RollPlan NothingThereTwice()
    {
        var plan = new RollPlan();
        // Joining the list to itself plans one roll of 1 per find for each of the two rounds;
        // missed finds draw no count.
        foreach (var _ in FindsOf("居民楼").Concat(FindsOf("居民楼"))) plan.Nine(1);
        return plan;
    }

    public static TheoryData<int, string?> AmbushDays()
    {
        var cases = new TheoryData<int, string?>();
        foreach (var (day, range) in Boundaries("locations", "ambushByDay")) cases.Add(day, range.Text("monster"));
        return cases;
    }

    /// <summary>The monster the last encounter met, which a day that names nobody keeps.</summary>
    const string MetBefore = "强壮丧尸";

    [Theory, MemberData(nameof(AmbushDays))]
    public void The_monster_met_at_a_point_is_the_days(int day, string? monster)
    {
        using var h = OnTheMap();
        Today.Day = day;
        IntoTown(h);
        var plan = NothingThereTwice().Nine(8).On(DiceStream.Exploration);
        GoTo(h, "居民楼");
        // Set after arrival and before the search, so a day without a monster of its own has a
        // known name to keep, and a day with one must overwrite it.
        h.Node(TownPaths.Header).Get<Grayburg.exploration.point>()!.guaiwuName = MetBefore;
        h.Press(TownPaths.Header + "/goOn");
        h.RunFor(2.5);
        plan.AllTaken();
        Assert.True(h.Node(P.Screen).IsShown);
        // A null from the table means the day names nobody, and the name set above is expected
        // instead.
        Assert.Equal(monster ?? MetBefore, h.Text(P.MonsterName));
    }
}
