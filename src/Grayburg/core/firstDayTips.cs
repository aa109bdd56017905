using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// A newcomer's first day: a few tips in the game's voice, each once a run, at the moment it
/// applies (a gauge first falls, the fire would heal, the town's places, a search, a fight). What
/// was shown is kept with the run; the settings switch them off. Looked at once a second.
/// </summary>
public sealed class firstDayTips : Component
{
    /// <summary>One tip: when it applies, and what it says. Its place in <see cref="Tips"/> is its bit in the run's record.</summary>
    sealed record Tip(Func<Node, bool> Applies, string Text);

    public const string EatAndDrink = "饱食度和水份会一直下降：打开背包，吃点东西、喝点水。";
    public const string FireHeals = "在家点燃火炉，生命值会慢慢恢复。木料可以在外面找到。";
    public const string ParkHasWood = "湿地公园里能找到木料，火炉要靠它来烧。";
    public const string SearchesMeetMonsters = "继续搜索能找到更多物资，但也可能遇到怪物。";
    public const string RunAwayExists = "打不过就按“逃跑”，保命要紧。";

    static readonly Tip[] Tips =
    [
        new(_ => Gauge.Value(state.hungerTransForm) <= Gauge.Max(state.hungerTransForm) - 9
            || Gauge.Value(state.waterTransForm) <= Gauge.Max(state.waterTransForm) - 9, EatAndDrink),
        new(_ => state.inHome == Whereabouts.House && Gauge.Value(state.lifeTransForm) < Gauge.Max(state.lifeTransForm), FireHeals),
        new(root => root.Find(MainPaths.OutDoors).IsShown, ParkHasWood),
        new(root => root.Find(TownPaths.Point).IsShown, SearchesMeetMonsters),
        new(root => root.Find(MainPaths.Fight.RunAway).IsShown, RunAwayExists),
    ];

    public override void Start() => Every(nameof(look), 1, 1);

    public void look()
    {
        if (!Platform.Settings.Tips || roleInfo.roleInfoDetails.Count == 0 || roleInfo.roleInfoDetails[0].Day > 0) return;
        var root = SceneRoot;
        if (root.Find(MainPaths.GameOver).ShownSelf) return;
        var run = runRecord.Current;
        for (int i = 0; i < Tips.Length; i++)
        {
            var bit = 1 << i;
            if ((run.TipsShown & bit) != 0 || !Tips[i].Applies(root)) continue;
            run.TipsShown |= bit;
            creatHint.hint(Tips[i].Text);
            return; // one at a time: the next waits a second, not under this one
        }
    }
}
