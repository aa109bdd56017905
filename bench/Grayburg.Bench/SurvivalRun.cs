using Grayburg;
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using P = Grayburg.screens.MainPaths.Fight;

/// <summary>
/// Days of the survival loop at home, the survivor kept fed and a match for the boss that comes
/// every 30 days: its fight is part of the loop, and the victory panel is closed as a player would.
/// </summary>
static class SurvivalRun
{
    public static long Run(SaveFolder saves, int days)
    {
        var engine = GameBoot.Start(saves, scene: GameScreens.Main);
        var root = engine.Root!;
        var survivor = player.Current;
        (survivor.Liliang, survivor.Hujia) = (1000, 1000);
        long frames = 0;
        for (int hour = 0; hour < days * 24; hour++)
        {
            engine.RunFor(40);
            frames += 2400;
            Gauge.Set(state.hungerTransForm, Gauge.Max(state.hungerTransForm));
            Gauge.Set(state.waterTransForm, Gauge.Max(state.waterTransForm));
            Gauge.Set(state.healthTransForm, Gauge.Max(state.healthTransForm));
            if (root.Find(P.Victory).ShownSelf) engine.Click(root.Find(P.VictoryOk));
        }
        if (Gauge.Value(state.lifeTransForm) <= 0) throw new InvalidOperationException("the survivor died during the benchmark");
        return frames;
    }
}
