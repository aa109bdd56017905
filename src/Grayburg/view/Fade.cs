namespace Grayburg.view;

/// <summary>The fades to black: a layer whose opacity is a ramp's level, a hundredth a tick.</summary>
public static class Fade
{
    public const float Step = 0.01f;

    /// <summary>
    /// What a fade does as it rises: the layer turns black at the level's opacity (full from 1 on),
    /// and its caption, if it has one, shows once the level reaches <paramref name="captionAt"/>.
    /// </summary>
    public static Action<float> Darken(Func<Node> layer, string? caption = null, float captionAt = 1) => level =>
    {
        var shown = layer();
        shown.SetColour(Rgba.Black.WithAlpha(level));
        if (caption != null && level >= captionAt) shown.Find(caption).Show();
    };
}
