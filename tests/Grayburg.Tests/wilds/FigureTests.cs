/*
 * Checks that each figure named by the nest monsters, the forest animals and the forest snake has
 * both its SVG drawing and its rendered PNG in the repository.
 */
using Grayburg.combat;
using Grayburg.exploration;
using Xunit;

namespace Grayburg.Tests.wilds;

public class FigureTests
{
    [Fact]
    public void Every_opponent_of_the_wilds_has_its_figure_drawn_and_rendered()
    {
        var root = Repository.Root;
        var figures = NestMonsters.Build().Select(m => m.Figure)
            .Concat(ForestAnimals.Build().Select(a => a.Figure))
            .Append(ForestSnake.Create().Figure)
            .Distinct();
        // An empty figure name counts as missing too.
        var missing = figures.Where(name => name.Length == 0
            || !File.Exists(Path.Combine(root, "art", "figures", name + ".svg"))
            || !File.Exists(Path.Combine(root, "src", "Grayburg.Desktop", "assets", "pictures", name + ".png")));
        Assert.Empty(missing);
    }
}
