using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// The recipe card: sits on the name of every workbench and stove row, where a tap shows what the
/// recipe makes, and on the card's own close control.
/// </summary>
public sealed class detailDialog : Component
{
    /// <summary>A workbench recipe, by the tapped name.</summary>
    public void makeClick() => Show(workbench.needList);

    /// <summary>A dish of the stove, by the tapped name: dishes sharing a name show the first.</summary>
    public void foodClick() => Show(foodData.foodsList);

    void Show(IEnumerable<ItemSource> recipes)
    {
        SceneRoot.Find(MainPaths.DetailDialog).Show();
        var name = node.GetText();
        foreach (var r in recipes)
        {
            if (r.ItemName != name) continue;
            SceneRoot.Find(MainPaths.DetailTitle).SetText(r.ItemName);
            SceneRoot.Find(MainPaths.DetailText).SetText(Body(r));
            return;
        }
    }

    /// <summary>On the card's close control: hides the card.</summary>
    public void closeDetail()
    {
        var card = node.Parent!;
        if (card.ShownSelf) card.Hide();
    }

    /// <summary>The description, a blank line, then one line per stat that is not 0, water included.</summary>
    public static string Body(ItemSource r) => (r.ItemDetail ?? "") + "\n\n" + StatLines.RecipeCard.Of(r);
}
