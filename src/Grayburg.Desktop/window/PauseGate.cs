namespace Grayburg.Desktop;

/// <summary>
/// Whether the game may advance this update. Only real events pause it: a focus-lost event, or the
/// window being minimised. A window that never had focus (a virtual display with no window
/// manager) keeps running, so "not active" alone never pauses.
/// </summary>
public sealed class PauseGate
{
    bool deactivated;
    bool minimised;

    /// <summary>The window lost focus (the framework's Deactivated event).</summary>
    public void OnDeactivated() => deactivated = true;

    /// <summary>The window got focus back (the framework's Activated event).</summary>
    public void OnActivated() => deactivated = false;

    /// <summary>The window's minimised state as last seen; call it every update.</summary>
    public void OnMinimised(bool isMinimised) => minimised = isMinimised;

    public bool ShouldRun => !deactivated && !minimised;

    /// <summary>Paused with the window still in sight: the player is shown that it is a pause.</summary>
    public bool ShowsPause => deactivated && !minimised;

    /// <summary>Minimised: nothing is visible, so drawing can be skipped too.</summary>
    public bool ShouldDraw => !minimised;
}
