using Grayburg.exploration;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.core;

/// <summary>
/// How a run is told: the log's line as a game begins (its seed), what brought the survivor down,
/// the game over's summary of the run's counts, and the line the run leaves in the records.
/// </summary>
public static class RunSummary
{
    public const string Sickness = "健康耗尽";
    public const string Starved = "饥饿致死";
    public const string Thirst = "口渴致死";
    public const string HungerAndThirst = "饥渴交加而死";
    /// <summary>Life run out with every gauge above 0 and no blow in a fight (a meal that cost the last of it).</summary>
    public const string Wounds = "生命耗尽";
    public const string PartialNote = "（从没有统计的旧存档继续，统计自那时开始。）";

    /// <summary>A list names at most this many, the most frequent first.</summary>
    const int Named = 3;

    /// <summary>The first line the log has of a game: its seed, so that the world can be played again from the log.</summary>
    public static string Opening(bool continued)
    {
        var run = runRecord.Current;
        if (!continued) return $"本局种子：{run.Seed}（新游戏，难度{run.Difficulty}）";
        var clock = Clock();
        return $"本局种子：{run.Seed}（继续游戏，第{clock.Day}天{clock.Time}点，骰子按种子与存档时间重新开始"
            + (run.Partial ? "；存档没有本局的统计，统计从此刻开始" : "") + "）";
    }

    /// <summary>A blow in a fight, else the gauge at zero: health first (it takes life and satiety with it), then satiety and water.</summary>
    public static string CauseOfDeath(float health, float hunger, float water) =>
        runRecord.Current.Killer ?? (health <= 0 ? Sickness
            : hunger <= 0 && water <= 0 ? HungerAndThirst
            : hunger <= 0 ? Starved
            : water <= 0 ? Thirst
            : Wounds);

    /// <summary>The hours since the run began (day 0 at 7 o'clock).</summary>
    public static int HoursSurvived(roleInfoDetail clock) => (int)Math.Clamp(clock.Day * 24L + clock.Time - 7, 0, int.MaxValue);

    static roleInfoDetail Clock() => roleInfoDetails.Count > 0 ? roleInfoDetails[0] : new roleInfoDetail();

    /// <summary>The game over's summary, below the rating: a few short lines of what the run did.</summary>
    public static string Text(runRecord run, roleInfoDetail clock, string? talent, string cause)
    {
        var outings = run.Trips.Where(t => Outing.Destinations.Contains(t.Name)).ToList();
        var places = run.Trips.Where(t => !Outing.Destinations.Contains(t.Name)).ToList();
        var lines = new List<string>
        {
            "天赋：" + (string.IsNullOrEmpty(talent) ? "无" : talent) + "　种子：" + Num.Text(run.Seed),
            "死因：" + cause,
            "存活时间：" + Num.Text(clock.Day) + "天（共" + Num.Text(HoursSurvived(clock)) + "小时）",
            "击杀怪物：" + Count(Total(run.Kills)) + "只" + Listed(run.Kills),
            "击败boss：" + (run.Bosses.Count == 0 ? "无" : string.Join("、", run.Bosses.Select(Tally))),
            "外出：" + Count(Total(outings)) + "次" + Listed(outings),
        };
        if (places.Count > 0) lines.Add("探索地点：" + string.Join("、", Most(places).Select(Tally)) + (places.Count > Named ? "等" : ""));
        lines.Add("拾取物资：" + Num.Text(run.Finds) + "次　制作物品：" + Num.Text(run.Crafted) + "件");
        lines.Add("烹饪食物：" + Num.Text(run.Cooked) + "份　使用药品：" + Num.Text(run.Medicine) + "次");
        lines.Add(Siege(run.LongestSiege));
        if (run.Partial) lines.Add(PartialNote);
        return string.Join("\n", lines);
    }

    /// <summary>The longest siege in game hours (40 s of play each), never shown as 0 once there was one.</summary>
    public static string Siege(int seconds) => seconds <= 0
        ? "安全屋从未被围困"
        : "安全屋被围困最久：约" + Num.Text(Math.Max(1, (int)Math.Round(seconds / 40.0))) + "小时";

    static long Total(List<RunTally> tallies) => tallies.Sum(t => (long)t.Count);

    static string Count(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static IEnumerable<RunTally> Most(List<RunTally> tallies) => tallies.OrderByDescending(t => t.Count).Take(Named);

    static string Listed(List<RunTally> tallies) => tallies.Count == 0
        ? ""
        : "（" + string.Join("、", Most(tallies).Select(Tally)) + (tallies.Count > Named ? "等" : "") + "）";

    static string Tally(RunTally t) => t.Count == 1 ? t.Name : t.Name + "×" + Num.Text(t.Count);

    /// <summary>The line the run leaves in the records.</summary>
    public static RunEntry Entry(runRecord run, roleInfoDetail clock, string? talent, string cause, DateTime when) => new()
    {
        Days = clock.Day,
        Hours = HoursSurvived(clock),
        Grade = state.Grade(clock.Day),
        Talent = string.IsNullOrEmpty(talent) ? "无" : talent,
        Difficulty = run.Difficulty,
        Cause = cause,
        Date = when.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
        Seed = run.Seed,
        Partial = run.Partial,
    };
}
