using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>The black overlay of every way back (from a point, the town or the wilds).</summary>
public static class WalkHome
{
    /// <summary>The walk is over: the overlay and its caption go, and it is clear again for the next one.</summary>
    public static void Lift(Node root)
    {
        var overlay = root.Find(WildsPaths.WalkHome);
        overlay.Find(WalkOverlayPaths.Label).Hide();
        overlay.Hide();
        overlay.SetColour(Rgba.Black.WithAlpha(0));
    }
}
