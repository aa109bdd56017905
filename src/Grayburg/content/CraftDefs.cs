using Grayburg.crafting;

namespace Grayburg.content;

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
