using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.inventory;

/// <summary>
/// The backpack: the one list of everything the survivor owns, and the backpack tab that shows
/// it. The list screen is a view rebuilt from scratch on every opening of the tab; in between,
/// the item actions edit the row that was tapped.
/// </summary>
public sealed partial class goods : Component
{

    /// <summary>The backpack, in the order things went in.</summary>
    public static List<goodsItem> goodsList { get => GameState.Current.goodsList; set => GameState.Current.goodsList = value; }
    /// <summary>The live backpack tab, so that other screens can have the list rebuilt.</summary>
    public static goods? _goods { get => GameState.Current.screen.backpack; set => GameState.Current.screen.backpack = value; }

    /// <summary>The row template, given by the screen.</summary>
    public Template goodsPrefab = null!;
    public Node goodsTransform = null!;

    Node root = null!;
    /// <summary>The backpack's count of adds when the rows were last built.</summary>
    int builtAt;

    public override void Awake()
    {
        _goods = this;
        root = SceneRoot;
        goodsTransform = root.Find(MainPaths.Tab.BackpackDialog);
        loadData();
    }

    /// <summary>
    /// An open backpack shows what a find, an event or a drop put into it at once; the item the
    /// detail panel shows stays the one it names.
    /// </summary>
    public override void Update()
    {
        if (builtAt == GameState.Current.screen.backpackAdds || !goodsTransform.IsShown) return;
        loadData();
        if (goodsDetail.goodsItemObject is { } tapped) goodsDetail.goodsItemObject = SameRow(tapped);
    }

    Node? SameRow(Node old)
    {
        var list = root.Find(MainPaths.Tab.BackpackList);
        var name = NameOn(old);
        var uuid = old.Find(BackpackRowPaths.Uuid).GetText();
        for (int i = 1; i < list.ChildCount; i++)
        {
            var row = list.Child(i);
            if (!row.IsDestroyed && row.Find(BackpackRowPaths.Uuid).GetText() == uuid && NameOn(row) == name) return row;
        }
        return null;
    }

    static string NameOn(Node row) => row.Find(BackpackRowPaths.Label).GetText().Split('x')[0];

    /// <summary>An item row's label: the name, "x", the count ("木料x5").</summary>
    public static string RowLabel(goodsItem item) => item.ItemName + "x" + Num.Text(item.ItemSize);

    /// <summary>The colour that marks an equipped item's row.</summary>
    public static Rgba EquippedColour => Palette.Find("equipped")!.Value;

    /// <summary>
    /// Rebuilds the rows from the backpack. The list's first child is its header, not an item, and
    /// stays; the item rows are the children from index 1 on.
    /// </summary>
    public void loadData()
    {
        builtAt = GameState.Current.screen.backpackAdds;
        var list = root.Find(MainPaths.Tab.BackpackList);
        for (int i = list.ChildCount - 1; i >= 1; i--) list.Child(i).Destroy();
        if (goodsList.Count == 0) return;

        var engine = Engine.RequireCurrent();
        foreach (var item in goodsList)
        {
            var row = engine.Clone(goodsPrefab, list);
            row.Find(BackpackRowPaths.Label).SetText(RowLabel(item));
            row.Find(BackpackRowPaths.Uuid).SetText(item.ItemUUID ?? "");
            row.Find(BackpackRowPaths.Type).SetText(Num.Text(item.ItemType));
            if (item.ItemFit1 == 1) row.SetColour(EquippedColour);
        }
    }

    /// <summary>The backpack tab: opens the backpack in place of whatever the scene area showed.</summary>
    public void readGoods()
    {
        // Unlike the other tabs it leaves the house shown.
        if (!Tabs.Open(this, goodsTransform, MainPaths.Tab.InfoDialog, MainPaths.Tab.ProbeScreen, MainPaths.Tab.SettingsDialog, MainPaths.Map))
            return;
        loadData();
        // The rows the detail panel pointed at are gone with the rebuild: it opens closed.
        root.Find(MainPaths.Tab.ItemPanel).Hide();
    }
}
