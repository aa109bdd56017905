using Grayburg.combat;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>
/// The take button of a find, at an exploration point or at the neighbour's: the find goes into the
/// backpack by the add rule, with the stats of the table of the place it lies at, and its row goes.
/// </summary>
public sealed class pointClick : Component
{
    public void take()
    {
        var root = SceneRoot;
        root.Find(MainPaths.Sound.Take).Play();
        var row = node.Parent!;
        var name = row.Find(FindRowPaths.Title).GetText();
        var type = ShownType(row.Find(FindRowPaths.Type).GetText());
        var number = row.Find(FindRowPaths.Number).GetText();
        var count = ShownType(number[(number.IndexOf(':') + 1)..].Trim());
        var table = row.Parent == root.Find(WildsPaths.NeighbourList) ? aimiliData.itemDetails : (IEnumerable<Drop>?)Finds.Here(root)?.itemDetails;
        var find = table?.FirstOrDefault(f => f.ItemName == name);
        if (find != null)
        {
            var item = find.ToBackpackItem();
            item.ItemDetail = row.Find(FindRowPaths.Detail).GetText();
            item.ItemType = type;
            item.ItemBodyParts = ShownType(row.Find(FindRowPaths.BodyParts).GetText());
            item.ItemDurability = ShownType(row.Find(FindRowPaths.Durability).GetText());
            Finds.Take(item, count);
        }
        row.Destroy();
    }
}
