using Grayburg.inventory;
using Grayburg.Tests.inventory;
using Grayburg.view;
using Xunit;
using static Grayburg.inventory.goods;

namespace Grayburg.Tests.crafting;

/// <summary>The house's stations as a player uses them, and small backpacks to use them with.</summary>
static class Home
{
    public const string WorkDialog = "dialog/workDialog";
    public const string WorkList = WorkDialog + "/table/Scroll View/Viewport/Content";
    public const string CookDialog = "dialog/cookDialog";
    public const string CookList = CookDialog + "/table/Scroll View/Viewport/Content";
    public const string Card = "detailDialog";
    public const string Stove = "scene/home/stove";
    public const string Fire = Stove + "/function";
    public const string Fuel = Stove + "/Slider";
    public const string Collector = "scene/home/divertor";
    public const string Life = "state/live", Health = "state/health";

    /// <summary>
    /// Fills the backpack from a list written like a cost: "木料x5" is a stack of material, a bare
    /// name a tool carried in the hand slot, and a name ending in "!" a tool worn.
    /// </summary>
    public static void Pack(string contents)
    {
        if (contents.Length == 0) return;
        foreach (var part in contents.Split('+'))
        {
            var pieces = part.Split('x');
            if (pieces.Length > 1)
            {
                Backpack.Add(Bag.Item(pieces[0], Material), int.Parse(pieces[1]));
                continue;
            }
            var worn = part.EndsWith('!');
            Backpack.Add(Bag.Item(part.TrimEnd('!'), Equipment, slot: 1), 1);
            goodsList[^1].ItemFit1 = worn ? 1 : 0;
        }
    }

    /// <summary>The backpack as its rows read ("木料x5"), in order.</summary>
    public static string Contents() => string.Join("+", goodsList.Select(RowLabel));

    public static Node[] Rows(GameHarness h, string list) =>
        h.Node(list).Children.Where(r => !r.IsDestroyed).ToArray();

    /// <summary>The nth row (from 0) showing that name.</summary>
    public static Node Row(GameHarness h, string list, string name, int nth = 0) =>
        Rows(h, list).Where(r => r.Find("mingzi").GetText() == name).ElementAt(nth);

    /// <summary>Presses a button found by node rather than by path, as a finger would.</summary>
    public static void Tap(GameHarness h, Node button)
    {
        Assert.True(button.IsShown, $"{button.Path} is not shown");
        Assert.True(button.Interactable, $"{button.Path} cannot be pressed");
        h.Engine.Click(button);
        h.Engine.Frame();
    }

    /// <summary>Opens the workbench and presses the make button of the recipe.</summary>
    public static void Craft(GameHarness h, string recipe)
    {
        if (!h.Node(WorkDialog).ShownSelf) h.Press("scene/home/workbench/open");
        Tap(h, Row(h, WorkList, recipe).Find("make"));
    }

    /// <summary>Opens the cook dialog and presses the cook button of the nth dish of that name.</summary>
    public static void Cook(GameHarness h, string dish, int nth = 0)
    {
        if (!h.Node(CookDialog).ShownSelf) h.Press(Stove + "/cook");
        Tap(h, Row(h, CookList, dish, nth).Find("cook"));
    }

    public static void Unlock(string recipe) =>
        Grayburg.crafting.workbench.needList.First(r => r.ItemName == recipe).MakeEnable = true;
}
