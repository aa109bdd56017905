using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The sky over the outdoor screens: a thin rain layer with falling streaks while it rains, and a
/// night tint after dark (19:00 to 5:59). Indoors the house's own window shows the sky. The
/// streaks move only while the rain is shown, a few quads a frame.
/// </summary>
public sealed class skyOverlay : Component
{
    /// <summary>The streaks fall this fast (canvas units a second) and wrap at the layer's foot.</summary>
    const float Fall = 900;

    Node rain = null!, night = null!;

    public override void Awake()
    {
        rain = node.Find(SkyPaths.Rain);
        night = node.Find(SkyPaths.Night);
    }

    public override void Start() => Every(nameof(look), 0, 1);

    /// <summary>Once a second: what the sky over the survivor's screen is now.</summary>
    public void look()
    {
        var outside = state.inHome != 0;
        rain.SetShown(outside && state.weather == state.Rain);
        var hour = roleInfo.roleInfoDetails.Count > 0 ? roleInfo.roleInfoDetails[0].Time % 24 : 12;
        night.SetShown(outside && (hour >= 19 || hour < 6));
    }

    public override void Update()
    {
        if (!rain.ShownSelf || Engine.RequireCurrent().Paused) return;
        var step = Fall * (float)Engine.FrameTime;
        var height = rain.Size.Y;
        for (int i = 0; i < rain.ChildCount; i++)
        {
            var streak = rain.Child(i);
            var y = streak.LocalPosition.Y + step;
            if (y > height) y -= height + streak.Size.Y;
            streak.LocalPosition = new Vec2(streak.LocalPosition.X, y);
        }
    }
}
