using System.Text.Json.Nodes;
using Grayburg.core;
using Grayburg.exploration;
using Xunit;

namespace Grayburg.Tests.content;

/// <summary>Every content table of the game, entry by entry and field by field, against its transcription.</summary>
public class ContentTableTests
{
    public static TheoryData<string> Files =>
        ["locations", "mapMonsters", "nestMonsters", "bosses", "forestAnimals", "townEvents", "supplyDrops", "neighbourItems"];

    /// <summary>The tables a file transcribes, each with what the game's content gives for it.</summary>
    static (string Table, object Game, JsonNode? Expected)[] Tables(string file)
    {
        var game = GameState.Current;
        var t = Transcription.Load(file);
        return file switch
        {
            "locations" => [("probeItemLists", game.probeItemLists, t["entries"])],
            "mapMonsters" => [("guaiwus", game.guaiwus, t["entries"])],
            "nestMonsters" => [("nestMonsters", game.nestMonsters, t["entries"])],
            "bosses" => [("bosses", game.bosses, t["entries"])],
            "forestAnimals" => [("animals", game.animals, t["entries"])],
            "townEvents" => [("eventDetails", game.eventDetails, t["entries"])],
            "neighbourItems" => [("neighbourItems", game.neighbourItems, t["entries"])],
            "supplyDrops" =>
            [
                ("SupplyDrops.Drop", Enumerable.Range(0, 5).Select(SupplyDrops.Drop).ToList(), t["drops"]),
                ("SupplyDrops.Serum", Enumerable.Range(0, 5).Select(SupplyDrops.Serum).ToList(), t["serums"]),
            ],
            _ => throw new ArgumentException("no table is transcribed in " + file),
        };
    }

    [Theory, MemberData(nameof(Files))]
    public void Every_entry_of_the_table_is_the_transcribed_one(string file)
    {
        // The tables as they are once the main screen is up, every component that builds one created.
        using var h = GameHarness.MainScreen();
        var differences = Tables(file).SelectMany(t => ContentComparer.Compare(t.Table, t.Game, t.Expected)).ToList();
        Assert.True(differences.Count == 0, "\n" + string.Join("\n", differences)); // every table of the file at once
    }
}
