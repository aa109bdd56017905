using Grayburg.view;

namespace Grayburg.crafting;

/// <summary>
/// The glow over the stove's grate, which the house's look shows with the lit stove: a few times a
/// second its opacity takes one of a few levels from <see cref="Low"/> to <see cref="High"/>,
/// drawn from the fire's own dice so that the flicker shifts no other subsystem's draws. Every
/// change redraws the window, so hidden (the fire out, or the house out of sight) it draws nothing
/// and stays as it is.
/// </summary>
public sealed class StoveGlow : Component
{
    /// <summary>Seconds between two changes at most: five a second.</summary>
    public const double Period = 0.2;
    public const float Low = 0.7f, High = 1f;
    const int Steps = 3;

    public override void Start() => Every(nameof(flicker), Period, Period);

    public void flicker()
    {
        if (!node.IsShown || node.Image is not { } image) return;
        var level = Low + (High - Low) * Dice.Range(DiceStream.Fire, 0, Steps + 1) / Steps;
        if (image.Colour.A != level) image.Colour = Rgba.Black.WithAlpha(level);
    }
}
