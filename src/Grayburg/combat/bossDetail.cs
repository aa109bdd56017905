namespace Grayburg.combat;

public sealed partial class bossData
{
    /// <summary>A boss: the stage it comes at and its loot, every piece of which drops.</summary>
    public sealed class bossDetail : Monster
    {
        int level;

        public int Level { get => level; set => level = value; }
        public List<bossDrop> drops { get; } = new();
        public override IReadOnlyList<Drop> Drops => drops;
    }

    public sealed class bossDrop : Drop;
}
