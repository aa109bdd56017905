namespace Grayburg.combat;

public sealed partial class randomGW
{
    /// <summary>A monster of the map: its values, the corpse flag (0 for a living one), and its loot.</summary>
    public sealed class guaiwuDetail : Monster
    {
        int guaiwuShiTi;
        int random;
        int day;

        public int GuaiwuShiTi { get => guaiwuShiTi; set => guaiwuShiTi = value; }
        public int Random { get => random; set => random = value; }
        public int Day { get => day; set => day = value; }
        public List<guaiwuDrop> drops { get; } = new();
        public override IReadOnlyList<Drop> Drops => drops;
    }

    /// <summary>A map monster's loot; the identifier is made with the table and never used by the loot.</summary>
    public sealed class guaiwuDrop : Drop
    {
        string? itemUUID;

        public string? ItemUUID { get => itemUUID; set => itemUUID = value; }
    }
}
