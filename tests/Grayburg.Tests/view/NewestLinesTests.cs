using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class NewestLinesTests
{
    static (Engine engine, Node log, Template line) Start()
    {
        var files = new Dictionary<string, string> { ["templates/line.json"] = """{ "name": "line", "text": { "value": "" } }""" };
        var engine = TestScreens.Run("""
            { "name": "r", "components": [ { "type": "templateHolder", "fields": { "row": "template:line" } } ],
              "children": [ { "name": "log" } ] }
            """, files, typeof(templateHolder));
        return (engine, engine.Root!.Find("log"), engine.Root.GetRequired<templateHolder>().row);
    }

    static string Shown(Node log) => string.Join(" ", log.Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()));

    [Theory]
    // One line a frame: the list fills up to the limit, then each new line pushes the oldest out.
    [InlineData(3, false, "1 2 3 4 5", "3 4 5")]
    [InlineData(1, false, "1 2 3", "3")]
    // Several in one frame, as when both sides strike on the same tick: still only the newest.
    [InlineData(3, true, "1 2 3 4 5", "3 4 5")]
    [InlineData(2, true, "1 2 3", "2 3")]
    public void The_list_shows_its_newest_lines_oldest_first(int limit, bool oneFrame, string added, string shown)
    {
        var (engine, log, line) = Start();
        foreach (var text in added.Split(' '))
        {
            NewestLines.Add(log, line, text, limit);
            if (!oneFrame) engine.Frame();
        }
        engine.Frame();
        Assert.Equal(shown, Shown(log));
        Assert.Equal(shown.Split(' ').Length, log.ChildCount);
    }

    [Fact]
    public void A_lower_limit_for_one_line_takes_out_only_the_oldest()
    {
        var (engine, log, line) = Start();
        foreach (var text in new[] { "1", "2", "3" }) NewestLines.Add(log, line, text, 3);
        NewestLines.Add(log, line, "药", 2); // three shown, at least two: one goes
        engine.Frame();
        Assert.Equal("2 3 药", Shown(log));
    }
}
