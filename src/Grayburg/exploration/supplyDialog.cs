using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.exploration;

/// <summary>
/// The dialog of what the rescue service handed over: one line per item, in the order they went
/// into the backpack; it stays until the player takes it in.
/// </summary>
public sealed class supplyDialog : Component
{
    /// <summary>Puts the items into the backpack with <paramref name="add"/> and lists them (after what the dialog shows already).</summary>
    public static void HandOver(Node root, IEnumerable<goodsItem> items, Action<goodsItem> add)
    {
        var dialog = root.Find(TownPaths.SupplyDialog);
        var list = root.Find(TownPaths.SupplyList);
        var lines = dialog.ShownSelf ? list.GetText() : "";
        foreach (var item in items)
        {
            add(item);
            lines += (lines.Length == 0 ? "" : "\n") + item.ItemName + " x1";
        }
        list.SetText(lines);
        dialog.Show();
    }

    /// <summary>The dialog's button.</summary>
    public void close() => SceneRoot.Find(TownPaths.SupplyDialog).Hide();
}
