using Grayburg.core;
using Grayburg.inventory;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.inventory.goods;

namespace Grayburg.crafting;

/// <summary>
/// The rain collector on the house wall, with its repair and collect buttons, its countdown gauge
/// ("Slider", whose maximum is the refill time in seconds), its title and its own pouring sound.
/// Broken at first; once repaired it fills by itself and gives two bags of rainwater each time
/// the countdown runs out.
/// </summary>
public sealed partial class divertor : Component
{
    public const string RepairHint = "修复所需材料:木料x50、胶带x20、金属x10,并且需要装备螺丝刀。";
    const string Materials = "木料x50+胶带x20+金属x10";
    const string Bag = "袋装水";
    const string BagDetail = "一小袋雨水,纯天然无公害。";

    /// <summary>The collect button, given by the screen.</summary>
    public Node shouquTransform = null!;

    /// <summary>The repair bar: 4 every 0.05 s; when full the countdown begins.</summary>
    readonly Ramp repair;

    public divertor() => repair = new Ramp(this, nameof(divertorProgress), 4, period: 0.05, limit: 100)
    {
        Slider = () => SceneRoot.Find(MainPaths.RepairBar).Find(BarPaths.Slider),
        End = RampEnd.StopEmpty,
        Full = Repaired,
    };

    Node Countdown => node.Find(CollectorPaths.Countdown);
    Node Label => node.Find(CollectorPaths.Label);
    Node Xiufu => node.Find(CollectorPaths.Repair);

    // A continued game loads its save when the gauges start: the collector shows its record once
    // every component has started.
    public override void OnSceneReady()
    {
        foreach (var record in divertorEnums)
        {
            if (startPlay.isContinue)
            {
                if (record.DivertorEnable) continue;
                Label.SetText("雨水收集器");
                shouquTransform.Show();
                shouquTransform.Interactable = false;
                Xiufu.Hide();
                Countdown.SliderValue = Countdown.Slider!.Max;
                if (!IsPending(nameof(divertorTimer))) Every(nameof(divertorTimer), 1, 1);
            }
            else
            {
                Label.SetText("损坏的雨水收集器");
                record.DivertorEnable = true;
                shouquTransform.Show();
                Xiufu.Show();
                Countdown.SliderValue = 0;
            }
        }
    }

    /// <summary>The repair condition: the materials in the first stack of each, and a screwdriver in hand.</summary>
    public bool isEnable()
    {
        if (!Requirement.Met(Materials)) return false;
        foreach (var item in goodsList)
            if (item.ItemName == "螺丝刀" && item.ItemType == Equipment && item.ItemFit1 == 1 && item.ItemBodyParts == Hand)
                return true;
        return false;
    }

    /// <summary>The repair button.</summary>
    public void gather()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        if (!isEnable())
        {
            root.Find(MainPaths.Sound.ClickFalse).Play();
            creatHint.hint(RepairHint);
            return;
        }
        Requirement.Consume(Materials);
        root.Find(MainPaths.RepairBar).Show();
        repair.Start();
        foreach (var record in divertorEnums) record.DivertorEnable = false;
        Xiufu.Hide();
        Label.SetText("雨水收集器");
        shouquTransform.Interactable = false;
        Countdown.SliderValue = Countdown.Slider!.Max;
    }

    public void divertorProgress() => repair.Tick();

    void Repaired()
    {
        SceneRoot.Find(MainPaths.RepairBar).Hide();
        if (!IsPending(nameof(divertorTimer))) Every(nameof(divertorTimer), 1, 1);
    }

    /// <summary>One second of filling; once empty the water can be collected.</summary>
    public void divertorTimer()
    {
        var countdown = Countdown;
        if (countdown.SliderValue > 0) countdown.SliderValue -= 1;
        else shouquTransform.Interactable = true;
    }

    /// <summary>The collect button: two bags of rainwater, and the countdown starts again.</summary>
    public void shouqu()
    {
        var bag = new goodsItem { ItemName = Bag, ItemType = Food, ItemDetail = BagDetail };
        bag.goodsItemDetails.Add(new goodsItemDetail { GoodsWater = 15, GoodsHunger = 3, GoodsHealth = 3 });
        Backpack.CollectRain(bag);
        node.Play();
        shouquTransform.Interactable = false;
        Countdown.SliderValue = Countdown.Slider!.Max;
    }
}
