using Grayburg.content;

namespace Grayburg.crafting;

public sealed partial class workbench
{
    /// <summary>
    /// Appends the recipes of content/recipes.json. Only the bandage, the rags and the failed serum
    /// can be made from the start; every other one waits for its blueprint.
    /// </summary>
    public static void workBenchData()
    {
        foreach (var def in GameContent.Current.Crafts.Recipes)
        {
            var recipe = new hechengItem { Xuqiu = def.Needs, ItemSize = def.Size, MakeEnable = def.Unlocked };
            def.Product.Describe(recipe);
            needList.Add(recipe);
        }
    }
}
