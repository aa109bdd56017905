namespace Grayburg.view;

internal sealed class TimerEntry
{
    public required Component Owner;
    public required string Method;
    public required Action Call;
    public double Origin;
    public double Period;
    public long Runs;
    public long Order;
    public bool Cancelled;
    public double Due => Origin + Runs * Period;
}

/// <summary>
/// The virtual clock. Every timer due within a frame runs in that frame, in due order (ties in
/// the order they were started), with <see cref="Now"/> at its due time: a timer started from
/// inside another's run is timed from that run, so a chain of timers (the approach, then the
/// bars, then the strikes; a fade that starts another) keeps its times at any frame rate.
/// </summary>
public sealed class Clock
{
    // Due times are compared with a little slack so that 2400 frames of 1/60 s reach 40 s exactly.
    const double Slack = 1e-7;

    readonly PriorityQueue<TimerEntry, (double, long)> queue = new();
    long nextOrder;

    /// <summary>Seconds of play since the engine started.</summary>
    public double Now { get; private set; }

    public int PendingCount => queue.Count;

    internal void Schedule(Component owner, string method, double delay, double period)
    {
        var entry = new TimerEntry
        {
            Owner = owner,
            Method = method,
            Call = owner.Table.Bind(owner, method),
            Origin = Now + Math.Max(0, delay),
            Period = period,
            Order = nextOrder++,
        };
        if (owner.IsDestroyed) return;
        owner.timers.Add(entry);
        queue.Enqueue(entry, (entry.Due, entry.Order));
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> and runs what fell due.</summary>
    internal void Advance(double seconds, Action<TimerEntry> run)
    {
        var end = Now + seconds;
        var limit = end + Slack;
        while (queue.TryPeek(out var entry, out var key) && key.Item1 <= limit)
        {
            queue.Dequeue();
            if (entry.Cancelled) continue;
            // A due time within the slack past the frame's end must not move the clock back later.
            Now = Math.Max(Now, key.Item1);
            if (entry.Period > 0)
            {
                entry.Runs++;
                queue.Enqueue(entry, (entry.Due, entry.Order));
            }
            else
            {
                entry.Cancelled = true;
                entry.Owner.timers.Remove(entry);
            }
            run(entry);
        }
        Now = Math.Max(Now, end);
    }
}
