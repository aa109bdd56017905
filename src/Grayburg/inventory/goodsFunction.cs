using Grayburg.core;
using Grayburg.crafting;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.inventory;

/// <summary>
/// The two buttons of the item detail panel: the action (equip or take off, eat, use, learn) and
/// decompose or discard. Neither is handed the item: both find it again in the backpack from
/// the panel's name, identifier and type, and edit the row that was tapped.
/// </summary>
public sealed partial class goodsFunction : Component
{
    public const string EquippedHint = "你已有装备的物品:";
    public const string GeneFusionHint = "基因融合成功!";
    public const string EquippedSalvageHint = "你无法分解正在装备的物品!";
    public const string NothingSalvagedHint = "这次分解没有获得任何可用的材料。";

    /// <summary>The bonus records: one per body slot ever equipped, after a blank first one.</summary>
    public static List<goodsTempDetail> goodsTempDetails { get => GameState.Current.goodsTempDetails; set => GameState.Current.goodsTempDetails = value; }
    /// <summary>Seconds each timed boost has run; 0 when none runs.</summary>
    public static float liliangTimerNum2 { get => GameState.Current.liliangTimerNum2; set => GameState.Current.liliangTimerNum2 = value; }
    public static float hujiaTimerNum2 { get => GameState.Current.hujiaTimerNum2; set => GameState.Current.hujiaTimerNum2 = value; }
    public static float minjieTimerNum2 { get => GameState.Current.minjieTimerNum2; set => GameState.Current.minjieTimerNum2 = value; }

    Node root = null!;

    public override void Awake()
    {
        root = SceneRoot;
        Boosts.Carry(this);
    }

    Node Detail => root.Find(MainPaths.Tab.ItemDetail);
    Node Install => Detail.Find(ItemDetailPaths.Action);

    /// <summary>The action button.</summary>
    public void clickGoodsInstall()
    {
        var detail = Detail;
        var type = ShownType(detail.Find(ItemDetailPaths.Type).GetText());
        var name = detail.Find(ItemDetailPaths.Name).GetText();
        var uuid = detail.Find(ItemDetailPaths.Uuid).GetText();

        foreach (var item in goodsList)
        {
            if (type == Equipment)
            {
                if (item.ItemName != name || item.ItemUUID != uuid) continue;
                if (item.goodsItemDetails.Count > 0) goodsType(item, item.goodsItemDetails[0]);
                return;
            }
            if (item.ItemName != name) continue;
            if (type == Blueprint) goodsType(item, null);
            else if (item.goodsItemDetails.Count > 0) goodsType(item, item.goodsItemDetails[0]);
            return;
        }
    }

    /// <summary>Applies an item by its kind, with its first stat block (blueprints have none).</summary>
    public void goodsType(goodsItem item, goodsItemDetail? stats)
    {
        switch (item.ItemType)
        {
            case Equipment when stats != null:
                if (item.ItemFit1 != 0) TakeOff(item, stats);
                else PutOn(item, stats);
                break;
            case Food when stats != null:
                Eat(item, stats);
                break;
            case Medicine when stats != null:
                Use(item, stats);
                break;
            case Blueprint:
                Learn(item);
                break;
        }
    }

    void TakeOff(goodsItem item, goodsItemDetail stats)
    {
        xieWQ(item, stats);
        Detail.Find(ItemDetailPaths.ActionLabel).SetText("装备");
        if (RowOf(item) is { } row && row.Get<goodsDetail>() is { } shown) row.SetColour(shown.PlainColour);
        item.ItemFit1 = 0;
        creatHint.hint("已卸下" + item.ItemName + "。");
    }


    /// <summary>Equipping; a second item for a slot already worn is refused.</summary>
    void PutOn(goodsItem item, goodsItemDetail stats)
    {
        foreach (var other in goodsList)
        {
            if (other.ItemBodyParts != item.ItemBodyParts || other.ItemFit1 != 1) continue;
            creatHint.hint(EquippedHint + other.ItemName);
            return;
        }
        root.Find(MainPaths.Sound.Install).Play();
        zhuangWQ(item, stats);
        Detail.Find(ItemDetailPaths.ActionLabel).SetText("卸下");
        RowOf(item)?.SetColour(EquippedColour);
        item.ItemFit1 = 1;
        // What wearing it gives this survivor, the talent's share included: "已装备砍刀，力量 +30，敏捷 +5。".
        if (SlotRecord(item.ItemBodyParts) is { } given)
            creatHint.hint("已装备" + item.ItemName + StatLines.PutOn.Of(Worn(given, stats)) + "。");
    }

    /// <summary>The first backpack row showing this equipment unit.</summary>
    Node? RowOf(goodsItem item)
    {
        var list = root.Find(MainPaths.Tab.BackpackList);
        for (int i = 1; i < list.ChildCount; i++)
        {
            var row = list.Child(i);
            if (row.IsDestroyed) continue;
            if (row.Find(BackpackRowPaths.Uuid).GetText() == item.ItemUUID) return row;
        }
        return null;
    }

    /// <summary>
    /// Gives the survivor an item's bonuses. The firefighter gets half as much strength again, the
    /// scavenger half as much armour again; what was given is remembered for the item's slot.
    /// </summary>
    public void zhuangWQ(goodsItem item, goodsItemDetail stats) => ItemUse.Wear.Apply(Worn(RecordGiven(item, stats), stats));

    /// <summary>What wearing an item gives: the strength and armour its slot's record gave, its own agility and luck.</summary>
    static Func<Stat, float> Worn(goodsTempDetail? given, goodsItemDetail stats) => stat => stat switch
    {
        Stat.Strength => given?.LiliangTemp ?? 0,
        Stat.Armour => given?.HujiaTemp ?? 0,
        _ => stats[stat],
    };

    /// <summary>Remembers on the slot's bonus record the strength and armour the item gives the survivor now.</summary>
    internal static goodsTempDetail RecordGiven(goodsItem item, goodsItemDetail stats)
    {
        var survivor = player.Current;
        var record = SlotRecord(item.ItemBodyParts);
        if (record == null)
        {
            record = new goodsTempDetail { ItemBodyParts1 = item.ItemBodyParts };
            goodsTempDetails.Add(record);
        }
        var strength = stats.GoodsLiliang;
        if (survivor.Talent == Talents.Firefighter && strength != 0) strength = HalfAgain(strength);
        record.LiliangTemp = strength;
        var armour = stats.GoodsHuJia;
        if (survivor.Talent == Talents.Scavenger && armour != 0) armour = HalfAgain(armour);
        record.HujiaTemp = armour;
        return record;
    }

    /// <summary>Takes back exactly what equipping gave, whatever the talent is now.</summary>
    public void xieWQ(goodsItem item, goodsItemDetail stats) => ItemUse.Wear.Apply(Worn(SlotRecord(item.ItemBodyParts), stats), sign: -1);

    static goodsTempDetail? SlotRecord(int slot)
    {
        foreach (var record in goodsTempDetails)
            if (record.ItemBodyParts1 == slot) return record;
        return null;
    }

    /// <summary>x + trunc(x × 0.5): 20 gives 30, 5 gives 7.</summary>
    static int HalfAgain(int x) => x + (int)Math.Truncate(x * 0.5);

    void Eat(goodsItem item, goodsItemDetail stats)
    {
        UseOneUnit(item);
        ItemUse.Eat.Apply(stats);
        switch (item.ItemBodyParts)
        {
            case StrengthSerum:
                ItemUse.Serum.Apply(stats);
                break;
            case GambleSerum:
                if (Dice.Range(DiceStream.Items, 1, 10) == 9)
                {
                    creatHint.hint(GeneFusionHint);
                    ItemUse.Serum.Apply(stats);
                }
                break;
            case TimedBooster:
                Boosts.Begin(this, stats);
                break;
        }
        RemoveIfUsedUp(item);
        root.Find(MainPaths.Sound.Eat).Play();
    }

    /// <summary>Medicine: it never touches satiety and has no special effect.</summary>
    void Use(goodsItem item, goodsItemDetail stats)
    {
        UseOneUnit(item);
        ItemUse.Medicine.Dose([stats]);
        RemoveIfUsedUp(item);
        root.Find(MainPaths.Sound.Heal).Play();
    }

    /// <summary>A blueprint unlocks the workbench recipe of its name ("防风帽蓝图" teaches "防风帽") and is used up.</summary>
    void Learn(goodsItem item)
    {
        var recipe = item.ItemName.Split("蓝图")[0];
        foreach (var known in workbench.needList)
        {
            if (known.ItemName != recipe) continue;
            known.MakeEnable = true;
            creatHint.hint("学会了" + recipe + "的制作方法，去工作台看看吧。");
            break;
        }
        goodsList.Remove(item);
        CloseOnRemoved();
    }

    void UseOneUnit(goodsItem item)
    {
        item.ItemSize -= 1;
        goodsDetail.goodsItemObject?.Find(BackpackRowPaths.Label).SetText(RowLabel(item));
    }

    void RemoveIfUsedUp(goodsItem item)
    {
        if (item.ItemSize >= 1) return;
        goodsList.Remove(item);
        CloseOnRemoved();
    }

    /// <summary>The item is gone: so are its row, the action button and the panel.</summary>
    void CloseOnRemoved()
    {
        goodsDetail.goodsItemObject?.Destroy();
        Install.Hide();
        root.Find(MainPaths.Tab.ItemPanel).Hide();
    }

    /// <summary>
    /// The second button: equipment is decomposed (two times in three it yields one wood and one
    /// metal), anything else loses one unit.
    /// </summary>
    public void clickGoodsLose()
    {
        root.Find(MainPaths.Sound.ClickFalse).Play();
        var detail = Detail;
        var type = ShownType(detail.Find(ItemDetailPaths.Type).GetText());
        var name = detail.Find(ItemDetailPaths.Name).GetText();
        var uuid = detail.Find(ItemDetailPaths.Uuid).GetText();
        var row = goodsDetail.goodsItemObject;
        var panel = root.Find(MainPaths.Tab.ItemPanel);

        foreach (var item in goodsList)
        {
            if (type != Equipment)
            {
                if (item.ItemName != name) continue;
                if (item.ItemSize <= 1)
                {
                    goodsList.Remove(item);
                    row?.Destroy();
                    panel.Hide();
                }
                else
                {
                    item.ItemSize -= 1;
                    row?.Find(BackpackRowPaths.Label).SetText(RowLabel(item));
                }
                return;
            }

            if (item.ItemName != name || item.ItemUUID != uuid) continue;
            if (item.ItemType == Equipment && item.ItemFit1 == 1)
            {
                creatHint.hint(EquippedSalvageHint);
                return;
            }
            var roll = Dice.Range(DiceStream.Items, 1, 10);
            goodsList.Remove(item);
            row?.Destroy();
            if (roll >= 7) creatHint.hint(NothingSalvagedHint);
            else
            {
                Backpack.Salvage();
                _goods?.loadData();
            }
            panel.Hide();
            return;
        }
    }

    public void liliangTimer() => Boosts.Tick(this, Boosts.Strength);
    public void hujiaTimer() => Boosts.Tick(this, Boosts.Armour);
    public void minjieTimer() => Boosts.Tick(this, Boosts.Agility);
}
