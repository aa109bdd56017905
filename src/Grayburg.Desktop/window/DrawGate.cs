namespace Grayburg.Desktop;

/// <summary>
/// Whether the window draws at the end of a pass of the framework's loop, and the log lines that
/// tell when the window fell behind the game. One pass can run several updates (the loop catching
/// up) and then draws once, so nothing is decided per update: a redraw asked for by any of them
/// (the window uncovered, an atlas reset, a new scene) holds until a draw has really been made,
/// and the once-a-second refresh counts from the last frame really drawn. Times are seconds on
/// one clock.
/// </summary>
public sealed class DrawGate(Action<string> log)
{
    /// <summary>A window that changed nothing is still drawn this often in play, in case something uncovered it unnoticed.</summary>
    public const double RefreshSeconds = 1;
    /// <summary>
    /// Paused in sight, the still picture is drawn again this seldom: SDL's word that the window
    /// was uncovered redraws it at once, and a software rasteriser spends tens of milliseconds on
    /// each draw of the veiled canvas.
    /// </summary>
    public const double PausedRefreshSeconds = 5;
    /// <summary>A changed frame not drawn after this long, or a loop that has not run for this long, is logged.</summary>
    public const double LateSeconds = 1;

    double lastDrawnAt = double.NegativeInfinity;
    double lastUpdateAt = double.NaN;
    double changedSince = double.NaN;
    bool requested, changed, held, lateLogged;

    /// <summary>The next pass must draw, whatever its updates gather.</summary>
    public void Request() => requested = true;

    /// <summary>
    /// This update built a scene: were it the pass's last, the pass is not drawn (the next one
    /// draws it), so that neither frame of the switch is over budget.
    /// </summary>
    public void Hold()
    {
        held = true;
        requested = true;
    }

    /// <summary>First thing in each update: a loop that has not run for over a second is logged.</summary>
    public void UpdateStarts(double now)
    {
        held = false;
        var gap = now - lastUpdateAt;
        if (gap > LateSeconds) log($"游戏循环 {gap:F1} s 没有运行");
        lastUpdateAt = now;
    }

    /// <summary>
    /// After an update gathered its frame: whether it differs from the frame last drawn. A changed
    /// frame that has waited over a second for its draw is logged once, and again when drawn.
    /// </summary>
    public void Gathered(bool differs, double now)
    {
        changed = differs;
        if (!differs)
        {
            // The window shows what the game shows, whatever was gathered between.
            changedSince = double.NaN;
            lateLogged = false;
            return;
        }
        if (double.IsNaN(changedSince)) changedSince = now;
        if (lateLogged || now - changedSince <= LateSeconds) return;
        lateLogged = true;
        log($"画面已变化 {now - changedSince:F1} s 仍未绘制");
    }

    /// <summary>At the end of the pass: whether to draw the frame last gathered.</summary>
    /// <param name="must">Something that holds only now wants a draw (a screenshot, the pause veil coming or going).</param>
    /// <param name="paused">Paused in sight: the still picture is refreshed more seldom.</param>
    public bool ShouldDraw(double now, bool must, bool paused) =>
        !held && (must || requested || changed || now - lastDrawnAt >= (paused ? PausedRefreshSeconds : RefreshSeconds));

    /// <summary>A frame was submitted to the window: what was asked is done (and a late one's wait told).</summary>
    public void Drawn(double now)
    {
        if (lateLogged) log($"画面变化 {now - changedSince:F1} s 后才绘制");
        lastDrawnAt = now;
        requested = changed = lateLogged = false;
        changedSince = double.NaN;
    }
}
