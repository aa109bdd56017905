/*
 * Checks the content loader by feeding it the shipped files with one spot altered. LoadWith gives
 * GameContent.Load a reader that edits a single file and passes the others through as embedded, so
 * a reported fault comes from that edit. The edits in Faults must throw a ContentException, while
 * a valid new monster must load and appear in the day tables. The last test uses GameHarness
 * instead, to show that changes to one game's tables do not reach the next.
 */
using Grayburg.content;
using Grayburg.core;
using Xunit;

namespace Grayburg.Tests.content;

/// <summary>The content files are checked as they are read: a fault names the file, the entry and the field.</summary>
public class ContentCheckTests
{
    /// <summary>The shipped content with the first <paramref name="from"/> of one file made <paramref name="to"/>.</summary>
    static GameContent LoadWith(string file, string from, string to) => GameContent.Load(name =>
    {
        var text = GameContent.ReadEmbedded(name);
        if (name != file) return text;
        // Only the first match is changed, so the entry named in the expected message depends on
        // the order within the file. When shipped content changes and the search text is gone, the
        // assertion says so instead of loading unaltered files.
        var at = text!.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} has no {from}");
        return text[..at] + to + text[(at + from.Length)..];
    }, GameContent.EmbeddedPictures());

    /// <summary>
    /// Each row is the file, the text to find, its replacement and the start of the message. Names
    /// are matched by case, so "deathrow" is not "deathRow", and a misspelt field is reported as
    /// unknown. Day ranges may leave no gap: moving a start from 60 to 61 leaves day 60 uncovered,
    /// and closing the last range at 200 leaves the days after it empty. The doubled bracket in
    /// dishes.json spoils the list itself, so only the file is expected by name.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "mapMonsters.json", "\"item\": \"腐肉\"", "\"item\": \"腐烂的肉\"",
            "content/mapMonsters.json › monsters › 丧尸 › drops › 腐烂的肉: \"item\" names an unknown item \"腐烂的肉\"" },
        { "places.json", "\"min\": 1", "\"min\": 0",
            "content/places.json › places › 居民楼 › finds › 压缩饼干: \"min\" is 0, below its minimum of 1" },
        { "nest.json", "\"random\": 2", "\"random\": 12",
            "content/nest.json › monsters › 异变丧尸: \"random\" is 12, outside the roll of 1 to 9" },
        { "bosses.json", "\"figure\": \"deathRow\"", "\"figure\": \"deathrow\"",
            "content/bosses.json › bosses › 死囚: \"figure\" names no picture the game has: \"deathrow\"" },
        { "forest.json", "\"figure\": \"boar\", ", "",
            "content/forest.json › animals › 野猪: \"figure\" is missing" },
        { "items.json", "\"type\": \"material\"", "\"type\": \"materal\"",
            "content/items.json › items › 獠牙: \"type\" names an unknown item type \"materal\"" },
        { "forest.json", "\"agility\": 0", "\"agilty\": 0",
            "content/forest.json › animals › 异变山羊: \"agilty\" is not a field of this entry" },
        { "recipes.json", "\"needs\": \"碎布条x2\"", "\"needs\": \"碎步条x2\"",
            "content/recipes.json › recipes › 自制绷带: \"needs\" names an unknown item \"碎步条\"" },
        { "supplies.json", "{ \"blueprint\": \"布鞋\" }", "{ \"blueprint\": \"草鞋\" }",
            "content/supplies.json › drops › 1 › 草鞋: \"blueprint\" names no workbench recipe \"草鞋\"" },
        { "bosses.json", "\"from\": 60", "\"from\": 61",
            "content/bosses.json › bosses › 死囚 › days: \"from\" is 61: days 60 to 60 bring nobody" },
        { "bosses.json", "\"days\": { \"from\": 120 }", "\"days\": { \"from\": 120, \"to\": 200 }",
            "content/bosses.json › bosses › 暗夜猎手 › days: \"to\" is 200: the days after it bring nobody" },
        { "radio.json", "{ \"channel\": \"61.68.0.2\", \"before\": 1", "{ \"channel\": \"61.68.0.3\", \"before\": 1",
            "content/radio.json › broadcasts › 61.68.0.3: \"channel\" names no channel of the radio \"61.68.0.3\"" },
        { "townEvents.json", "\"name\": \"医疗箱\"", "\"name\": \"罐头物资箱\"",
            "content/townEvents.json › events › 罐头物资箱: \"name\" \"罐头物资箱\" is the name of an entry before it" },
        { "dishes.json", "\"dishes\": [", "\"dishes\": [[",
            "content/dishes.json: " },
    };

    [Theory, MemberData(nameof(Faults))]
    public void A_fault_in_a_content_file_names_the_file_the_entry_and_the_field(string file, string from, string to, string message)
    {
        // Compares only the beginning, because the dishes.json row fixes no more than the file
        // name and leaves the rest of the message open.
        var fault = Assert.Throws<ContentException>(() => LoadWith(file, from, to));
        Assert.StartsWith(message, fault.Message);
    }

    /// <summary>A new monster is an entry of its file and a picture the game has; nothing else names it.</summary>
    [Fact]
    public void A_monster_added_to_its_file_joins_the_map_on_its_days()
    {
        const string Newcomer = """
            { "name": "游荡者", "figure": "zombie", "life": 80, "strength": 12, "random": 1, "day": 10,
              "mapDays": { "from": 10, "to": 10 }, "drops": [ { "item": "腐肉", "min": 1, "max": 2, "random": 5 } ] },
            """;
        // The entry goes in right after the opening bracket, which is why Newcomer ends with a
        // comma. Its mapDays cover day 10 alone, so day 9 keeps 丧尸, and the ambush table for day
        // 10 still gives 强壮丧尸: mapDays decide only who joins the map.
        var content = LoadWith("mapMonsters.json", "\"monsters\": [", "\"monsters\": [" + Newcomer);
        Assert.Equal("游荡者", content.Map.JoinsTheMap.On(10));
        Assert.Equal("丧尸", content.Map.JoinsTheMap.On(9));
        Assert.Equal("强壮丧尸", content.Map.AmbushesAtPoints.On(10));
    }

    [Fact]
    public void Each_game_builds_its_tables_afresh_from_the_content()
    {
        using (GameHarness.MainScreen())
        {
            // Damages the first game's tables on purpose. If a game shared these objects with the
            // loaded content, the second one would start with an animal of 1 life and a monster
            // without drops.
            GameState.Current.animals[0].AnimalLife = 1;
            GameState.Current.guaiwus[0].drops.Clear();
        }
        using var h = GameHarness.MainScreen();
        Assert.Equal(50, GameState.Current.animals[0].AnimalLife);
        Assert.Single(GameState.Current.guaiwus[0].drops);
    }
}
