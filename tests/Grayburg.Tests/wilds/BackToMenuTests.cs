/*
 * Goes two rings deep into the nest, returns to the menu and continues, then checks that nest and
 * forest both stand at their outer rings. The row names and titles are compared as well as the
 * counters, since they show which ring the lists were really built for.
 */
using Grayburg.combat;
using Grayburg.core;
using Xunit;
using static Grayburg.Tests.wilds.Wilds;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

public class BackToMenuTests
{
    [Fact]
    public void Back_to_the_menu_deep_in_the_wilds_and_continued_the_nest_and_the_forest_start_from_their_outer_rings()
    {
        // Every nest roll 9, the forest's too: the rings rebuilt after the continue show which ring they are in.
        using var h = OnTheMap(nest: Enumerable.Repeat(9, 20).ToArray(), forest: [.. ForestBuilt, 9, 9]);
        NestKnown(h);
        h.Press(W.GoToNest);
        h.RunFor(5.1);
        h.Press(W.NestList + "/control/into");
        h.RunFor(0.6);
        h.Press(W.NestList + "/control/into");
        h.RunFor(0.6);
        Assert.Equal(2, GameState.Current.guaiwuPositionTemp);
        // Only the nest is walked; the forest's depth is set by hand, so that the continue has
        // something to reset there too.
        GameState.Current.levelNum = 1;

        Grayburg.Tests.saves.Saves.BackToMenu(h);
        Grayburg.Tests.saves.Saves.Continue(h);
        Assert.Equal((0, 0), (GameState.Current.guaiwuPositionTemp, GameState.Current.levelNum));
        Assert.Equal([NestMonsters.MutatedZombie, NestMonsters.SoldierRemains], Names(h, W.NestList));
        Assert.Equal(["异变山羊", "异变野鸡"], Names(h, W.ForestList));
        Assert.Equal(("怪物巢穴: 外围", "山林: 外围"), (Title(h, W.NestList), Title(h, W.ForestList)));
    }
}
