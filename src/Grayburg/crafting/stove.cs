using Grayburg.core;
using Grayburg.inventory;
using Grayburg.view;
using static Grayburg.inventory.goods;
using Grayburg.screens;

namespace Grayburg.crafting;

/// <summary>
/// The stove's button, with the fire's own looping sound. Lighting takes 5 wood and fills the
/// fuel gauge; each more wood adds 30. The fire burns down a point a second and, while the
/// survivor is in the house, heals 1 life and 1 health on every second burn step.
/// </summary>
public sealed class stove : Component
{
    public const string NoWoodHint = "背包中暂无木料";
    public const string FeedShortHint = "木材数量不足1个，无法续火";
    public const string LightShortHint = "木材数量不足5个，无法生火";
    const int LightCost = 5;
    const float FeedFuel = 30;

    /// <summary>Half a heal per burn step at home; at 1 the fire heals.</summary>
    public float num;

    Node Fuel => SceneRoot.Find(MainPaths.StoveFuel);

    /// <summary>Lights the fire, or feeds it when it burns.</summary>
    public void stoveClick()
    {
        var fuel = Fuel;
        if (fuel.SliderValue > 0)
        {
            node.Play();
            node.Find(ButtonPaths.Label).SetText("续火");
            if (Wood() is not { } wood)
            {
                Refuse(NoWoodHint);
                return;
            }
            if (wood.ItemSize <= 0)
            {
                creatHint.hint(FeedShortHint);
                return;
            }
            Burn(wood, 1);
            fuel.SliderValue = Math.Min(fuel.SliderValue + FeedFuel, fuel.Slider!.Max);
            return;
        }

        if (Wood() is not { } logs)
        {
            Refuse(NoWoodHint);
            return;
        }
        if (logs.ItemSize < LightCost)
        {
            creatHint.hint(LightShortHint);
            return;
        }
        Burn(logs, LightCost);
        node.Play();
        node.Find(ButtonPaths.Label).SetText("续火");
        fuel.SliderValue = fuel.Slider!.Max;
        // The last burn step may not have put the fire out yet: it burns on with the one timer.
        if (!IsPending(nameof(consumeStove))) Every(nameof(consumeStove), 1, 1);
    }

    /// <summary>One second of fire; with no fuel left the fire goes out.</summary>
    public void consumeStove()
    {
        var fuel = Fuel;
        if (fuel.SliderValue > 0)
        {
            fuel.SliderValue -= 1;
            if (state.inHome != Whereabouts.House) return;
            num += 0.5f;
            if (num == 1)
            {
                recover();
                num = 0;
            }
            return;
        }
        fuel.SliderValue = 0;
        node.Find(ButtonPaths.Label).SetText("生火");
        node.Stop();
        Cancel(nameof(consumeStove));
    }

    /// <summary>The fire's warmth: 1 life and 1 health, neither above its maximum. It warms only the living.</summary>
    public void recover()
    {
        if (Gauge.Value(state.lifeTransForm) <= 0) return;
        Gauge.Add(state.lifeTransForm, 1);
        Gauge.Add(state.healthTransForm, 1);
    }

    void Refuse(string hint)
    {
        SceneRoot.Find(MainPaths.Sound.ClickFalse).Play();
        creatHint.hint(hint);
    }

    static goodsItem? Wood()
    {
        foreach (var item in goodsList)
            if (item.ItemType == Material && item.ItemName == Backpack.Wood) return item;
        return null;
    }

    /// <summary>Puts wood on the fire; the stack goes when nothing is left of it.</summary>
    static void Burn(goodsItem wood, int count)
    {
        wood.ItemSize -= count;
        if (wood.ItemSize < 1) goodsList.Remove(wood);
    }
}
