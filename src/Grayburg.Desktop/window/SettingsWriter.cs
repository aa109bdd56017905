namespace Grayburg.Desktop;

/// <summary>
/// Writes the settings file on a worker, so that a press in the settings dialog never waits for
/// the disk (a busy one took up to a tenth of a second a write on the game thread). Changes that
/// come while a write is under way are written together after it, the last one winning; each
/// write is the whole file, replaced as safely as before. <see cref="Flush"/> waits for what was
/// asked: the window's close calls it, so the last change is on disk when the game ends.
/// </summary>
public sealed class SettingsWriter(Action<DesktopSettings> write, Action<string> log)
{
    readonly object gate = new();
    DesktopSettings? pending;
    Task writing = Task.CompletedTask;
    bool draining;

    /// <summary>Asks for these settings to be written; returns at once.</summary>
    public void Write(DesktopSettings settings)
    {
        lock (gate)
        {
            pending = settings;
            if (draining) return; // the worker takes it after the write it is doing
            draining = true;
            writing = Task.Run(Drain);
        }
    }

    /// <summary>Waits, up to <paramref name="timeout"/>, until every write asked for is done; false if the time ran out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task last;
        lock (gate) last = writing;
        return last.Wait(timeout);
    }

    void Drain()
    {
        while (true)
        {
            DesktopSettings next;
            lock (gate)
            {
                if (pending == null)
                {
                    draining = false;
                    return;
                }
                next = pending;
                pending = null;
            }
            // A write that fails in a way the file's own writing does not foresee must not stop
            // the next ones: the worker goes on.
            try { write(next); }
            catch (Exception e) { log($"设置文件无法写入: {e.Message}"); }
        }
    }
}
