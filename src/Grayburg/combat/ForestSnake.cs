using Grayburg.content;

namespace Grayburg.combat;

/// <summary>
/// The 蚺 that lies in wait in the forest's inner rings: no record of any table, its values of its
/// own (content/forest.json), no loot. Its fight is the engine's with the differences below.
/// </summary>
public static class ForestSnake
{
    public static string Name => GameContent.Current.Snake.Name;
    public const string Hint = "你惊扰了蚺!";

    sealed class Snake : Monster
    {
        public override IReadOnlyList<Drop> Drops => [];
    }

    public static Monster Create() => GameContent.Current.Snake.Make<Snake>();

    /// <summary>
    /// The forest's own timers; a hint as it strikes; a body with nothing on it even in the forest;
    /// a death that leaves the forest's flag; no row to take away.
    /// </summary>
    public static readonly FightRules Rules = FightRules.Row with
    {
        Approach = "woodYidon",
        MonsterBar = "guaiwuWoodAtTackProgress",
        PlayerBar = "playerWoodAtTackProgress",
        StartHint = Hint,
        NoLoot = _ => FightRules.NoSpoils,
        DeathClearsForest = false,
    };
}
