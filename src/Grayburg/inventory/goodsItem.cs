using System.Text.Json.Serialization;

namespace Grayburg.inventory;

public sealed partial class goods
{
    /// <summary>Equipment: weapons, armour and tools; one record per unit, each with its own identifier.</summary>
    public const int Equipment = 1;
    public const int Material = 2;
    /// <summary>Food and drink, serums and boosters.</summary>
    public const int Food = 3;
    public const int Medicine = 4;
    public const int Blueprint = 5;

    /// <summary>The body slots of equipment, kept in its body-slot field; 0 is none.</summary>
    public const int NoSlot = 0;
    /// <summary>Weapons and the tools 螺丝刀 and 缝纫工具.</summary>
    public const int Hand = 1;
    /// <summary>Caps, helmets and pendants.</summary>
    public const int Head = 2;
    /// <summary>Clothes and armour.</summary>
    public const int Torso = 3;
    public const int Legs = 4;
    public const int Feet = 5;

    /// <summary>What eating a food does, kept in its body-slot field: strength for good, a one-in-nine
    /// chance of strength for good, or a 300-second boost.</summary>
    public const int StrengthSerum = 6, GambleSerum = 7, TimedBooster = 8;

    /// <summary>An item type as a row or the detail panel shows it ("1"); 0 for a text that is none.</summary>
    public static int ShownType(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var type) ? type : 0;

    /// <summary>
    /// One entry of the backpack. Equipment is worn in place (<see cref="ItemFit1"/> = 1); for
    /// equipment <see cref="ItemBodyParts"/> is the slot (<see cref="Hand"/> to <see cref="Feet"/>), for food the effect of eating it (6 strength serum, 7 gamble serum, 8 timed booster).
    /// </summary>
    public sealed class goodsItem
    {
        string itemName = "";
        int itemType;
        int itemSize;
        string? itemDetail;
        int itemDurability;
        int ItemFit;
        int itemBodyParts;
        string? itemUUID;

        /// <summary>The stat block; readers take the first one, the detail panel lists them all.</summary>
        [JsonInclude, JsonPropertyOrder(-1)]
        public List<goodsItemDetail> goodsItemDetails = new();

        public string ItemName { get => itemName; set => itemName = value; }
        public int ItemType { get => itemType; set => itemType = value; }
        public int ItemSize { get => itemSize; set => itemSize = value; }
        public string? ItemDetail { get => itemDetail; set => itemDetail = value; }
        /// <summary>Kept and saved; nothing in the game reads it.</summary>
        public int ItemDurability { get => itemDurability; set => itemDurability = value; }
        /// <summary>1 while equipped, else 0.</summary>
        public int ItemFit1 { get => ItemFit; set => ItemFit = value; }
        public int ItemBodyParts { get => itemBodyParts; set => itemBodyParts = value; }
        /// <summary>The 36-character identifier of an equipment unit; null for every other kind.</summary>
        public string? ItemUUID { get => itemUUID; set => itemUUID = value; }
    }

    /// <summary>
    /// A backpack item's stat block. Only here can an item cost satiety: none of the records items
    /// come from has such a cost, it is given by hand.
    /// </summary>
    public sealed class goodsItemDetail : ItemStats
    {
        int itemSubtrackHunger;

        [JsonPropertyOrder(ItemJsonOrder.HungerCost)]
        public int ItemSubtrackHunger { get => itemSubtrackHunger; set => itemSubtrackHunger = value; }

        public override int this[Stat stat]
        {
            get => stat == Stat.HungerCost ? ItemSubtrackHunger : base[stat];
            set
            {
                if (stat == Stat.HungerCost) ItemSubtrackHunger = value;
                else base[stat] = value;
            }
        }
    }
}
