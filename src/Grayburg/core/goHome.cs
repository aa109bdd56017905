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

    public override void Awake() => root = SceneRoot;

    /// <summary>From the map: into the house, behind the door bar.</summary>
    public void openHome()
    {
        root.Find("gameMusic/openDoor").Play();
        if (root.Find("scene/home/stove/Slider").SliderValue > 0) root.Find(StoveFire).Play();
        root.Find("gameMusic/mapBgm").Stop();
        state.inHome = 0;
        root.Find(DoorBar).Show();
        Every(nameof(homeProgress2), 0.02, 0.02);
        root.Find("scene/outDoors").Hide();
        root.Find("scene/map").Hide();
    }

    /// <summary>The door bar fills by 5 a step; full, it gives way to the house and its music.</summary>
    void homeProgress2()
    {
        var bar = root.Find(DoorBar);
        var slider = bar.Find("Slider");
        slider.SliderValue += 5;
        if (slider.SliderValue < 100) return;
        root.Find("scene/home").Show();
        bar.Hide();
        slider.SliderValue = 0;
        Cancel(nameof(homeProgress2));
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
