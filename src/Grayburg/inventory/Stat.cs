namespace Grayburg.inventory;

/// <summary>
/// The stats of a stat block, by what they do: the four attributes, what the item restores and
/// what it costs. Only a backpack item's block has a satiety cost.
/// </summary>
public enum Stat
{
    Strength,
    Armour,
    Agility,
    Luck,
    Life,
    Hunger,
    Health,
    Water,
    LifeCost,
    HealthCost,
    HungerCost,
    WaterCost,
}
