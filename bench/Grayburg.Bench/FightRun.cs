using Grayburg;
using Grayburg.combat;
using Grayburg.screens;
using Grayburg.view;
using P = Grayburg.screens.MainPaths.Fight;

/// <summary>Seconds of play of the long fight, from the attack button on; it must still be going at the end.</summary>
static class FightRun
{
    public static long Run(SaveFolder saves, int seconds)
    {
        var engine = GameBoot.Start(saves, scene: GameScreens.Main);
        engine.Frame();
        LongFight.Begin(engine);
        var frames = (long)Math.Round(seconds / Engine.FrameTime);
        for (long i = 0; i < frames; i++) engine.Frame();
        var root = engine.Root!;
        if (!root.Find(P.Screen).ShownSelf || root.Find(P.Victory).ShownSelf)
            throw new InvalidOperationException("the fight ended during the benchmark");
        return frames;
    }
}
