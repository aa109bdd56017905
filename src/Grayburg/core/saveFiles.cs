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

    public static readonly SaveRecord<goodsItemDetail> Stats = new SaveRecord<goodsItemDetail>().Members(
        "GoodsLiliang", "GoodsHuJia", "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth",
        "ItemSubtrackLife", "ItemSubtrackHealth", "ItemSubtrackHunger", "GoodsWater", "ItemSubtrackWater");

    public static readonly SaveRecord<goodsItem> Items = new SaveRecord<goodsItem>()
        .List("goodsItemDetails", Stats)
        .Members("ItemName", "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts", "ItemUUID");

    public static readonly SaveRecord<playerData> Survivors = new SaveRecord<playerData>().Members(
        "Life", "Hunger", "Health", "Liliang", "Hujia", "Minjie", "Yunqi", "Talent", "TalentDetail", "Water");

    public static readonly SaveRecord<roleInfoDetail> Clocks = new SaveRecord<roleInfoDetail>().Members(
        "Time", "Day", "BossDay", "GuaiwuNum", "SupplyNum");

    public static readonly SaveRecord<creatBoss> Bosses = new SaveRecord<creatBoss>().Members(
        "BossLife", "BossLiLiang", "BossMinJie");

    public static readonly SaveRecord<divertorEnum> Collectors = new SaveRecord<divertorEnum>().Members("DivertorEnable");

    public static readonly SaveRecord<hechengItem> Recipes = new SaveRecord<hechengItem>().Members(
        "ItemType", "ItemSize", "ItemDetail", "ItemDurability", "ItemFit1", "ItemBodyParts",
        "GoodsLiliang", "GoodsHuJia", "GoodsMinJie", "GoodsYunQi", "GoodsLife", "GoodsHunger", "GoodsHealth",
        "ItemSubtrackLife", "ItemSubtrackHealth", "ItemName", "Xuqiu", "ItemUUID", "GoodsWater", "ItemSubtrackWater", "MakeEnable");

    public static readonly SaveRecord<runRecord> Runs = new SaveRecord<runRecord>().Members("Difficulty", "TipsShown");

    public static readonly SaveRecord<goodsTempDetail> Bonuses = new SaveRecord<goodsTempDetail>().Members(
        "LiliangTemp", "HujiaTemp", "LiliangTimerNum", "HujiaTimerNum", "MinjieTimerNum",
        "LiliangNum", "HujiaNum", "MinjieNum", "ItemBodyParts1");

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
        public abstract Action Read(byte[] bytes, out bool hadMark);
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

        public override Action Read(byte[] bytes, out bool hadMark)
        {
            var list = format.Read(bytes, out hadMark);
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
        new Part<runRecord>(Run, "难度与提示记录", Runs, () => GameState.Current.runRecords, list => GameState.Current.runRecords = list,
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
