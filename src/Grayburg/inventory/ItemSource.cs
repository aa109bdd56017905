using System.Text.Json.Serialization;
using static Grayburg.inventory.goods;

namespace Grayburg.inventory;

/// <summary>
/// A record an item comes from before it is in the backpack (a recipe, a dish, a find, a drop):
/// the item's description and its stats laid flat.
/// </summary>
public abstract class ItemSource : ItemStats
{
    string itemName = "";
    int itemType;
    string? itemDetail;
    int itemDurability;
    int ItemFit;
    int itemBodyParts;

    [JsonPropertyOrder(ItemJsonOrder.Name)]
    public string ItemName { get => itemName; set => itemName = value; }
    [JsonPropertyOrder(ItemJsonOrder.Type)]
    public int ItemType { get => itemType; set => itemType = value; }
    [JsonPropertyOrder(ItemJsonOrder.Description)]
    public string? ItemDetail { get => itemDetail; set => itemDetail = value; }
    [JsonPropertyOrder(ItemJsonOrder.Description)]
    public int ItemDurability { get => itemDurability; set => itemDurability = value; }
    [JsonPropertyOrder(ItemJsonOrder.Description)]
    public int ItemFit1 { get => ItemFit; set => ItemFit = value; }
    [JsonPropertyOrder(ItemJsonOrder.Description)]
    public int ItemBodyParts { get => itemBodyParts; set => itemBodyParts = value; }

    /// <summary>
    /// The item as the backpack's adders take it: name, description, type, slot or effect, and one
    /// stat block with these stats. How many, its identifier and whether it is worn are the adder's.
    /// </summary>
    public goodsItem ToBackpackItem()
    {
        var item = new goodsItem
        {
            ItemName = ItemName,
            ItemDetail = ItemDetail,
            ItemType = ItemType,
            ItemBodyParts = ItemBodyParts,
        };
        item.goodsItemDetails.Add(NewBlock());
        return item;
    }
}
