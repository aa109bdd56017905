using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The door between the house and the town map. Going in runs a short door bar before the house
/// shows; going out shows the map at once. The map lays its pulse over the background music; the
/// stove's fire is heard only inside.
/// </summary>
public sealed class goHome : Component
{
    public const string DoorBar = "progress/homeProgress";
    const string StoveFire = "scene/home/stove/function";

    Node root = null!;

    /// <summary>The door bar fills by 5 a step; full, it gives way to the house and its music.</summary>
    readonly Ramp door;

    public goHome() => door = new Ramp(this, nameof(homeProgress2), 5, period: 0.02, limit: 100)
    {
        Slider = () => root.Find(DoorBar).Find("Slider"),
        Order = RampOrder.AddThenCheck,
        End = RampEnd.StopEmpty,
        Full = Inside,
    };

    public override void Awake() => root = SceneRoot;

    /// <summary>From the map: into the house, behind the door bar.</summary>
    public void openHome()
    {
        root.Find("gameMusic/openDoor").Play();
        if (root.Find("scene/home/stove/Slider").SliderValue > 0) root.Find(StoveFire).Play();
        root.Find("gameMusic/mapBgm").Stop();
        state.inHome = 0;
        root.Find(DoorBar).Show();
        door.Start();
        root.Find("scene/outDoors").Hide();
        root.Find("scene/map").Hide();
    }

    void homeProgress2() => door.Tick();

    void Inside()
    {
        root.Find("scene/home").Show();
        root.Find(DoorBar).Hide();
    }

    /// <summary>From the house: out onto the map.</summary>
    public void goOut()
    {
        state.inHome = 1;
        root.Find("gameMusic/closeDoor").Play();
        root.Find(StoveFire).Stop();
        if (state.Besieged(root)) root.Find("gameMusic/scare").Play();
        // Only one view at a time: the house goes as the map comes.
        root.Find("scene/home").Hide();
        root.Find("scene/map").Show();
        root.Find("gameMusic/mapBgm").Play();
    }
}
