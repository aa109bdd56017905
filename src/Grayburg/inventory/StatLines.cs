using Grayburg.view;
using static Grayburg.inventory.Stat;

namespace Grayburg.inventory;

/// <summary>
/// How a dialog writes an item's stats: one line for each stat it lists that is not 0, in its
/// order, as its caption and the number ("力量 +30"), each with what comes before and after it.
/// </summary>
public sealed record StatLines(IReadOnlyList<(Stat Stat, string Caption)> Lines, string Before = "", string After = "")
{
    public string Of(ItemStats stats) => Of(stat => stats[stat]);

    public string Of(Func<Stat, float> amountOf)
    {
        var text = "";
        foreach (var (stat, caption) in Lines)
            if (amountOf(stat) is var amount && amount != 0) text += Before + caption + Num.Text(amount) + After;
        return text;
    }

    static readonly (Stat, string)[] Attributes = [(Strength, "力量 +"), (Armour, "护甲 +"), (Agility, "敏捷 +"), (Luck, "运气 +")];

    /// <summary>The backpack's panel, under an equipment's description: what wearing it gives.</summary>
    public static readonly StatLines Equipment = new(Attributes, Before: "\n");

    /// <summary>The backpack's panel, under a consumable's description: every gauge it fills and drains, then the attributes.</summary>
    public static readonly StatLines Consumable = new(
    [
        (Hunger, "饱食度 +"), (Life, "生命值 +"), (Health, "健康值 +"), (Water, "水份 +"),
        (HealthCost, "扣除健康值 +"), (LifeCost, "扣除生命值 +"), (HungerCost, "扣除饱食度 +"), (WaterCost, "扣除水份 +"),
        .. Attributes,
    ], Before: "\n");

    /// <summary>The workbench's and the stove's card, a line each below a blank line.</summary>
    public static readonly StatLines RecipeCard = new(
    [
        .. Attributes, (Hunger, "饱食度 +"), (Health, "健康 +"), (Life, "生命 +"), (Water, "水份 +"),
        (HealthCost, "健康 -"), (LifeCost, "生命 -"), (WaterCost, "水份 -"),
    ], After: "\n");

    /// <summary>The hint as equipment goes on: "已装备砍刀，力量 +30，敏捷 +5。".</summary>
    public static readonly StatLines PutOn = new(Attributes, Before: "，");
}
