using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The house view. The main screen always opens on it, so the survivor is inside then, whatever
/// the last game left behind (a return to the menu from the map); its music plays whenever the
/// survivor is inside.
/// </summary>
public sealed class home : Component
{
    public const string Music = "gameMusic/homeBgm";

    public override void Start()
    {
        if (!node.ShownSelf) return;
        state.inHome = 0;
        SceneRoot.Find(Music).Play();
    }
}
