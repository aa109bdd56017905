using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// The workbench in the safe house: its recipes, unlocked one by one by learning blueprints, and
/// the dialog that lists them with a make button each.
/// </summary>
public sealed partial class workbench : Component
{
    public const string OpenHint = "点击物品名称，可以打开当前物品的详情介绍。";

    /// <summary>The recipes, in the order the workbench lists them.</summary>
    public static List<hechengItem> needList { get => GameState.Current.needList; set => GameState.Current.needList = value; }

    /// <summary>The recipe row, given by the screen.</summary>
    public Template workPrefab = null!;

    /// <summary>Opens the workbench dialog with a fresh row per recipe.</summary>
    public void make()
    {
        creatHint.hint(OpenHint);
        node.Play();
        var root = SceneRoot;
        root.Find(MainPaths.WorkDialog).Show();

        var list = root.Find(MainPaths.WorkList);
        for (int i = 0; i < list.ChildCount; i++) list.Child(i).Destroy();
        var engine = Engine.RequireCurrent();
        foreach (var recipe in needList)
        {
            var row = engine.Clone(workPrefab, list);
            row.Find(RecipeRowPaths.Name).SetText(recipe.ItemName);
            row.Find(RecipeRowPaths.Needs).SetText(recipe.Xuqiu);
            var button = row.Find(WorkRowPaths.Make);
            button.Interactable = recipe.MakeEnable;
            row.Find(WorkRowPaths.MakeLabel).SetText(recipe.MakeEnable ? "制造" : "未解锁");
        }
    }
}
