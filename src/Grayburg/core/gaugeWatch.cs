using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// Tells the survivor in time: a gauge under a fifth of its range shows its empty track in the
/// warning colour and says so once as it falls there; hunger or water at 0, which drain life,
/// is said once as well. Looked at once a second, a still screen stays undrawn.
/// </summary>
public sealed class gaugeWatch : Component
{
    /// <summary>A gauge, what it says when it runs low, and what it says at 0 (null: nothing more).</summary>
    sealed record Watched(Func<Node> Gauge, string LowHint, string? EmptyHint)
    {
        public bool Low, Empty;
    }

    public const string LifeLow = "生命值很低了，快用药品，或回家在火炉边休养。";
    public const string HungerLow = "饱食度很低了，打开背包吃点东西吧。";
    public const string HealthLow = "健康值很低了，健康归零你就会死去!";
    public const string WaterLow = "水份很低了，打开背包喝点水吧。";
    public const string HungerEmpty = "极度饥饿，开始消耗生命";
    public const string WaterEmpty = "口渴难耐，开始消耗生命";

    Watched[] gauges = [];
    Rgba track, warning;

    public override void Awake()
    {
        gauges =
        [
            new(() => state.lifeTransForm, LifeLow, null),
            new(() => state.hungerTransForm, HungerLow, HungerEmpty),
            new(() => state.healthTransForm, HealthLow, null),
            new(() => state.waterTransForm, WaterLow, WaterEmpty),
        ];
        track = Palette.Find("track")!.Value;
        warning = Palette.Find("warning")!.Value;
    }

    public override void Start() => Every(nameof(look), 1, 1);

    /// <summary>Once a second, while the survivor lives.</summary>
    public void look()
    {
        if (SceneRoot.Find(MainPaths.GameOver).ShownSelf) return;
        foreach (var watched in gauges)
        {
            var gauge = watched.Gauge();
            var value = Gauge.Value(gauge);
            var low = value < Gauge.Max(gauge) / 5;
            if (low != watched.Low)
            {
                watched.Low = low;
                if (gauge.Find(GaugePaths.Slider).Slider is { } bar) bar.Track = low ? warning : track;
                if (low) creatHint.hint(watched.LowHint);
            }
            var empty = value <= 0;
            if (empty != watched.Empty)
            {
                watched.Empty = empty;
                if (empty && watched.EmptyHint is { } said) creatHint.hint(said);
            }
        }
    }
}
