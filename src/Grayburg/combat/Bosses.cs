using Grayburg.content;
using static Grayburg.combat.bossData;

namespace Grayburg.combat;

/// <summary>The four bosses, one per stage, in table order, from content/bosses.json.</summary>
public static class Bosses
{
    /// <summary>Days from one boss to the next.</summary>
    public const int DaysBetween = 30;

    public static List<bossDetail> Build() => GameContent.Current.Bosses.Bosses.Select(def =>
    {
        var boss = def.Make<bossDetail>();
        boss.Level = def.Stage;
        boss.drops.AddRange(def.Drops.Select(d => d.Make<bossDrop>()));
        return boss;
    }).ToList();

    /// <summary>The stage of the boss that comes on this day (each boss's "days").</summary>
    public static int Stage(int day) => GameContent.Current.Bosses.StageOn(day);
}
