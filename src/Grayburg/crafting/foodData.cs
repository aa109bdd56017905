using Grayburg.content;
using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// Cooking on the stove: the dishes it can make and the dialog that lists them. It sits on the
/// stove's cook button.
/// </summary>
public sealed class foodData : Component
{
    public const string OpenHint = "点击食物名称，可以打开当前食物的详情介绍。";

    /// <summary>The dishes, in the order the dialog lists them.</summary>
    public static List<foodItem> foodsList { get => GameState.Current.foodsList; set => GameState.Current.foodsList = value; }

    /// <summary>The dish row, given by the screen.</summary>
    public Template foodPrefab = null!;

    /// <summary>A dish: what it costs (a requirement string, as at the workbench) and what eating it gives.</summary>
    public sealed class foodItem : ItemSource
    {
        string xuqiu = "";
        int itemSize;

        public string Xuqiu { get => xuqiu; set => xuqiu = value; }
        public int ItemSize { get => itemSize; set => itemSize = value; }
    }

    /// <summary>The dishes are one list for the whole process: a second home screen finds them there.</summary>
    public override void Awake()
    {
        if (foodsList.Count == 0) foodsData();
    }

    /// <summary>Opens the cook dialog; its rows are built the first time only.</summary>
    public void foodList()
    {
        creatHint.hint(OpenHint);
        var root = SceneRoot;
        root.Find(MainPaths.Sound.OpenCook).Play();
        var dialog = root.Find(MainPaths.CookDialog);
        dialog.Show();

        var list = root.Find(MainPaths.CookList);
        if (list.ChildCount > 0) return;
        var engine = Engine.RequireCurrent();
        foreach (var dish in foodsList)
        {
            var row = engine.Clone(foodPrefab, list);
            row.Find(RecipeRowPaths.Name).SetText(dish.ItemName);
            row.Find(RecipeRowPaths.Needs).SetText(dish.Xuqiu);
        }
    }

    /// <summary>Appends the dishes of content/dishes.json. The three meatballs share a name and differ in what they take.</summary>
    public static void foodsData()
    {
        foreach (var def in GameContent.Current.Crafts.Dishes)
        {
            var dish = new foodItem { Xuqiu = def.Needs, ItemSize = def.Size };
            def.Product.Describe(dish);
            foodsList.Add(dish);
        }
    }
}
