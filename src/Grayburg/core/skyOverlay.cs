using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The sky of one outdoor screen: a thin rain layer with falling streaks while it rains, and a
/// night tint after dark (19:00 to 5:59). Each outdoor screen has its own, laid over its art and
/// under its controls; the house's window shows the sky indoors. The streaks move only while the
/// screen and its rain are shown, a few quads a frame, and are cut at the layer's edges so that
/// none reaches past the screen.
/// </summary>
public sealed class skyOverlay : Component
{
    /// <summary>The streaks fall this fast (canvas units a second) and wrap at the layer's foot.</summary>
    const float Fall = 900;

    Node rain = null!, night = null!;
    /// <summary>Each streak's top, which may lie above the layer while it enters, and its whole length.</summary>
    float[] tops = [], lengths = [];

    public override void Awake()
    {
        rain = node.Find(SkyPaths.Rain);
        night = node.Find(SkyPaths.Night);
        tops = new float[rain.ChildCount];
        lengths = new float[rain.ChildCount];
        for (int i = 0; i < rain.ChildCount; i++)
        {
            tops[i] = rain.Child(i).LocalPosition.Y;
            lengths[i] = rain.Child(i).Size.Y;
        }
    }

    public override void Start() => Every(nameof(look), 0, 1);

    /// <summary>Once a second: what the sky is now.</summary>
    public void look()
    {
        rain.SetShown(state.weather == state.Rain);
        var hour = roleInfo.roleInfoDetails.Count > 0 ? roleInfo.roleInfoDetails[0].Time % 24 : 12;
        night.SetShown(hour >= 19 || hour < 6);
    }

    public override void Update()
    {
        if (!rain.ShownSelf || Engine.RequireCurrent().Paused) return;
        var step = Fall * (float)Engine.FrameTime;
        var height = rain.Size.Y;
        for (int i = 0; i < tops.Length; i++)
        {
            var top = tops[i] + step;
            if (top > height) top -= height + lengths[i];
            tops[i] = top;
            // Only the part inside the layer is drawn.
            var streak = rain.Child(i);
            var shownTop = Math.Max(top, 0);
            streak.LocalPosition = new Vec2(streak.LocalPosition.X, shownTop);
            streak.Size = new Vec2(streak.Size.X, Math.Max(0, Math.Min(top + lengths[i], height) - shownTop));
        }
    }
}
