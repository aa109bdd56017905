using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.crafting;

/// <summary>
/// The make button of a workbench row. Making is instant: the thing is in the backpack at once,
/// and the bar that follows only fills for show.
/// </summary>
public sealed class make : Component
{

    /// <summary>The bar: a hundredth every 0.05 s, then it closes.</summary>
    readonly Ramp bar;

    /// <summary>What the bar's end tells: "制作完成：自制绷带x2".</summary>
    string made = "";

    public make() => bar = new Ramp(this, nameof(makeProgress), 1, period: 0.05, limit: 100)
    {
        Slider = () => SceneRoot.Find(MainPaths.MakeBar).Find(BarPaths.Slider),
        End = RampEnd.StopEmpty,
        Full = () =>
        {
            SceneRoot.Find(MainPaths.MakeBar).Hide();
            if (made.Length > 0) creatHint.hint(made);
        },
    };

    /// <summary>Makes the row's recipe, if the backpack holds its materials and the tools are worn.</summary>
    public void makeClike()
    {
        if (Ramp.AnyRunning()) return;
        var row = node.Parent!;
        var xuqiu = row.Find(RecipeRowPaths.Needs).GetText();
        var name = row.Find(RecipeRowPaths.Name).GetText();
        var root = SceneRoot;
        if (!Requirement.MetOrRefuse(xuqiu, root, toolHint: true)) return;

        Requirement.Consume(xuqiu);
        root.Find(MainPaths.MakeBar).Show();
        root.Find(MainPaths.Sound.Make).Play();
        bar.Start();

        foreach (var recipe in workbench.needList)
        {
            if (recipe.ItemName != name) continue;
            Backpack.Craft(Product(recipe), recipe.ItemSize);
            RunStats.Crafted(recipe.ItemSize);
            made = "制作完成：" + name + "x" + Num.Text(recipe.ItemSize);
            return;
        }
    }

    /// <summary>
    /// What a recipe makes. Equipment carries its strength, armour, agility, luck, life, satiety and
    /// health; anything else also its water and its life, health and water costs.
    /// </summary>
    static goodsItem Product(workbench.hechengItem recipe)
    {
        var item = recipe.ToBackpackItem();
        if (recipe.ItemType == Equipment)
        {
            var stats = item.goodsItemDetails[0];
            stats.GoodsWater = 0;
            stats.ItemSubtrackLife = 0;
            stats.ItemSubtrackHealth = 0;
            stats.ItemSubtrackWater = 0;
        }
        return item;
    }

    public void makeProgress() => bar.Tick();
}
