using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The sleep dialog's buttons. A sleep costs hunger at once and moves the clock on; then the
/// screen fades to black and back over about 12.5 s while the gauges keep falling as ever. A
/// survivor who goes to bed hungrier than the sleep costs does not wake up: life is set far below
/// zero, and the next life tick ends the game.
/// </summary>
public sealed class sleepClick : Component
{
    public const int ShortHours = 4, ShortCost = 12;
    public const int LongHours = 8, LongCost = 24;

    /// <summary>This button's fade: 0 to 2.5 by 0.01 a step, its opacity clamped to 1.</summary>
    readonly Ramp donhua;

    public sleepClick() => donhua = new Ramp(this, nameof(sleepingDonHua), Fade.Step, period: 0.05, limit: 2.5f)
    {
        Rose = Fade.Darken(() => FadeLayer, caption: SleepFadePaths.Title),
        End = RampEnd.StopEmpty,
        Full = WakeUp,
    };

    Node Dialog => SceneRoot.Find(MainPaths.BedDialog);
    /// <summary>The sleep fade layer over the dialog.</summary>
    Node FadeLayer => SceneRoot.Find(MainPaths.SleepFade);

    public void shortSleep() => Sleep(ShortHours, ShortCost);
    public void longSleep() => Sleep(LongHours, LongCost);

    void Sleep(int hours, int cost)
    {
        if (Ramp.AnyRunning()) return;
        node.Parent!.Play();
        FadeLayer.Show();
        donhua.Start();

        var hunger = Gauge.Value(state.hungerTransForm);
        if (hunger - cost >= 0) Gauge.Add(state.hungerTransForm, -cost);
        else
        {
            Gauge.Set(state.hungerTransForm, 0);
            Gauge.Set(state.lifeTransForm, (0f - cost) / 3 * 60 * 2);
        }

        // Past 24 the clock's fast tick rolls the day over within a second.
        foreach (var clock in roleInfo.roleInfoDetails) clock.Time += hours;
    }

    public void sleepingDonHua() => donhua.Tick();

    /// <summary>Faded out: the dialog closes, its layer cleared for the next sleep.</summary>
    void WakeUp()
    {
        var fade = FadeLayer;
        Dialog.Hide();
        fade.Find(SleepFadePaths.Title).Hide();
        fade.Hide();
        fade.SetColour(Rgba.Clear);
    }

    /// <summary>The dialog's close area: it closes only while no sleep is fading.</summary>
    public void closeSleepSelect()
    {
        var dialog = Dialog;
        if (dialog.ShownSelf && !FadeLayer.ShownSelf) dialog.Hide();
    }
}
