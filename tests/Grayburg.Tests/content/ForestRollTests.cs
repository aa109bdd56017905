using System.Text.Json.Nodes;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.wilds.Forest;
using static Grayburg.Tests.wilds.Wilds;
using P = Grayburg.screens.MainPaths.Fight;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.content;

/// <summary>The forest rings' roll and its ambush, on each side of every threshold, through the forest's buttons.</summary>
public class ForestRollTests
{
    static JsonObject[] Animals => Entries("forestAnimals");
    static JsonObject[] Ring(int ring) => Animals.Where(a => a.Int("Level") == ring).ToArray();

    /// <summary>
    /// Every animal in its own ring with the roll at its threshold (not met) and one above (met),
    /// and each other ring searched with every roll 9 (it is never met there).
    /// </summary>
    public static TheoryData<string, int, int> RingSides()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var animal in Animals)
        {
            var (name, ring) = (animal.Text("AnimalName")!, animal.Int("Level"));
            foreach (var roll in RollPlan.AroundAbove(animal.Int("Random"))) cases.Add(name, ring, roll);
            foreach (var other in new[] { 0, 1, 2 }.Where(r => r != ring)) cases.Add(name, other, 9);
        }
        return cases;
    }

    /// <summary>
    /// Into the forest, then to the ring: the outer ring is searched, the inner rings stepped into
    /// (each step rolls the ring, then its ambush roll, kept away with 1). The animals of the ring
    /// roll as <paramref name="roll"/> says, the rings on the way miss all.
    /// </summary>
    static GameHarness InRing(int ring, Func<JsonObject, int> roll, int ambush = 1)
    {
        var h = OnTheMap(forest: ForestBuilt);
        h.Press(W.GoToForest);
        h.RunFor(Bar);
        CarryTheHeart();
        var plan = new RollPlan();
        for (int r = ring == 0 ? 0 : 1; r <= ring; r++)
        {
            foreach (var animal in Ring(r)) plan.Nine(r == ring ? roll(animal) : 1);
            if (r > 0) plan.Nine(r == ring ? ambush : 1);
        }
        plan.On(DiceStream.Forest);
        if (ring == 0)
        {
            h.Press(Search);
            h.RunFor(Bar);
        }
        for (int r = 0; r < ring; r++) StepDeeper(h);
        plan.AllTaken();
        return h;
    }

    [Theory, MemberData(nameof(RingSides))]
    public void An_animal_is_met_only_in_its_ring_and_only_when_its_roll_is_above_its_threshold(string animal, int ring, int roll)
    {
        // In its ring the others miss; in another every animal there is met, and it must not be among them.
        var here = Ring(ring).Any(a => a.Text("AnimalName") == animal);
        int Roll(JsonObject a) => !here ? 9 : a.Text("AnimalName") == animal ? roll : 1;
        using var h = InRing(ring, Roll);
        var expected = Ring(ring).Where(a => Roll(a) > a.Int("Random")).Select(a => Listed.Row(a.Text("AnimalName"), a.Text("AnimalMsg")));
        Assert.Equal(expected, Listed.Rows(h, W.ForestList, 1, MonsterRowPaths.Title, MonsterRowPaths.Detail));
    }

    [Theory]
    [InlineData(1, 6, false)]
    [InlineData(1, 7, true)]
    [InlineData(2, 6, false)]
    [InlineData(2, 7, true)]
    public void In_the_inner_rings_the_snake_lies_in_wait_from_a_roll_of_7(int ring, int roll, bool snake)
    {
        using var h = InRing(ring, _ => 1, ambush: roll);
        Assert.Equal(snake, h.Node(P.Screen).IsShown);
        if (snake) Assert.Equal("蚺", h.Text(P.MonsterName));
    }

    [Fact]
    public void The_outer_ring_is_searched_without_an_ambush_roll()
    {
        // The plan holds the outer ring's rolls alone: an ambush roll would be a draw it did not foresee.
        using var h = InRing(0, _ => 1);
        Assert.False(h.Node(P.Screen).IsShown);
    }
}
