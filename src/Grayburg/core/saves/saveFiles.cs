using Grayburg.crafting;
using Grayburg.inventory;
using static Grayburg.combat.bossData;
using static Grayburg.core.player;
using static Grayburg.core.roleInfo;
using static Grayburg.crafting.divertor;
using static Grayburg.crafting.workbench;
using static Grayburg.inventory.goods;
using static Grayburg.inventory.goodsFunction;

namespace Grayburg.core;

/// <summary>
/// The save files, one per process-wide list (the seven, then the run's own), in the order they are written and read: what
/// each holds, how its records look in the file, how a loaded list is put in place, and the fresh
/// start a part gets when neither its file nor its backup can be read.
/// </summary>
public static class SaveFiles
{
    public const string Goods = "goodData.json";
    public const string Player = "player.json";
    public const string RoleInfo = "roleInfo.json";
    public const string Boss = "boss.json";
    public const string Divertor = "divertor.json";
    public const string Hecheng = "hecheng.json";
    public const string GoodsFunction = "goodsFunctionTemp.json";
    /// <summary>The run's own file, beside the seven: a set without it continues as it always did.</summary>
    public const string Run = "run.json";

    /// <summary>The five whose presence makes a save that can be continued.</summary>
    public static readonly IReadOnlyList<string> Five = [Goods, Player, RoleInfo, Boss, Divertor];

    /// <summary>What a game over deletes: the five and the run's file (the recipe and bonus files stay).</summary>
    public static readonly IReadOnlyList<string> EndedByDeath = [.. Five, Run];

    /// <summary>
    /// The latest hour a clock can show: a long sleep begun at 24 o'clock, the hour that waits for the
    /// next tick (no step adds more hours, and the day rolls over within a second of passing 24).
    /// </summary>
    public const int LatestHour = 24 + sleepClick.LongHours;

    /// <summary>The rescue service's drops are numbered 1 to 3; the clock counts those handed over.</summary>
    public const int LastSupplyDrop = 3;

    /// <summary>Item types 1 to 5, body slots and eating effects 0 to 8.</summary>
    static bool Kind(int type) => type is >= Equipment and <= Blueprint;
    static bool Slot(int part) => part is >= 0 and <= TimedBooster;
    static bool Worn(int fit) => fit is 0 or 1;
    static bool HasName(string? name) => !string.IsNullOrEmpty(name);

    /// <summary>Whether the workbench can read a requirement ("碎布条x2+螺丝刀").</summary>
    static bool Requires(string? xuqiu)
    {
        if (xuqiu == null) return false;
        try
        {
            Requirement.Parse(xuqiu);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    // Every member has its rule: what the game can give it. A stat may be any whole number, a
    // gauge any finite number (the gauge clamps it), a text any text; the rest as below.

    static readonly string[] StatMembers =
    [
        "GoodsLiliang", "GoodsHuJia", "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth",
        "ItemSubtrackLife", "ItemSubtrackHealth", "ItemSubtrackHunger", "GoodsWater", "ItemSubtrackWater",
    ];

    public static readonly SaveRecord<goodsItemDetail> Stats = new SaveRecord<goodsItemDetail>().Members(StatMembers).Any(StatMembers);

    /// <summary>A backpack entry stands alone: one the game could not hold (no count, no name, no kind) is left out.</summary>
    public static readonly SaveRecord<goodsItem> Items = new SaveRecord<goodsItem>()
        .List("goodsItemDetails", Stats)
        .Members("ItemName", "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts", "ItemUUID")
        .Drop<string>("ItemName", HasName).Drop<int>("ItemType", Kind).Drop<int>("ItemSize", count => count >= 1)
        .Drop<int>("ItemFit1", Worn).Drop<int>("ItemBodyParts", Slot)
        .Any("goodsItemDetails", "ItemDetail", "ItemDurability", "ItemUUID");

    public static readonly SaveRecord<playerData> Survivors = new SaveRecord<playerData>().Members(
        "Life", "Hunger", "Health", "Liliang", "Hujia", "Minjie", "Yunqi", "Talent", "TalentDetail", "Water")
        .Any("Life", "Hunger", "Health", "Liliang", "Hujia", "Minjie", "Yunqi", "Talent", "TalentDetail", "Water");

    /// <summary>The monsters counted near the house are never read back.</summary>
    public static readonly SaveRecord<roleInfoDetail> Clocks = new SaveRecord<roleInfoDetail>().Members(
        "Time", "Day", "BossDay", "GuaiwuNum", "SupplyNum")
        .Damaged<int>("Time", hour => hour is >= 0 and <= LatestHour)
        .Damaged<int>("Day", day => day is >= 0 and < int.MaxValue)
        .Damaged<int>("BossDay", days => days is >= 0 and <= Grayburg.combat.Bosses.DaysBetween)
        .Damaged<int>("SupplyNum", given => given is >= 0 and <= LastSupplyDrop)
        .Any("GuaiwuNum");

    /// <summary>Nothing but the save reads the boss records.</summary>
    public static readonly SaveRecord<creatBoss> Bosses = new SaveRecord<creatBoss>().Members(
        "BossLife", "BossLiLiang", "BossMinJie").Any("BossLife", "BossLiLiang", "BossMinJie");

    public static readonly SaveRecord<divertorEnum> Collectors = new SaveRecord<divertorEnum>().Members("DivertorEnable").Any("DivertorEnable");

    /// <summary>The recipes are the workbench's whole table: one the game could not have made damages the file.</summary>
    public static readonly SaveRecord<hechengItem> Recipes = new SaveRecord<hechengItem>().Members(
        "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts",
        "GoodsLiliang", "GoodsHuJia", "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth",
        "ItemSubtrackLife", "ItemSubtrackHealth", "ItemName", "Xuqiu", "ItemUUID", "GoodsWater", "ItemSubtrackWater", "MakeEnable")
        .Damaged<int>("ItemType", Kind).Damaged<int>("ItemSize", count => count >= 1).Damaged<int>("ItemFit1", Worn)
        .Damaged<int>("ItemBodyParts", Slot).Damaged<string>("ItemName", HasName).Damaged<string>("Xuqiu", Requires)
        .Any("ItemDetail", "ItemDurability", "ItemUUID", "MakeEnable")
        .Any(StatMembers.Where(m => m != "ItemSubtrackHunger").ToArray());

    /// <summary>A line of a run's counts: one of no name or no count is left out.</summary>
    public static readonly SaveRecord<RunTally> Tallies = new SaveRecord<RunTally>().Members("Name", "Count")
        .Drop<string>("Name", HasName).Drop<int>("Count", count => count >= 1);

    static bool Counted(int count) => count >= 0;

    /// <summary>
    /// Any difficulty but the easy one reads as the original; a tip bit the game does not have means
    /// nothing. A seed is 0 (none yet) to the last seed; no count or spell is below 0.
    /// </summary>
    public static readonly SaveRecord<runRecord> Runs = new SaveRecord<runRecord>()
        .Members("Difficulty", "TipsShown", "Seed", "Partial")
        .List("Kills", Tallies).List("Bosses", Tallies).List("Trips", Tallies)
        .Members("Finds", "Crafted", "Cooked", "Medicine", "LongestSiege", "UnitIds")
        .Any("Difficulty", "TipsShown", "Partial", "Kills", "Bosses", "Trips")
        .Damaged<int>("Seed", seed => seed is >= 0 and <= runRecord.LastSeed)
        .Damaged<int>("Finds", Counted).Damaged<int>("Crafted", Counted).Damaged<int>("Cooked", Counted)
        .Damaged<int>("Medicine", Counted).Damaged<int>("LongestSiege", Counted).Damaged<int>("UnitIds", Counted);

    /// <summary>A boost has run 0 to 300 seconds; what equipping and boosts gave may be any finite amount.</summary>
    public static readonly SaveRecord<goodsTempDetail> Bonuses = new SaveRecord<goodsTempDetail>().Members(
        "LiliangTemp", "HujiaTemp", "LiliangTimerNum", "HujiaTimerNum", "MinjieTimerNum",
        "LiliangNum", "HujiaNum", "MinjieNum", "ItemBodyParts1")
        .Damaged<float>("LiliangTimerNum", Elapsed).Damaged<float>("HujiaTimerNum", Elapsed).Damaged<float>("MinjieTimerNum", Elapsed)
        .Damaged<int>("ItemBodyParts1", Slot)
        .Any("LiliangTemp", "HujiaTemp", "LiliangNum", "HujiaNum", "MinjieNum");

    static bool Elapsed(float seconds) => seconds is >= 0 and <= Boosts.Seconds;

    /// <summary>One save file and the list it carries.</summary>
    public abstract class Part(string file, string label)
    {
        public string File { get; } = file;
        /// <summary>A set may lack this file (it was saved before the file existed): its absence is no news.</summary>
        public bool Optional { get; init; }
        /// <summary>What the player calls this part of the save, for the notice when it cannot be read.</summary>
        public string Label { get; } = label;
        /// <summary>The file's text from the live list.</summary>
        public abstract string Write();
        /// <summary>Parses a file; the returned step puts its list in place. Throws <see cref="UnreadableSaveException"/>.</summary>
        public abstract Action Read(byte[] bytes, out ReadNotes notes);
        /// <summary>The members of its records that have no rule (none: a test holds every file to it).</summary>
        public abstract IEnumerable<string> Unruled();
        /// <summary>The part as a new game has it.</summary>
        public abstract void Reset();
    }

    /// <param name="needsOne">The game always keeps one record in this list: a file holding none is
    /// damaged (an empty bonus list, for one, would leave a boost nowhere to keep its amount).</param>
    sealed class Part<T>(string file, string label, SaveRecord<T> format, Func<List<T>> live, Action<List<T>> install, Action reset,
        bool needsOne = false)
        : Part(file, label) where T : class, new()
    {
        public override string Write() => format.Write(live());

        public override IEnumerable<string> Unruled() => format.Unruled();

        public override Action Read(byte[] bytes, out ReadNotes notes)
        {
            var list = format.Read(bytes, out notes);
            if (needsOne && list.Count == 0) throw new UnreadableSaveException("没有任何记录");
            return () => install(list);
        }

        public override void Reset() => reset();
    }

    public static readonly IReadOnlyList<Part> All =
    [
        new Part<goodsItem>(Goods, "背包", Items, () => goodsList, list => goodsList = list, () => goodsList = new()),
        new Part<playerData>(Player, "幸存者状态", Survivors, () => playerDataList, InstallSurvivors,
            () => InstallSurvivors([new playerData()]), needsOne: true),
        new Part<roleInfoDetail>(RoleInfo, "日期与时间", Clocks, () => roleInfoDetails, list => roleInfoDetails = list,
            () => roleInfoDetails = GameState.FreshClocks(), needsOne: true),
        new Part<creatBoss>(Boss, "boss记录", Bosses, () => creatBosses, list => creatBosses = list, () => creatBosses = GameState.FreshBosses()),
        new Part<divertorEnum>(Divertor, "雨水收集器", Collectors, () => divertorEnums, list => divertorEnums = list,
            () => divertorEnums = GameState.FreshCollectors(), needsOne: true),
        new Part<hechengItem>(Hecheng, "工作台配方", Recipes, () => needList, list => needList = list, () => GameState.Current.RenewRecipes(), needsOne: true),
        new Part<goodsTempDetail>(GoodsFunction, "装备与增益记录", Bonuses, () => goodsTempDetails, InstallBonuses,
            () => InstallBonuses(GameState.FreshBonuses()), needsOne: true),
        new Part<runRecord>(Run, "本局记录", Runs, () => GameState.Current.runRecords, list => GameState.Current.runRecords = list,
            () => GameState.Current.runRecords = GameState.FreshRuns(), needsOne: true) { Optional = true },
    ];

    public static Part Named(string file) => All.First(p => p.File == file);

    /// <summary>The survivors, and the gauges set to the last one's values (each clamped by its gauge).</summary>
    static void InstallSurvivors(List<playerData> list)
    {
        playerDataList = list;
        if (save.MainRoot() == null) return;
        foreach (var survivor in list)
        {
            Gauge.Set(state.lifeTransForm, survivor.Life);
            Gauge.Set(state.hungerTransForm, survivor.Hunger);
            Gauge.Set(state.healthTransForm, survivor.Health);
            Gauge.Set(state.waterTransForm, survivor.Water);
        }
    }

    /// <summary>
    /// The bonus records, and the boost counters taken from their elapsed seconds (the last record
    /// wins; all hold the same). Without records no boost was running.
    /// </summary>
    internal static void InstallBonuses(List<goodsTempDetail> list)
    {
        goodsTempDetails = list;
        liliangTimerNum2 = hujiaTimerNum2 = minjieTimerNum2 = 0;
        foreach (var record in list)
        {
            liliangTimerNum2 = record.LiliangTimerNum;
            hujiaTimerNum2 = record.HujiaTimerNum;
            minjieTimerNum2 = record.MinjieTimerNum;
        }
    }
}
