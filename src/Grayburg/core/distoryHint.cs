/*
 * Awake notes the birth time and the node's own alphas and schedules vanish, while Update
 * recomputes the fade from the hint's age.
 */
using Grayburg.view;

namespace Grayburg.core;

/// <summary>Gives a hint its three seconds; it fades in and out at the edges.</summary>
public sealed class distoryHint : Component
{
    const double Lifetime = 3;
    const double FadeIn = 0.15, FadeOut = 0.4;

    double born;
    float imageAlpha = 1, textAlpha = 1;

    public override void Awake()
    {
        born = Engine.RequireCurrent().Clock.Now;
        if (node.Image != null) imageAlpha = node.Image.Colour.A;
        if (node.Text != null) textAlpha = node.Text.Colour.A;
        After(nameof(vanish), Lifetime);
    }

    public override void Update()
    {
        var age = Engine.RequireCurrent().Clock.Now - born;
        // The smaller ramp wins, held within 0 to 1: age 0.075 gives 0.5, ages 0.15 to 2.6 give 1,
        // and age 2.8 gives 0.5 again.
        var fade = (float)Math.Clamp(Math.Min(age / FadeIn, (Lifetime - age) / FadeOut), 0, 1);
        if (node.Image != null) node.Image.Colour = node.Image.Colour.WithAlpha(imageAlpha * fade);
        if (node.Text != null) node.Text.Colour = node.Text.Colour.WithAlpha(textAlpha * fade);
    }

    public void vanish() => node.Destroy();
}
