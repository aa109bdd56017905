namespace Grayburg.core;

/// <summary>
/// How hard a run is, as factors on the designed numbers: 原版 keeps every number as designed;
/// 轻松 makes the monsters' and bosses' life and strength smaller and the gauges drain slower.
/// The factors were chosen from the balance table (docs/balance.md).
/// </summary>
public sealed record Difficulty(string Name, float MonsterLife, float MonsterStrength, float Drain, string Summary)
{
    public static readonly Difficulty Original = new(runRecord.Original, 1, 1, 1, "一切数值照旧");
    public static readonly Difficulty Easy = new(runRecord.Easy, 0.7f, 0.7f, 0.5f, "怪物更弱，消耗更慢");

    public static Difficulty Of(string name) => name == Easy.Name ? Easy : Original;

    /// <summary>The difficulty of the run in play.</summary>
    public static Difficulty Current => Of(runRecord.Current.Difficulty);

    /// <summary>A monster's life at this difficulty: whole, at least 1.</summary>
    public int Life(int life) => Scaled(life, MonsterLife);

    public int Strength(int strength) => Scaled(strength, MonsterStrength);

    /// <summary>What a gauge's drain takes at this difficulty.</summary>
    public float Drained(float amount) => amount * Drain;

    static int Scaled(int value, float factor) => factor == 1 || value <= 0 ? value : Math.Max(1, (int)MathF.Round(value * factor));
}
