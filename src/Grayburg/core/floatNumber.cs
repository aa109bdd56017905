/*
 * Awake keeps the birth time and starting position and schedules vanish; Update derives height and
 * colour from age alone, so uneven frames add no drift.
 */
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>A damage number: it rises and fades, and is gone half a second after it appeared.</summary>
public sealed class floatNumber : Component
{
    const double Lifetime = 0.5;
    const float Rise = 48;

    double born;
    Vec2 start;

    public override void Awake()
    {
        born = Engine.RequireCurrent().Clock.Now;
        start = node.LocalPosition;
        After(nameof(vanish), Lifetime);
    }

    public override void Update()
    {
        if (node.Text == null) return;
        var t = (float)Math.Clamp((Engine.RequireCurrent().Clock.Now - born) / Lifetime, 0, 1);
        node.LocalPosition = new Vec2(start.X, start.Y - Rise * t);
        var colour = node.Text.Value == "Miss" ? Palette.Find("textDim")!.Value : Palette.Find("life")!.Value;
        // Squaring t holds the number readable early on: halfway through, alpha is still 0.75,
        // then it drops to 0.
        node.Text.Colour = colour.WithAlpha(1 - t * t);
    }

    public void vanish() => node.Destroy();
}
