using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>The workbench in the safe house: its recipes, unlocked one by one by learning blueprints.</summary>
public sealed partial class workbench : Component
{
    /// <summary>The recipes, in the order the workbench lists them.</summary>
    public static List<hechengItem> needList = new();
}
