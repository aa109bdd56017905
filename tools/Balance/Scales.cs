using Grayburg.combat;
using Grayburg.core;
using Grayburg.exploration;

namespace Grayburg.Balance;

/// <summary>
/// The factors a difficulty is made of, on the game's values: the monsters' life and strength
/// (the map's, the nest's, the forest's animals and the bosses) and the gauges' drains. 普通 is
/// the game as it is; a 轻松 column is one more set of them, run through the same table.
/// </summary>
public sealed record Scales(string Name, float MonsterLife, float MonsterStrength, float GaugeDrain)
{
    public static readonly Scales Normal = new("普通", 1, 1, 1);

    /// <summary>
    /// Scales the tables of the game this thread plays, in place, as a difficulty chosen at a new
    /// game would. The forest's snake has fixed values of its own (<see cref="ForestSnake"/>) and is
    /// not scaled here. The gauges' drains cannot change a fight, which starts at full gauges and
    /// ends in minutes (hunger falls 3 in 40 s); the factor is carried for the game's own ticks.
    /// </summary>
    public void Apply(GameState game)
    {
        if (MonsterLife == 1 && MonsterStrength == 1) return;
        IEnumerable<Monster> all = [.. game.guaiwus, .. game.nestMonsters, .. game.animals, .. game.bosses];
        foreach (var m in all)
        {
            m.GuaiwuLife = (int)MathF.Round(m.GuaiwuLife * MonsterLife);
            m.GuaiwuLiLiang = (int)MathF.Round(m.GuaiwuLiLiang * MonsterStrength);
        }
    }
}
