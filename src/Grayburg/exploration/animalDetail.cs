using Grayburg.combat;

namespace Grayburg.exploration;

public sealed partial class woodData
{
    /// <summary>An animal of the forest, as the fight engine reads any opponent; how rare it is and its ring.</summary>
    public sealed class animalDetail : Monster
    {
        int random;
        int level;

        public string AnimalName { get => GuaiwuName; set => GuaiwuName = value; }
        public string? AnimalMsg { get => GuaiwuMsg; set => GuaiwuMsg = value; }
        public int AnimalLife { get => GuaiwuLife; set => GuaiwuLife = value; }
        public int AnimalLiLiang { get => GuaiwuLiLiang; set => GuaiwuLiLiang = value; }
        public int AnimalHuJia { get => GuaiwuHuJia; set => GuaiwuHuJia = value; }
        public int AnimalMinJie { get => GuaiwuMinJie; set => GuaiwuMinJie = value; }
        /// <summary>It is met when a draw of 1 to 9 is above this.</summary>
        public int Random { get => random; set => random = value; }
        /// <summary>The ring: 0 outer, 1 inner, 2 deepest.</summary>
        public int Level { get => level; set => level = value; }
        public List<animalDrop> drops { get; } = new();
        public override IReadOnlyList<Drop> Drops => drops;
    }

    public sealed class animalDrop : Drop;
}
