using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The black fade of a way back: it darkens by 0.02 a tick up to 2.5; from <paramref name="turn"/>
/// on its line shows and the scene beneath changes; at the end it clears.
/// </summary>
public static class RoadFade
{
    public static Ramp Make(Component owner, string timer, double period, float turn, Action atTurn, Action? atEnd = null) =>
        new(owner, timer, 0.02f, period, 2.5f)
        {
            End = RampEnd.StopEmpty,
            Rose = level =>
            {
                var layer = owner.SceneRoot.Find(TownPaths.BackFade);
                layer.SetColour(Rgba.Black.WithAlpha(level));
                if (level < turn) return;
                owner.SceneRoot.Find(TownPaths.BackFadeLine).Show();
                atTurn();
            },
            Full = () =>
            {
                WalkHome.Lift(owner.SceneRoot);
                atEnd?.Invoke();
            },
        };

    /// <summary>Shows the fade, transparent, and starts it.</summary>
    public static void Begin(Component owner, Ramp fade)
    {
        var layer = owner.SceneRoot.Find(TownPaths.BackFade);
        layer.SetColour(Rgba.Clear);
        layer.Show();
        fade.Start();
    }
}
