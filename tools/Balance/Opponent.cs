using Grayburg.combat;
using Grayburg.core;
using Grayburg.exploration;

namespace Grayburg.Balance;

/// <summary>Where an opponent is met, and so how its fight starts.</summary>
public enum Ground { Map, Forest, Snake, Nest, Boss }

/// <summary>One opponent of the table: a row of one of the game's lists, the forest's snake, or a boss of a stage.</summary>
public sealed record Opponent(Ground Ground, string Name, int BossStage = 0)
{
    public string Label => Ground switch
    {
        Ground.Map => "地图 " + Name,
        Ground.Forest or Ground.Snake => "山林 " + Name,
        Ground.Nest => "巢穴 " + Name,
        _ => $"第{BossDay}天首领 " + Name,
    };

    /// <summary>The first day the boss of this stage comes: the countdown runs out every 30 days.</summary>
    public int BossDay => Enumerable.Range(1, 10).Select(k => 30 * k).First(day => Bosses.Stage(day) == BossStage);

    /// <summary>
    /// Everything a survivor on this day may have to fight: the map's monster of the day and the
    /// exploration point's ambusher (the same table), every forest animal and the snake, the nest's
    /// monsters (its corpses are looted, not fought) and the four bosses.
    /// </summary>
    public static IReadOnlyList<Opponent> Of(int day)
    {
        var game = GameState.Current;
        IEnumerable<string?> mapNames = [randomGW.Comes(day), point.Ambusher(day)];
        return
        [
            .. mapNames.OfType<string>().Distinct().Select(n => new Opponent(Ground.Map, n)),
            .. game.animals.Select(a => new Opponent(Ground.Forest, a.GuaiwuName)),
            new(Ground.Snake, ForestSnake.Name),
            .. game.nestMonsters.Where(m => m.GuaiwuShiTi == 0).Select(m => new Opponent(Ground.Nest, m.GuaiwuName)),
            .. game.bosses.Select(b => new Opponent(Ground.Boss, b.GuaiwuName, b.Level)),
        ];
    }
}
