using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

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

    /// <summary>Appends the eight dishes. The three meatballs share a name and differ in what they take.</summary>
    public static void foodsData()
    {
        Dish("饮用水", "污水x2", 5, 10, 20, 0, "多喝水，有益身心健康。");
        Dish("羊肉汤", "羊肉x2+饮用水x2", 35, 30, 30, 0, "不仅能填饱你的肚子,还能温暖你的身体。");
        Dish("猪肉杂烩", "野猪肉x2+树莓x5", 50, 5, 0, 5, "吃饱了才有力气杀更多的怪物。");
        Dish("烟熏鸡肉", "鸡肉x2", 35, 0, 0, 5, "美味,正宗烤鸡。");
        Dish("大杂烩", "野猪肉x1+树莓x3+鸡肉x1+羊肉x1", 60, 10, 0, 10, "末日版的‘国宴’。");
        Dish("肉丸", "鸡肉x1+树莓x1", 20, 10, 0, 5, "鸽先生推荐,性价比五颗星。");
        Dish("肉丸", "野猪肉x1+树莓x1", 15, 10, 0, 5, "鸽先生推荐,性价比五颗星。");
        Dish("肉丸", "羊肉x1+树莓x1", 15, 10, 0, 5, "鸽先生推荐,性价比五颗星。");
    }

    static void Dish(string name, string xuqiu, int hunger, int health, int water, int costWater, string detail)
    {
        var dish = new foodItem();
        dish.ItemName = name;
        dish.Xuqiu = xuqiu;
        dish.ItemType = Food;
        dish.ItemSize = 1;
        dish.ItemBodyParts = NoSlot;
        dish.ItemDetail = detail;
        dish.GoodsHunger = hunger;
        dish.GoodsHealth = health;
        dish.GoodsWater = water;
        dish.ItemSubtrackWater = costWater;
        foodsList.Add(dish);
    }
}
