using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The door between the house and the town map. Going in runs a short door bar before the house
/// shows; going out shows the map at once. The map lays its pulse over the background music; the
/// stove's fire is heard only inside.
/// </summary>
public sealed class goHome : Component
{
    Node root = null!;

    /// <summary>The door bar fills by 5 a step; full, it gives way to the house and its music.</summary>
    readonly Ramp door;

    public goHome() => door = Bars.Filling(this, nameof(homeProgress2), 5, period: 0.02, limit: 100, MainPaths.DoorBar, Inside);

    public override void Awake() => root = SceneRoot;

    /// <summary>From the map: into the house, behind the door bar.</summary>
    public void openHome()
    {
        if (Ramp.AnyRunning()) return;
        root.Find(MainPaths.Sound.OpenDoor).Play();
        if (root.Find(MainPaths.StoveFuel).SliderValue > 0) root.Find(MainPaths.StoveFire).Play();
        root.Find(MainPaths.Sound.MapBgm).Stop();
        state.inHome = Whereabouts.House;
        root.Find(MainPaths.DoorBar).Show();
        door.Start();
        root.Find(MainPaths.OutDoors).Hide();
        root.Find(MainPaths.Map).Hide();
    }

    public void homeProgress2() => door.Tick();

    void Inside()
    {
        root.Find(MainPaths.Home).Show();
        root.Find(MainPaths.DoorBar).Hide();
    }

    /// <summary>From the house: out onto the map.</summary>
    public void goOut()
    {
        state.inHome = Whereabouts.Map;
        root.Find(MainPaths.Sound.CloseDoor).Play();
        root.Find(MainPaths.StoveFire).Stop();
        if (state.Besieged(root)) root.Find(MainPaths.Sound.Scare).Play();
        // Only one view at a time: the house goes as the map comes.
        root.Find(MainPaths.Home).Hide();
        root.Find(MainPaths.Map).Show();
        root.Find(MainPaths.Sound.MapBgm).Play();
    }
}
