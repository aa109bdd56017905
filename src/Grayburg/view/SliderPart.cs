namespace Grayburg.view;

/// <summary>A horizontal bar whose value is always kept inside [Min, Max].</summary>
public sealed class SliderPart
{
    public float Min;
    public float Max = 1;
    float value;
    public Rgba Track = new(0.1f, 0.1f, 0.1f);
    public Rgba Fill = Rgba.White;
    /// <summary>Whether the pointer sets it: pressed on its track (or a clear grip beside it) and dragged.</summary>
    public bool Draggable;

    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
    }

    /// <summary>How full the bar is, 0..1.</summary>
    public float Fraction => Max > Min ? (value - Min) / (Max - Min) : 0;
}
