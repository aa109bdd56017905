using Grayburg.core;
using static Grayburg.inventory.Stat;

namespace Grayburg.inventory;

/// <summary>
/// What one way of using an item does to the survivor: the stats of its block this use applies,
/// in the order it applies them. A gauge is clamped at every step, so the order counts: a meal
/// that heals and costs life heals first.
/// </summary>
public sealed class ItemUse
{
    ItemUse(params Stat[] applies) => Applies = applies;

    public IReadOnlyList<Stat> Applies { get; }

    /// <summary>Food and drink: every gauge it fills, then every gauge it drains.</summary>
    public static readonly ItemUse Eat = new(Hunger, Health, Life, Water, LifeCost, HealthCost, HungerCost, WaterCost);
    /// <summary>Medicine at home never touches satiety.</summary>
    public static readonly ItemUse Medicine = new(Health, Life, Water, LifeCost, HealthCost, WaterCost);
    /// <summary>Medicine in a fight: life and health, and what it costs of them and of satiety; water neither way.</summary>
    public static readonly ItemUse FightMedicine = new(Life, Health, HungerCost, HealthCost, LifeCost);
    /// <summary>What equipment gives while it is worn; taking it off applies the same with the sign turned.</summary>
    public static readonly ItemUse Wear = new(Strength, Armour, Agility, Luck);
    /// <summary>A serum's strength, for good.</summary>
    public static readonly ItemUse Serum = new(Strength);

    /// <summary>A unit of medicine taken this way: each of its blocks applied, and one medicine counted for the run.</summary>
    public void Dose(IEnumerable<ItemStats> blocks)
    {
        foreach (var block in blocks) Apply(block);
        RunStats.MedicineUsed();
    }

    /// <summary>Applies <paramref name="block"/>'s stats of this use to the survivor.</summary>
    public void Apply(ItemStats block) => Apply(stat => block[stat]);

    /// <summary>Applies the amounts of this use's stats to the survivor; a sign of -1 takes them back.</summary>
    public void Apply(Func<Stat, float> amountOf, int sign = 1)
    {
        var survivor = player.Current;
        foreach (var stat in Applies)
        {
            var amount = sign * amountOf(stat);
            switch (stat)
            {
                case Strength: survivor.Liliang += amount; break;
                case Armour: survivor.Hujia += amount; break;
                case Agility: survivor.Minjie += amount; break;
                case Luck: survivor.Yunqi += amount; break;
                case Life: Gauge.Add(state.lifeTransForm, amount); break;
                case Hunger: Gauge.Add(state.hungerTransForm, amount); break;
                case Health: Gauge.Add(state.healthTransForm, amount); break;
                case Water: Gauge.Add(state.waterTransForm, amount); break;
                case LifeCost: Gauge.Add(state.lifeTransForm, -amount); break;
                case HealthCost: Gauge.Add(state.healthTransForm, -amount); break;
                case HungerCost: Gauge.Add(state.hungerTransForm, -amount); break;
                case WaterCost: Gauge.Add(state.waterTransForm, -amount); break;
            }
        }
    }
}
