using Grayburg.combat;
using Grayburg.inventory;
using Grayburg.screens;
using static Grayburg.inventory.goods;
using W = Grayburg.screens.WildsPaths;

namespace Grayburg.Tests.wilds;

/// <summary>The forest as a player walks it.</summary>
static class Forest
{
    public const string Header = W.ForestList + "/control";
    public const string Search = Header + "/" + RingHeaderPaths.Search;
    public const string Deeper = Header + "/" + RingHeaderPaths.Into;
    public const string Back = Header + "/" + RingHeaderPaths.Back;

    /// <summary>The walk in's bar: 50 ticks of 0.03 s; every search takes as long.</summary>
    public const double Bar = 1.52;

    /// <summary>On the map with the forest's (and the fights') dice scripted, then into the forest.</summary>
    public static GameHarness InTheForest(int[] forestRolls, int[]? fights = null)
    {
        var h = Wilds.OnTheMap(forest: forestRolls, fights: fights);
        h.Press(W.GoToForest);
        h.RunFor(Bar);
        return h;
    }

    public static void CarryTheHeart() =>
        Backpack.Add(new goodsItem { ItemName = NestMonsters.HuntersHeart, ItemType = Material }, 1);

    /// <summary>A step deeper and its bar.</summary>
    public static void StepDeeper(GameHarness h)
    {
        h.Press(Deeper);
        h.RunFor(Bar);
    }
}
