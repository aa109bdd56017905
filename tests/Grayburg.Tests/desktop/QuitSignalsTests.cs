using Grayburg.Desktop;
using Xunit;

namespace Grayburg.Tests.desktop;

/// <summary>A quit signal asks the game thread to save and exit, and ends the process itself only if that thread never does.</summary>
public class QuitSignalsTests
{
    readonly List<(TimeSpan Delay, Action Action)> scheduled = new();
    readonly List<int> exits = new();

    QuitSignals Make() => new((delay, action) => scheduled.Add((delay, action)), exits.Add);

    [Fact]
    public void The_first_signal_asks_once_and_the_grace_period_exits_a_game_thread_that_never_ended()
    {
        var signals = Make();
        Assert.Null(signals.Requested);
        signals.Receive("SIGTERM");
        signals.Receive("SIGHUP"); // sent with it at logout: still one request, one grace period
        Assert.Equal("SIGTERM", signals.Requested);
        var (delay, expire) = Assert.Single(scheduled);
        Assert.Equal(QuitSignals.Grace, delay);
        Assert.Empty(exits);
        expire();
        Assert.Equal([1], exits);
    }

    [Fact]
    public void A_game_thread_that_saved_and_ended_in_time_is_not_cut_short()
    {
        var signals = Make();
        signals.Receive("SIGINT");
        signals.Finished();
        scheduled.Single().Action();
        Assert.Empty(exits);
    }
}
