/*
 * Reads the rule book as a player would: information tab, book, then read, which OpenBook does for
 * each test. After that the pages are turned by their own buttons and PageShown tells which one is
 * up. The lock on page 10 follows the day in the shared roleInfo, so a changed day needs some
 * running time before the button is looked at.
 */
using Grayburg.core;
using Xunit;

namespace Grayburg.Tests.frontend;

public class RuleBookTests
{
    const string Pages = "plot/container/rule/";

    /// <summary>
    /// Gives null when no page is up and throws when two are, so overlapping pages fail the test as
    /// well.
    /// </summary>
    static string? PageShown(GameHarness h)
    {
        var rule = h.Node("plot/container/rule");
        return rule.Children.Where(p => p.IsShown).Select(p => p.Name).SingleOrDefault();
    }

    static GameHarness OpenBook()
    {
        var h = GameHarness.MainScreen();
        h.Press("tab/roleInfo");
        h.Press("dialog/roleInfoDialog/book");
        Assert.True(h.Node("bookBg").ShownSelf);
        // Forgets the clicks made on the way here, leaving only that of the read button.
        h.Engine.Audio.Played.Clear();
        h.Press("bookBg/panel/read");
        Assert.True(h.Node("plot").ShownSelf);
        Assert.Equal(["click"], h.Engine.Audio.Played);
        return h;
    }

    [Fact]
    public void The_pages_turn_both_ways_and_page_11_opens_only_from_day_37()
    {
        using var h = OpenBook();
        Assert.Equal("1", PageShown(h));
        for (int page = 1; page <= 9; page++) h.Press(Pages + page + "/next");
        Assert.Equal("10", PageShown(h));
        h.Press(Pages + "10/up");
        Assert.Equal("9", PageShown(h));
        h.Press(Pages + "9/next");

        var locked = h.Node(Pages + "10/next");
        Assert.False(locked.Interactable);
        Assert.Equal("尚未解锁", locked.Child(0).GetText());
        // 36 is the last day with the lock on and 37 the first without it, so both sides of the
        // limit are tried.
        roleInfo.roleInfoDetails[0].Day = 36;
        h.RunFor(1);
        Assert.False(locked.Interactable);

        roleInfo.roleInfoDetails[0].Day = 37;
        h.RunFor(1);
        Assert.Equal("下一页", locked.Child(0).GetText());
        h.Engine.Audio.Played.Clear();
        h.Press(Pages + "10/next");
        Assert.Equal("11", PageShown(h));
        Assert.Equal("怪物巢穴", h.Text(Pages + "11/title"));
        Assert.Equal(["click"], h.Engine.Audio.Played);
        h.Press(Pages + "11/up");
        Assert.Equal("10", PageShown(h));
    }

    [Fact]
    public void The_book_switches_between_its_chapter_and_the_rules_and_closes_from_its_background()
    {
        using var h = OpenBook();
        h.Press("plot/container/first");
        Assert.True(h.Node("plot/container/chapter1").ShownSelf);
        Assert.Null(PageShown(h));
        h.Press("plot/container/four");
        Assert.False(h.Node("plot/container/chapter1").ShownSelf);
        Assert.Equal("1", PageShown(h));

        // The backgrounds close one layer at a time: the first press leaves the book's cover open,
        // and the next closes that too.
        h.Press("plot/bg");
        Assert.False(h.Node("plot").ShownSelf);
        Assert.True(h.Node("bookBg").ShownSelf);
        h.Press("bookBg/bg");
        Assert.False(h.Node("bookBg").ShownSelf);
    }
}
