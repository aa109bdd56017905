using System.Text.Json.Serialization;
using Grayburg.inventory;

namespace Grayburg.crafting;

public sealed partial class workbench
{
    /// <summary>
    /// A workbench recipe: what it costs (<see cref="Xuqiu"/>: materials as name, "x" and count,
    /// tools by bare name, joined by "+") and the item it makes, with that item's stats.
    /// </summary>
    public sealed class hechengItem : ItemSource
    {
        string xuqiu = "";
        int itemSize;
        /// <summary>Always 0: crafted equipment gets a fresh identifier of its own.</summary>
        int itemUUID;
        bool makeEnable;

        /// <summary>Units made per crafting.</summary>
        [JsonPropertyOrder(ItemJsonOrder.Size)]
        public int ItemSize { get => itemSize; set => itemSize = value; }
        [JsonPropertyOrder(ItemJsonOrder.Recipe)]
        public string Xuqiu { get => xuqiu; set => xuqiu = value; }
        [JsonPropertyOrder(ItemJsonOrder.Recipe)]
        public int ItemUUID { get => itemUUID; set => itemUUID = value; }
        /// <summary>Unlocked: learning the recipe's blueprint sets it.</summary>
        [JsonPropertyOrder(ItemJsonOrder.Unlock)]
        public bool MakeEnable { get => makeEnable; set => makeEnable = value; }
    }
}
