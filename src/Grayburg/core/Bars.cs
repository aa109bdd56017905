using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>The progress bars of the ways and the searches: one shape, so each says only its own numbers.</summary>
public static class Bars
{
    /// <summary>
    /// The bar at <paramref name="bar"/> (a path from the screen root) fills by <paramref name="step"/>
    /// every <paramref name="period"/> seconds, acts in the tick that brings it to <paramref name="limit"/>,
    /// and is left empty for the next time.
    /// </summary>
    public static Ramp Filling(Component owner, string timer, float step, double period, float limit, string bar, Action full) =>
        new(owner, timer, step, period, limit)
        {
            Slider = () => owner.SceneRoot.Find(bar).Find(BarPaths.Slider),
            Order = RampOrder.AddThenCheck,
            End = RampEnd.StopEmpty,
            Full = full,
        };
}
