namespace Grayburg.Balance;

/// <summary>
/// What a careful survivor has by a day: the best gear the rescue drops' blueprints, the town's
/// finds and the bosses beaten before let them make, the kills behind them (the veteran's agility
/// comes from them) and the medicine gathered. Trophies of fights this table rates (熊皮, 獠牙,
/// 枪尖栅栏杆, the nest hunter's 合金) and luck (the 消防斧 of a town event) are left out.
/// </summary>
public sealed record Checkpoint(int Day, string[] Gear, (string Name, int Count)[] Medicine, int Kills, string Note)
{
    /// <summary>The opponents this checkpoint is run against, when not all of the day's.</summary>
    public string[]? Against { get; init; }
    /// <summary>The section's heading: the day, and what sets this one apart from the day's own.</summary>
    public string Title { get; init; } = $"第{Day}天";

    // The medicine is what one search of 市区医院 a day finds on average (医用绷带 2 in 9, 洗手液 1 in 9,
    // 1 or 2 创可贴 4 in 9), rounded, and from day 37 one search of the nest's outer ring a day
    // (士兵的残骸 5 in 9, then 1 or 2 军用绷带 5 in 9), nothing of it used before.
    static (string, int)[] Stock(int days, int searchesADay = 1)
    {
        var searches = days * searchesADay;
        var nestDays = Math.Max(0, days - 37);
        (string, int)[] all =
        [
            ("洗手液", (int)Math.Round(searches / 9.0)),
            ("军用绷带", (int)Math.Round(nestDays * 5 / 9.0 * 5 / 9.0 * 1.5)),
            ("医用绷带", (int)Math.Round(searches * 2 / 9.0)),
            ("创可贴", (int)Math.Round(searches * 4 / 9.0 * 1.5)),
        ];
        return all.Where(m => m.Item2 > 0).ToArray();
    }

    static readonly string[] ClothSet = ["防风帽", "加厚衣服", "加厚裤子", "布鞋"];

    public static readonly IReadOnlyList<Checkpoint> All =
    [
        new(0, [], Stock(0), 0, "as a new game starts"),
        new(7, ["破旧的砍刀", .. ClothSet], Stock(7), 5,
            "drop 1 (day 7): the machete and the cloth set, from the town's 木料, 胶带, 金属, 书本 and 破旧衣服"),
        new(15, ["破旧的砍刀", .. ClothSet], Stock(15), 5, "as on day 7, more medicine"),
        new(30, ["破旧的砍刀", .. ClothSet], Stock(30), 5, "as on day 7, more medicine"),
        new(60, ["锯齿砍刀", "防风帽", "加厚衣服", "加厚裤子", "战斗靴"], Stock(60), 5,
            "drop 2 (day 37): 锯齿砍刀; 战斗靴 from the day-30 boss's 合金"),
        new(90, ["军用开山刀", "防爆头盔", "加厚衣服", "加厚裤子", "战斗靴"], Stock(90), 5,
            "drop 3 (day 67): 军用开山刀; 防爆头盔 from the day-60 boss's two 合金"),
        new(120, ["军用开山刀", "防爆头盔", "加厚衣服", "防爆裤", "战斗靴"], Stock(120), 5,
            "防爆裤 from two of the day-90 boss's three 合金"),
        // Ready for the first boss: the same gear, with two or three searches of the hospital a day;
        // and with luck, the 消防斧 of a town event (one chance in 45 each 40 s in town) for the machete.
        Ready(["破旧的砍刀", .. ClothSet], searchesADay: 2, "ready for the boss"),
        Ready(["破旧的砍刀", .. ClothSet], searchesADay: 3, "ready for the boss"),
        Ready(["消防斧", .. ClothSet], searchesADay: 2, "ready for the boss, with luck"),
    ];

    static Checkpoint Ready(string[] gear, int searchesADay, string title) =>
        new(30, gear, Stock(30, searchesADay), 5, $"the medicine of {searchesADay} hospital searches a day")
        {
            Against = ["噩梦编织者"],
            Title = $"第30天, {title} ({searchesADay} hospital searches a day)",
        };
}
