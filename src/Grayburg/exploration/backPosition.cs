/*
 * Takes the survivor from town to the map: back charges the trip and starts a fade, whose ticks
 * swap the scenes at its turn and the sounds at its end.
 */
using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;
using static Grayburg.core.roleInfo;

namespace Grayburg.exploration;

/// <summary>The town list's way back to the map: two hours, hunger 6 and water 3, behind a fade.</summary>
public sealed class backPosition : Component
{
    readonly Ramp fade;

    public backPosition() => fade = RoadFade.Make(this, nameof(backProgress), 0.04, turn: 1.3f, atTurn: () =>
    {
        SceneRoot.Find(MainPaths.Map).Show();
        SceneRoot.Find(MainPaths.OutDoors).Hide();
    }, atEnd: () =>
    {
        var root = SceneRoot;
        root.Find(TownPaths.BackOurDoor).Stop();
        root.Find(TownPaths.TownMusic).Stop();
        root.Find(MainPaths.Sound.MapBgm).Play();
    });

    public void back()
    {
        // While any ramp runs, a press returns before anything is charged.
        if (Ramp.AnyRunning()) return;
        // Set before the fade, so chengshi's town events and supply drops stop at once, not when
        // the map appears.
        state.inHome = Whereabouts.Map;
        SceneRoot.Find(TownPaths.BackOurDoor).Play();
        Outing.Pay(hunger: 6, water: 3, hours: 2);
        RoadFade.Begin(this, fade);
    }

    public void backProgress() => fade.Tick();
}
