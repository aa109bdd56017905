using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// A vital gauge node: its "Slider" holds the value, its "value" shows it. Every change
/// refreshes the label from the slider's value after clamping.
/// </summary>
public static class Gauge
{
    public static float Value(Node gauge) => gauge.Find(GaugePaths.Slider).SliderValue;

    public static void Set(Node gauge, float value)
    {
        var slider = gauge.Find(GaugePaths.Slider);
        slider.SliderValue = value;
        gauge.Find(GaugePaths.Value).SetText(Num.Text(slider.SliderValue));
    }

    public static void Add(Node gauge, float delta) => Set(gauge, Value(gauge) + delta);

    public static float Max(Node gauge) => gauge.Find(GaugePaths.Slider).Slider?.Max ?? 0;
}
