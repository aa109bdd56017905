namespace Grayburg.combat;

public sealed partial class guaiwuData
{
    /// <summary>A record of the nest: a monster, or a corpse (looted, not fought); its threshold and its ring.</summary>
    public sealed class guaiwuDetail : Monster
    {
        int guaiwuShiTi;
        int random;
        int level;

        /// <summary>1 for a corpse.</summary>
        public int GuaiwuShiTi { get => guaiwuShiTi; set => guaiwuShiTi = value; }
        /// <summary>It is met when a roll of 1 to 9 is above this.</summary>
        public int Random { get => random; set => random = value; }
        /// <summary>The ring: 0 outer, 1 inner, 2 deepest.</summary>
        public int Level { get => level; set => level = value; }
        public List<guaiwuDrop> drops { get; } = new();
        public override IReadOnlyList<Drop> Drops => drops;
    }

    public sealed class guaiwuDrop : Drop;
}
