using Grayburg.core;
using Grayburg.exploration;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.combat;

/// <summary>
/// The trip from the map to the monster nest, on the nest's map entry: five hours, a long way
/// under a black overlay, the nest shown once it is dark. The nest shows the rows it had; after a
/// walk home that is none, until the survivor searches.
/// </summary>
public sealed class guaiwu : Component
{
    public static int guaiwuPositionTemp { get => GameState.Current.guaiwuPositionTemp; set => GameState.Current.guaiwuPositionTemp = value; }

    /// <summary>0.02 every 0.05 s up to 2: the nest comes at half way (2.5 s), the overlay goes at 5 s.</summary>
    readonly Ramp trip;
    readonly Action<float> darken;

    public guaiwu()
    {
        darken = Fade.Darken(() => SceneRoot.Find(WildsPaths.NestTrip), WalkOverlayPaths.Label);
        trip = new Ramp(this, nameof(guaiwuProgress), 0.02f, period: 0.05, limit: 2)
        {
            Rose = Arrive,
            Full = Arrived,
        };
    }

    public void goChaoXue()
    {
        if (Ramp.AnyRunning()) return;
        var root = SceneRoot;
        guaiwuPositionTemp = NestMonsters.Outer;
        state.inHome = Whereabouts.Nest;
        root.Find(MainPaths.Sound.MapBgm).Stop();
        root.Find(WildsPaths.Sound.Travel).Play();
        Outing.SetOut(Outing.Nest, hunger: 15, water: 8, hours: 5);
        root.Find(WildsPaths.NestTrip).Show();
        trip.Start();
    }

    public void guaiwuProgress() => trip.Tick();

    /// <summary>Once the overlay is black the map gives way to the nest behind it.</summary>
    void Arrive(float level)
    {
        darken(level);
        if (level < 1) return;
        var root = SceneRoot;
        root.Find(MainPaths.Map).Hide();
        root.Find(WildsPaths.Nest).Show();
    }

    void Arrived()
    {
        var root = SceneRoot;
        var overlay = root.Find(WildsPaths.NestTrip);
        overlay.Find(WalkOverlayPaths.Label).Hide();
        overlay.Hide();
        overlay.SetColour(Rgba.Black.WithAlpha(0));
        root.Find(WildsPaths.Sound.Travel).Stop();
        root.Find(WildsPaths.Sound.NestBgm).Play();
    }
}
