namespace Grayburg.core;

/// <summary>The three talents: the starting bonus and the description shown in the information dialog.</summary>
public static class Talents
{
    public const string Firefighter = "消防员";
    public const string Veteran = "退伍军人";
    public const string Scavenger = "拾荒者";

    public sealed record Talent(string Name, string Detail, Action<player.playerData> Bonus);

    public static readonly IReadOnlyList<Talent> All =
    [
        new(Firefighter, "天赋: 永久提升基础力量50%。", p => p.Liliang = HalfAgain(p.Liliang + 2)),
        new(Veteran, "天赋: 每次击杀都可以提升一点敏捷,上限60。", p => p.Minjie += 10),
        new(Scavenger, "天赋: 永久提升基础护甲50%", p => p.Hujia = HalfAgain(p.Hujia + 2)),
    ];

    /// <summary>x + trunc(x × 0.5), the product taken in double precision.</summary>
    static float HalfAgain(float x) => x + (float)Math.Truncate(x * 0.5);

    /// <summary>Applies the talent named exactly so; another name leaves the defaults and no description.</summary>
    public static void Apply(player.playerData survivor, string name)
    {
        survivor.Talent = name;
        foreach (var t in All)
        {
            if (t.Name != name) continue;
            t.Bonus(survivor);
            survivor.TalentDetail = t.Detail;
            return;
        }
    }
}
