using Grayburg.crafting;

namespace Grayburg.content;

/// <summary>The workbench's recipes and the stove's dishes; every name their costs give is something the game has.</summary>
public sealed record CraftDefs(IReadOnlyList<RecipeDef> Recipes, IReadOnlyList<RecipeDef> Dishes)
{
    public static CraftDefs Read(Entry recipeRoot, Entry dishRoot, ItemCatalogue items)
    {
        var recipeEntries = recipeRoot.List("recipes");
        var dishEntries = dishRoot.List("dishes");
        var recipes = recipeEntries.Select(e => RecipeDef.Read(e, unlockable: true)).ToList();
        var dishes = dishEntries.Select(e => RecipeDef.Read(e, unlockable: false)).ToList();
        GameContent.Unique(recipeEntries, recipes.Select(r => r.Product.Name)); // dishes may share a name
        ItemDef? Known(string name) => items.Find(name) ?? recipes.Concat(dishes).Select(r => r.Product).FirstOrDefault(p => p.Name == name);
        foreach (var (entry, recipe) in recipeEntries.Zip(recipes).Concat(dishEntries.Zip(dishes))) RecipeDef.CheckNeeds(entry, recipe, Known);
        return new CraftDefs(recipes, dishes);
    }

    public IReadOnlySet<string> RecipeNames => Recipes.Select(r => r.Product.Name).ToHashSet();
}

/// <summary>
/// A recipe of the workbench or a dish of the stove: what it costs ("needs", a requirement string:
/// materials as name, "x" and count, tools by bare name, joined by "+"), how many it makes, whether
/// the workbench can make it from the start, and the item it makes.
/// </summary>
public sealed record RecipeDef(ItemDef Product, string Needs, int Size, bool Unlocked)
{
    public static RecipeDef Read(Entry entry, bool unlockable) => new(
        ItemDef.Read(entry), entry.Text("needs"), entry.Int("size", min: 1), unlockable && entry.Bool("unlocked"));

    /// <summary>Every part of the cost names something the game has; a tool is equipment.</summary>
    public static void CheckNeeds(Entry entry, RecipeDef recipe, Func<string, ItemDef?> known)
    {
        foreach (var text in recipe.Needs.Split('+'))
        {
            var pieces = text.Split('x');
            if (pieces.Length > 2 || pieces[0].Length == 0
                || (pieces.Length == 2 && (!int.TryParse(pieces[1], out var count) || count < 1)))
                throw entry.Fault("needs", $"has \"{text}\", neither a material (name, \"x\", a count of at least 1) nor a tool");
            var item = known(pieces[0]) ?? throw entry.Fault("needs", $"names an unknown item \"{pieces[0]}\"");
            if (pieces.Length == 1 && item.Type != inventory.goods.Equipment)
                throw entry.Fault("needs", $"names \"{pieces[0]}\" as a tool, which is no equipment");
        }
    }
}
