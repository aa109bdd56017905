using Xunit;

namespace Grayburg.Tests.core;

public class TabTests
{
    static readonly string[] Labels = ["tab/roleInfo/label", "tab/goods/label", "tab/probe/label", "tab/install/label"];

    static string[] Bold(GameHarness h) => Labels.Where(l => h.Node(l).Text!.Bold).ToArray();

    /// <summary>The tabs whose bar marks them open.</summary>
    static string[] Marked(GameHarness h) =>
        Labels.Select(l => l[..l.LastIndexOf('/')]).Where(t => h.Node(t + "/mark").ShownSelf).ToArray();

    [Theory]
    [InlineData("tab/roleInfo", "dialog/roleInfoDialog", "tab/goods", "dialog/goodsDialog")]
    [InlineData("tab/goods", "dialog/goodsDialog", "tab/install", "dialog/installDialog")]
    [InlineData("tab/install", "dialog/installDialog", "tab/roleInfo", "dialog/roleInfoDialog")]
    public void A_tab_opened_over_another_is_the_only_one_marked_and_its_close_gives_back_the_map(
        string tab, string dialog, string before, string beforeDialog)
    {
        using var h = GameHarness.MainScreen();
        h.Press("scene/home/door");
        h.Press(before);

        h.Press(tab);
        Assert.Equal(new[] { tab + "/label" }, Bold(h));
        Assert.Equal(new[] { tab }, Marked(h));
        Assert.True(h.Node(dialog).IsShown);
        Assert.False(h.Node(beforeDialog).ShownSelf);
        Assert.False(h.Node("scene/map").ShownSelf);

        h.Press(dialog + "/close");
        Assert.Empty(Bold(h));
        Assert.Empty(Marked(h));
        Assert.False(h.Node(dialog).ShownSelf);
        Assert.True(h.Node("scene/map").ShownSelf);
    }
}
