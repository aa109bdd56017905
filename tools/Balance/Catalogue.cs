using Grayburg.core;
using Grayburg.exploration;
using Grayburg.inventory;
using static Grayburg.inventory.goods;

namespace Grayburg.Balance;

/// <summary>
/// Every item by name, as the game's own tables give it: the workbench's recipes, the places'
/// finds, the town's events, the loot of the map, the nest and the forest, the rescue drops. The
/// first table that names an item is the one.
/// </summary>
public static class Catalogue
{
    public static goodsItem Item(string name)
    {
        var game = GameState.Current;
        IEnumerable<ItemSource> sources =
        [
            .. game.needList,
            .. game.probeItemLists.SelectMany(p => p.itemDetails),
            .. game.eventDetails.SelectMany(e => e.eventDrops),
            .. game.guaiwus.SelectMany(m => m.Drops),
            .. game.nestMonsters.SelectMany(m => m.Drops),
            .. game.animals.SelectMany(m => m.Drops),
        ];
        if (sources.FirstOrDefault(s => s.ItemName == name) is { } source) return source.ToBackpackItem();
        for (int drop = 1; drop <= 3; drop++)
            if (SupplyDrops.Drop(drop).FirstOrDefault(i => i.ItemName == name) is { } supplied) return supplied;
        throw new ArgumentException($"no table of the game has an item named {name}");
    }
}
