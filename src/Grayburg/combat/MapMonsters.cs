using Grayburg.content;
using Grayburg.view;
using static Grayburg.combat.randomGW;
using static Grayburg.inventory.goods;

namespace Grayburg.combat;

/// <summary>The monsters that gather near the safe house, in table order, from content/mapMonsters.json.</summary>
public static class MapMonsters
{
    public const string Zombie = "丧尸";
    public const string StrongZombie = "强壮丧尸";
    public const string NightFiend = "初代夜魔";
    public const string MutantFiend = "异化夜魔";

    /// <summary>Who joins the map on which day (each monster's "mapDays").</summary>
    public static DayTable JoinsTheMap => GameContent.Current.Map.JoinsTheMap;

    /// <summary>Who lies in wait at a town's exploration point on which day (each monster's "pointDays").</summary>
    public static DayTable AmbushesAtPoints => GameContent.Current.Map.AmbushesAtPoints;

    /// <summary>A fresh table; an equipment drop gets a fresh identifier of its own, which the loot never uses.</summary>
    public static List<guaiwuDetail> Build() => GameContent.Current.Map.Monsters.Select(def =>
    {
        var monster = def.Make<guaiwuDetail>();
        monster.Random = def.Random;
        monster.Day = def.Day;
        foreach (var drop in def.Drops)
        {
            var made = drop.Make<guaiwuDrop>();
            if (made.ItemType == Equipment) made.ItemUUID = Ids.NewGuid();
            monster.drops.Add(made);
        }
        return monster;
    }).ToList();
}
