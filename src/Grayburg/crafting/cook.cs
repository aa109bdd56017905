using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// The cook button of a dish row; on the cook dialog's own close control it closes the dialog.
/// Cooking needs a burning fire but uses none of it.
/// </summary>
public sealed class cook : Component
{
    public const string NoFireHint = "烹饪食物需要先点燃火炉。";

    /// <summary>The bar: 0.4 every 0.01 s, about two and a half seconds in all.</summary>
    readonly Ramp bar;
    /// <summary>What the bar's end tells: "烹饪完成：肉丸x1".</summary>
    string cooked = "";

    public cook() => bar = new Ramp(this, nameof(cookProgress), 0.4f, period: 0.01, limit: 100)
    {
        Slider = () => SceneRoot.Find(MainPaths.CookBar).Find(BarPaths.Slider),
        End = RampEnd.StopEmpty,
        Full = Cooked,
    };

    /// <summary>Cooks the row's dish.</summary>
    public void cookClick()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        if (root.Find(MainPaths.StoveFuel).SliderValue <= 0)
        {
            root.Find(MainPaths.Sound.ClickFalse).Play();
            creatHint.hint(NoFireHint);
            return;
        }
        var row = node.Parent!;
        var xuqiu = row.Find(RecipeRowPaths.Needs).GetText();
        if (!Requirement.MetOrRefuse(xuqiu, root, toolHint: false)) return;

        Requirement.Consume(xuqiu);
        root.Find(MainPaths.CookBar).Show();
        root.Find(MainPaths.Sound.Cook).Play();
        bar.Start();

        var name = row.Find(RecipeRowPaths.Name).GetText();
        foreach (var dish in foodData.foodsList)
        {
            if (dish.ItemName != name) continue;
            Backpack.Cook(dish.ToBackpackItem());
            RunStats.Cooked();
            cooked = "烹饪完成：" + name + "x1";
            return;
        }
    }

    public void cookProgress() => bar.Tick();

    void Cooked()
    {
        var root = SceneRoot;
        root.Find(MainPaths.CookBar).Hide();
        if (cooked.Length > 0) creatHint.hint(cooked);
        root.Find(MainPaths.Sound.Cook).Stop();
    }

    /// <summary>On the dialog's close control: hides the dialog.</summary>
    public void closeFoodList()
    {
        var dialog = node.Parent!;
        if (dialog.ShownSelf) dialog.Hide();
    }
}
