using Grayburg.core;
using Grayburg.view;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;
using Grayburg.screens;

namespace Grayburg.inventory;

/// <summary>
/// The boosters' five minutes of strength, armour or agility. Each attribute has one boost: the
/// amount added and the seconds elapsed, counted by a one-second tick. The same three ticks live
/// on the item panel's component (started by eating a booster) and on the gauges' component
/// (restarted when a saved game is continued); a boost runs while its tick is pending on either.
/// The elapsed seconds and the amount are written into every bonus record, so that they are
/// saved with them; the amount taken away at the end is the first record's.
/// </summary>
public static class Boosts
{
    public const float Seconds = 300;

    public sealed class Kind
    {
        internal Kind(string tick, string badge, string prefix,
            Func<float> counter, Action<float> setCounter,
            Action<goodsTempDetail, float> setElapsed, Func<goodsTempDetail, float> amount, Action<goodsTempDetail, float> setAmount,
            Action<player.playerData, float> raise, Func<goodsItemDetail, int> value)
        {
            Tick = tick; Badge = badge; Prefix = prefix;
            Counter = counter; SetCounter = setCounter;
            SetElapsed = setElapsed; Amount = amount; SetAmount = setAmount;
            Raise = raise; Value = value;
        }

        /// <summary>The name of the one-second tick, the same on both components.</summary>
        public string Tick { get; }
        /// <summary>The badge node, from the screen root.</summary>
        public string Badge { get; }
        public string Prefix { get; }
        internal Func<float> Counter { get; }
        internal Action<float> SetCounter { get; }
        internal Action<goodsTempDetail, float> SetElapsed { get; }
        internal Func<goodsTempDetail, float> Amount { get; }
        internal Action<goodsTempDetail, float> SetAmount { get; }
        internal Action<player.playerData, float> Raise { get; }
        internal Func<goodsItemDetail, int> Value { get; }
    }

    public static readonly Kind Strength = new(
        nameof(goodsFunction.liliangTimer), MainPaths.StrengthBadge, "力: ",
        () => liliangTimerNum2, v => liliangTimerNum2 = v,
        (r, v) => r.LiliangTimerNum = v, r => r.LiliangNum, (r, v) => r.LiliangNum = v,
        (p, d) => p.Liliang += d, s => s.GoodsLiliang);

    public static readonly Kind Armour = new(
        nameof(goodsFunction.hujiaTimer), MainPaths.ArmourBadge, "甲: ",
        () => hujiaTimerNum2, v => hujiaTimerNum2 = v,
        (r, v) => r.HujiaTimerNum = v, r => r.HujiaNum, (r, v) => r.HujiaNum = v,
        (p, d) => p.Hujia += d, s => s.GoodsHuJia);

    public static readonly Kind Agility = new(
        nameof(goodsFunction.minjieTimer), MainPaths.AgilityBadge, "敏: ",
        () => minjieTimerNum2, v => minjieTimerNum2 = v,
        (r, v) => r.MinjieTimerNum = v, r => r.MinjieNum, (r, v) => r.MinjieNum = v,
        (p, d) => p.Minjie += d, s => s.GoodsMinJie);

    /// <summary>Strength, then armour, then agility.</summary>
    public static readonly IReadOnlyList<Kind> All = [Strength, Armour, Agility];

    /// <summary>The components that carry the ticks.</summary>
    static List<Component> carriers => GameState.Current.screen.boostCarriers;

    internal static void Carry(Component carrier)
    {
        carriers.RemoveAll(c => c.IsDestroyed);
        carriers.Add(carrier);
    }

    /// <summary>Whether a boost of that attribute is running, on either component.</summary>
    public static bool Running(Kind kind)
    {
        foreach (var c in carriers)
            if (!c.IsDestroyed && c.IsPending(kind.Tick)) return true;
        return false;
    }

    /// <summary>
    /// A booster eaten: each attribute it raises gets its boost. A boost already running starts
    /// its 300 seconds over without raising the attribute a second time.
    /// </summary>
    internal static void Begin(Component owner, goodsItemDetail stats)
    {
        foreach (var kind in All)
        {
            var amount = kind.Value(stats);
            if (amount == 0) continue;
            kind.SetCounter(0);
            foreach (var record in goodsTempDetails) kind.SetElapsed(record, 0);
            if (Running(kind)) continue;
            foreach (var record in goodsTempDetails) kind.SetAmount(record, amount);
            kind.Raise(player.Current, amount);
            owner.Every(kind.Tick, 1, 1);
        }
    }

    /// <summary>One second of a boost: the badge counts down, and at 300 s the amount comes off again.</summary>
    internal static void Tick(Component owner, Kind kind)
    {
        var counter = kind.Counter() + 1;
        kind.SetCounter(counter);
        var badge = owner.SceneRoot.Find(kind.Badge);
        badge.Show();
        badge.SetText(kind.Prefix + Num.Text(Seconds - counter));
        foreach (var record in goodsTempDetails) kind.SetElapsed(record, counter);
        if (counter < Seconds) return;

        kind.SetCounter(0);
        foreach (var record in goodsTempDetails) kind.SetElapsed(record, 0);
        badge.Hide();
        // The amount stays on the records after the end, as the save files have always kept it:
        // only an elapsed count above 0 makes a boost that still runs.
        if (goodsTempDetails.Count > 0) kind.Raise(player.Current, -kind.Amount(goodsTempDetails[0]));
        owner.Cancel(kind.Tick);
    }

    /// <summary>
    /// A continued game: the ticks of the boosts it was saved running (an elapsed count above 0)
    /// start again on <paramref name="owner"/>.
    /// </summary>
    internal static void Resume(Component owner)
    {
        foreach (var kind in All)
            if (kind.Counter() > 0 && !Running(kind)) owner.Every(kind.Tick, 1, 1);
    }

    /// <summary>
    /// Before a save: a boost still in its first second is written as one second in, for an
    /// elapsed count of 0 reads as a boost that has ended, and its amount would then stay for good.
    /// </summary>
    internal static void BeforeSave()
    {
        foreach (var kind in All)
        {
            if (!Running(kind) || kind.Counter() > 0) continue;
            foreach (var record in goodsTempDetails) kind.SetElapsed(record, 1);
        }
    }
}
