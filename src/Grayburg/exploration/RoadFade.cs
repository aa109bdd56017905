using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The black fade of every way back (from a point, the town or the wilds): it darkens by 0.02 a
/// tick up to its limit; from <paramref name="turn"/> on its line shows and <paramref name="atTurn"/>
/// changes the scene beneath; at the limit it clears and <paramref name="atEnd"/> brings the survivor in.
/// </summary>
public static class RoadFade
{
    /// <summary>The town's ways back fade up to 2.5; the walks home from the wilds up to 2.</summary>
    public const float TownLimit = 2.5f, WildsLimit = 2f;

    public static Ramp Make(Component owner, string timer, double period, float turn, Action? atTurn, Action? atEnd = null, float limit = TownLimit) =>
        new(owner, timer, 0.02f, period, limit)
        {
            End = RampEnd.StopEmpty,
            Rose = level =>
            {
                var layer = owner.SceneRoot.Find(TownPaths.BackFade);
                layer.SetColour(Rgba.Black.WithAlpha(level));
                if (level < turn) return;
                owner.SceneRoot.Find(TownPaths.BackFadeLine).Show();
                atTurn?.Invoke();
            },
            Full = () =>
            {
                Lift(owner.SceneRoot);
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

    /// <summary>The way is over: the fade and its line go, and it is clear again for the next one.</summary>
    static void Lift(Node root)
    {
        var layer = root.Find(TownPaths.BackFade);
        root.Find(TownPaths.BackFadeLine).Hide();
        layer.Hide();
        layer.SetColour(Rgba.Clear);
    }
}
