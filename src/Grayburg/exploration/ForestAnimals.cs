using Grayburg.content;
using static Grayburg.exploration.woodData;

namespace Grayburg.exploration;

/// <summary>The forest's animals, ring by ring, in table order, from content/forest.json.</summary>
public static class ForestAnimals
{
    public const int Outer = 0, Inner = 1, Deepest = 2;

    /// <summary>The rings' titles on the forest's header, outer ring first.</summary>
    public static IReadOnlyList<string> RingTitles => GameContent.Current.Forest.RingTitles;

    public static List<animalDetail> Build() => GameContent.Current.Forest.Monsters.Select(def =>
    {
        var animal = def.Make<animalDetail>();
        animal.Random = def.Random;
        animal.Level = def.Ring;
        animal.drops.AddRange(def.Drops.Select(d => d.Make<animalDrop>()));
        return animal;
    }).ToList();
}
