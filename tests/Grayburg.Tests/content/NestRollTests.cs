using System.Text.Json.Nodes;
using Grayburg.screens;
using Grayburg.view;
using Xunit;
using static Grayburg.Tests.content.Transcription;
using static Grayburg.Tests.wilds.Wilds;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.content;

/// <summary>The nest rings' roll, on each side of every record's threshold and in every ring, through the nest's buttons.</summary>
public class NestRollTests
{
    static JsonObject[] Records => Entries("nestMonsters");
    const string Control = W.NestList + "/control";

    /// <summary>
    /// Every record in its own ring with the roll at its threshold (not met) and one above (met),
    /// and in each other ring with a roll of 9 (never met there).
    /// </summary>
    public static TheoryData<int, int, int> RingSides()
    {
        var cases = new TheoryData<int, int, int>();
        for (int i = 0; i < Records.Length; i++)
        {
            var ring = Records[i].Int("Level");
            foreach (var roll in RollPlan.AroundAbove(Records[i].Int("Random"))) cases.Add(i, ring, roll);
            foreach (var other in new[] { 0, 1, 2 }.Where(r => r != ring)) cases.Add(i, other, 9);
        }
        return cases;
    }

    [Theory, MemberData(nameof(RingSides))]
    public void A_record_is_met_only_in_its_ring_and_only_when_its_roll_is_above_its_threshold(int record, int ring, int roll)
    {
        using var h = OnTheMap();
        NestKnown(h);
        h.Press(W.GoToNest);
        h.RunFor(5.1);
        // Each search rolls every record in table order; the rings passed on the way miss all.
        var plan = new RollPlan();
        var searches = Math.Max(ring, 1);
        for (int s = 1; s <= searches; s++)
            for (int i = 0; i < Records.Length; i++) plan.Nine(s == searches && i == record ? roll : 1);
        plan.On(DiceStream.Nest);
        if (ring == 0) h.Press(Control + "/" + RingHeaderPaths.Search);
        for (int s = 0; s < ring; s++)
        {
            h.Press(Control + "/" + RingHeaderPaths.Into);
            h.RunFor(0.6);
        }
        plan.AllTaken();

        // A corpse's row is looted, a monster's fought.
        var expected = Records.Where((r, i) => r.Int("Level") == ring && (i == record ? roll : 1) > r.Int("Random"))
            .Select(r => Listed.Row(r.Text("GuaiwuName"), r.Text("GuaiwuMsg"), r.Int("GuaiwuShiTi") == 1 ? CorpseRowPaths.Take : MonsterRowPaths.Attack));
        var rows = h.Node(W.NestList).Children.Skip(1).Where(r => !r.IsDestroyed).Select(r => Listed.Row(
            r.Find(MonsterRowPaths.Title).GetText(), r.Find(MonsterRowPaths.Detail).GetText(),
            r.TryFind(CorpseRowPaths.Take) != null ? CorpseRowPaths.Take : MonsterRowPaths.Attack));
        Assert.Equal(expected, rows);
    }
}
