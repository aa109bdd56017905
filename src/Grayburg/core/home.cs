using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The house view. The main screen always opens on it, so the survivor is inside then, whatever
/// the last game left behind (a return to the menu from the map). Inside, the background music
/// that runs through every screen is the house's music.
/// </summary>
public sealed class home : Component
{
    public override void Start()
    {
        if (node.ShownSelf) state.inHome = Whereabouts.House;
    }
}
