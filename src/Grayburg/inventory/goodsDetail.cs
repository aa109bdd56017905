using Grayburg.core;
using Grayburg.view;
using static Grayburg.inventory.goods;
using Grayburg.screens;

namespace Grayburg.inventory;

/// <summary>
/// Sits on every backpack row: a tap fills the item detail panel from the row's texts and shows
/// it. The panel's buttons find the item again from what the panel shows (name, identifier,
/// type) and edit the row remembered here. On the panel itself it serves the close control.
/// </summary>
public sealed class goodsDetail : Component
{

    /// <summary>The backpack row tapped last.</summary>
    public static Node? goodsItemObject { get => GameState.Current.screen.tappedRow; set => GameState.Current.screen.tappedRow = value; }

    /// <summary>The row's own colour, shown again when its item comes off.</summary>
    public Rgba PlainColour { get; private set; }

    public override void Awake() => PlainColour = node.Image?.Colour ?? Rgba.Clear;

    public void goodsItemDetail()
    {
        goodsItemObject = node;
        var name = node.Find(BackpackRowPaths.Label).GetText().Split('x')[0];
        var uuid = node.Find(BackpackRowPaths.Uuid).GetText();
        var type = node.Find(BackpackRowPaths.Type).GetText();

        var panel = SceneRoot.Find(MainPaths.Tab.ItemPanel);
        var detail = SceneRoot.Find(MainPaths.Tab.ItemDetail);
        if (ShownType(type) == Equipment) ShowEquipment(detail, name, uuid, type);
        else ShowOther(detail, name, type);
        panel.Show();
    }

    static void ShowEquipment(Node detail, string name, string uuid, string type)
    {
        foreach (var item in goodsList)
        {
            if (item.ItemUUID != uuid || item.ItemName != name) continue;
            detail.Find(ItemDetailPaths.Name).SetText(name);
            detail.Find(ItemDetailPaths.Text).SetText(EquipmentText(item));
            detail.Find(ItemDetailPaths.Uuid).SetText(item.ItemUUID ?? "");
            detail.Find(ItemDetailPaths.Type).SetText(type);
            var install = detail.Find(ItemDetailPaths.Action);
            install.Show();
            detail.Find(ItemDetailPaths.ActionLabel).SetText(item.ItemFit1 == 0 ? "装备" : "卸下");
            detail.Find(ItemDetailPaths.LoseLabel).SetText("分解");
            return;
        }
    }

    /// <summary>Everything but equipment; the identifier field keeps what it held.</summary>
    static void ShowOther(Node detail, string name, string type)
    {
        detail.Find(ItemDetailPaths.LoseLabel).SetText("丢弃");
        var install = detail.Find(ItemDetailPaths.Action);
        var kind = ShownType(type);
        var action = kind switch { Food => "食用", Medicine => "使用", Blueprint => "学习", _ => null };
        foreach (var item in goodsList)
        {
            if (item.ItemName != name) continue;
            detail.Find(ItemDetailPaths.Name).SetText(name);
            detail.Find(ItemDetailPaths.Text).SetText(ConsumableText(item));
            detail.Find(ItemDetailPaths.Type).SetText(type);
            if (kind != Material && action == null) continue; // a type the panel knows nothing of: not this record
            if (item.ItemSize >= 1)
            {
                install.SetShown(action != null);
                if (action != null) detail.Find(ItemDetailPaths.ActionLabel).SetText(action);
            }
            return;
        }
    }

    /// <summary>Hides what this sits on: on the panel, the close control closes the panel.</summary>
    public void closeDetail() => node.Hide();

    static string EquipmentText(goodsItem item) => Text(item, StatLines.Equipment);

    /// <summary>
    /// Everything eating or using does: the gauges it fills and drains, water too, then the
    /// attributes a serum or booster raises, so that no effect comes as a surprise.
    /// </summary>
    static string ConsumableText(goodsItem item) => Text(item, StatLines.Consumable);

    /// <summary>The description, then the lines of every stat block.</summary>
    static string Text(goodsItem item, StatLines lines) =>
        (item.ItemDetail ?? "") + string.Concat(item.goodsItemDetails.Select(lines.Of));
}
