using Grayburg.content;
using static Grayburg.combat.guaiwuData;

namespace Grayburg.combat;

/// <summary>The nest's monsters and its soldiers' remains, ring by ring, in table order, from content/nest.json.</summary>
public static class NestMonsters
{
    public const string MutatedZombie = "异变丧尸";
    public const string NightFiend = "夜魔";
    public const string MutantFiend = "异化夜魔";
    public const string NightHunter = "暗夜猎手";
    public const string SoldierRemains = "士兵的残骸";
    /// <summary>What the hunter leaves, and what opens the forest's deepest part.</summary>
    public const string HuntersHeart = "暗夜猎手的心脏";

    public const int Outer = 0, Inner = 1, Deepest = 2;

    /// <summary>The rings' titles on the nest's header, outer ring first.</summary>
    public static IReadOnlyList<string> RingTitles => GameContent.Current.Nest.RingTitles;

    public static List<guaiwuDetail> Build() => GameContent.Current.Nest.Monsters.Select(def =>
    {
        var record = def.Make<guaiwuDetail>();
        record.GuaiwuShiTi = def.Corpse ? 1 : 0;
        record.Random = def.Random;
        record.Level = def.Ring;
        record.drops.AddRange(def.Drops.Select(d => d.Make<guaiwuDrop>()));
        return record;
    }).ToList();
}
