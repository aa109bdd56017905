using System.Runtime.InteropServices;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a closed terminal) end the game the way closing
/// its window does: the default termination is cancelled and the game thread is asked, through
/// <see cref="Requested"/>, to save and exit; the save must run there, between frames. A desktop
/// gives a few seconds at logout before it kills, so if the game thread has not ended by then
/// (stuck), the process exits anyway.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(4);

    readonly List<PosixSignalRegistration> registrations = new();
    readonly Action<TimeSpan, Action> after;
    readonly Action<int> exit;
    volatile string? signal;
    volatile bool finished;
    int asked;

    /// <param name="after">Runs the action once the delay has passed, on another thread.</param>
    /// <param name="exit">Ends the process with the given exit code.</param>
    public QuitSignals(Action<TimeSpan, Action> after, Action<int> exit)
    {
        this.after = after;
        this.exit = exit;
    }

    /// <summary>Listens for the three signals in this process (where the system has them).</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals(
            (delay, action) => new Thread(() => { Thread.Sleep(delay); action(); }) { IsBackground = true, Name = "quit watchdog" }.Start(),
            Environment.Exit);
        foreach (var s in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(s, c =>
                {
                    c.Cancel = true;
                    signals.Receive(c.Signal.ToString());
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    /// <summary>The signal that asked the game to quit, once one has; read by the game thread every update.</summary>
    public string? Requested => signal;

    /// <summary>A signal came: the first asks the game to quit and starts the grace period.</summary>
    public void Receive(string name)
    {
        if (Interlocked.Exchange(ref asked, 1) != 0) return;
        signal = name;
        Log.Line($"收到信号 {name}，保存并退出");
        after(Grace, () =>
        {
            if (finished) return;
            Log.Line($"游戏线程 {Grace.TotalSeconds:F0} 秒内没有结束，强制退出");
            exit(1);
        });
    }

    /// <summary>The game thread has saved and left its loop: the grace period need not end the process.</summary>
    public void Finished() => finished = true;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
