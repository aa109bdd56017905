using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;

namespace Grayburg.Tests.inventory;

/// <summary>Small items for the tests, and the backpack screen as a player uses it.</summary>
static class Bag
{
    public const string Dialog = "dialog/goodsDialog";
    public const string List = Dialog + "/Scroll View/Viewport/Content";
    public const string Panel = Dialog + "/detailBg";
    public const string Detail = Panel + "/detail";
    public const string Install = Detail + "/install";
    public const string Lose = Detail + "/lose";

    public static goodsItem Item(string name, int type, int slot = 0, string detail = "",
        int liliang = 0, int hujia = 0, int minjie = 0, int yunqi = 0,
        int life = 0, int hunger = 0, int health = 0, int water = 0,
        int costLife = 0, int costHealth = 0, int costHunger = 0, int costWater = 0)
    {
        var item = new goodsItem { ItemName = name, ItemType = type, ItemBodyParts = slot, ItemDetail = detail };
        item.goodsItemDetails.Add(new goodsItemDetail
        {
            GoodsLiliang = liliang, GoodsHuJia = hujia, GoodsMinJie = minjie, GoodsYunQi = yunqi,
            GoodsLife = life, GoodsHunger = hunger, GoodsHealth = health, GoodsWater = water,
            ItemSubtrackLife = costLife, ItemSubtrackHealth = costHealth,
            ItemSubtrackHunger = costHunger, ItemSubtrackWater = costWater,
        });
        return item;
    }

    public static goodsItem StrengthBooster() => Item("力量增幅剂", Food, slot: 8, liliang: 50);
    public static goodsItem ArmourBooster() => Item("抗体增幅剂", Food, slot: 8, hujia: 50);

    /// <summary>The item rows on screen (the list's first child is its header).</summary>
    public static Node[] Rows(GameHarness h) =>
        h.Node(List).Children.Skip(1).Where(r => !r.IsDestroyed).ToArray();

    public static string[] Labels(GameHarness h) => Rows(h).Select(r => r.Child(0).GetText()).ToArray();

    public static void Open(GameHarness h) => h.Press("tab/goods");

    /// <summary>Taps the i-th item row, as a finger would: the row must be on screen.</summary>
    public static void Tap(GameHarness h, int row)
    {
        Assert.False(h.Node(Panel).ShownSelf, "the detail panel covers the rows");
        var hit = Rows(h)[row].Find("hit");
        Assert.True(hit.IsShown && hit.Interactable, $"row {row} cannot be tapped");
        h.Engine.Click(hit);
        h.Engine.Frame();
    }

    /// <summary>Opens the backpack (or closes the detail showing) and the detail of the i-th row.</summary>
    public static void Show(GameHarness h, int row)
    {
        if (!h.Node(Dialog).ShownSelf) Open(h);
        if (h.Node(Panel).ShownSelf) h.Press(Detail + "/close");
        Tap(h, row);
    }

    public static string ActionLabel(GameHarness h) => h.Node(Install).Child(0).GetText();
    public static string LoseLabel(GameHarness h) => h.Node(Lose).Child(0).GetText();

    public static string[] Hints(GameHarness h) =>
        h.Node("hint").Children.Where(c => !c.IsDestroyed).Select(c => c.GetText()).ToArray();
}
