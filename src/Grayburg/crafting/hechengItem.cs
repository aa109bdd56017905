namespace Grayburg.crafting;

public sealed partial class workbench
{
    /// <summary>
    /// A workbench recipe: what it costs (<see cref="Xuqiu"/>: materials as name, "x" and count,
    /// tools by bare name, joined by "+") and the item it makes, with that item's stats.
    /// </summary>
    public sealed class hechengItem
    {
        string xuqiu = "";
        string itemName = "";
        int itemType;
        int itemSize;
        string? itemDetail;
        int itemDurability;
        int ItemFit;
        int itemBodyParts;
        /// <summary>Always 0: crafted equipment gets a fresh identifier of its own.</summary>
        int itemUUID;
        bool makeEnable;
        int goodsLiliang;
        int goodsHuJia;
        int goodsMinJie;
        int goodsYunQi;
        int goodsLife;
        int goodsHunger;
        int goodsWater;
        int goodsHealth;
        int itemSubtrackLife;
        int itemSubtrackHealth;
        int itemSubtrackWater;

        public int ItemType { get => itemType; set => itemType = value; }
        /// <summary>Units made per crafting.</summary>
        public int ItemSize { get => itemSize; set => itemSize = value; }
        public string? ItemDetail { get => itemDetail; set => itemDetail = value; }
        public int ItemDurability { get => itemDurability; set => itemDurability = value; }
        public int ItemFit1 { get => ItemFit; set => ItemFit = value; }
        public int ItemBodyParts { get => itemBodyParts; set => itemBodyParts = value; }
        public int GoodsLiliang { get => goodsLiliang; set => goodsLiliang = value; }
        public int GoodsHuJia { get => goodsHuJia; set => goodsHuJia = value; }
        public int GoodsMinJie { get => goodsMinJie; set => goodsMinJie = value; }
        public int GoodsYunQi { get => goodsYunQi; set => goodsYunQi = value; }
        public int GoodsLife { get => goodsLife; set => goodsLife = value; }
        public int GoodsHunger { get => goodsHunger; set => goodsHunger = value; }
        public int GoodsHealth { get => goodsHealth; set => goodsHealth = value; }
        public int ItemSubtrackLife { get => itemSubtrackLife; set => itemSubtrackLife = value; }
        public int ItemSubtrackHealth { get => itemSubtrackHealth; set => itemSubtrackHealth = value; }
        public string ItemName { get => itemName; set => itemName = value; }
        public string Xuqiu { get => xuqiu; set => xuqiu = value; }
        public int ItemUUID { get => itemUUID; set => itemUUID = value; }
        public int GoodsWater { get => goodsWater; set => goodsWater = value; }
        public int ItemSubtrackWater { get => itemSubtrackWater; set => itemSubtrackWater = value; }
        /// <summary>Unlocked: learning the recipe's blueprint sets it.</summary>
        public bool MakeEnable { get => makeEnable; set => makeEnable = value; }
    }
}
