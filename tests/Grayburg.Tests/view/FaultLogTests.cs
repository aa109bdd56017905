/*
 * Checks how often a handler that keeps throwing is written to the log when the engine is not
 * strict. The test puts one of faultyComponent's handlers on a repeating timer, runs it for three
 * seconds and counts the log lines that start with that handler's name. Faults count as distinct
 * when their type, message or place of throwing differs.
 */
using System.Runtime.CompilerServices;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class FaultLogTests
{
    [Theory]
    [InlineData(nameof(faultyComponent.sameFault), 1)]
    [InlineData(nameof(faultyComponent.twoMessages), 2)]
    [InlineData(nameof(faultyComponent.twoTypes), 2)]
    [InlineData(nameof(faultyComponent.twoPlaces), 2)]
    [InlineData(nameof(faultyComponent.newMessageEachTime), 11)] // ten faults, then one line that more follow
    public void A_throwing_handler_logs_each_distinct_fault_once(string handler, int lines)
    {
        var engine = TestScreens.Run("""{ "name": "root", "components": [ { "type": "faultyComponent" } ] }""", null,
            typeof(faultyComponent));
        engine.Strict = false;
        Log.Clear();
        // Due at once and then every 0.1 s, so the handler throws about 30 times in the run, far
        // more often than it may log.
        engine.Root!.GetRequired<faultyComponent>().Every(handler, 0, 0.1);
        engine.RunFor(3);
        Assert.Equal(lines, Log.Recent.Count(l => l.StartsWith($"faultyComponent.{handler} ")));
    }
}

/// <summary>Handlers that throw, the same fault or different ones.</summary>
public sealed class faultyComponent : Component
{
    /// <summary>
    /// Counts the throws of this instance; its parity picks which of two faults comes next.
    /// </summary>
    int calls;

    public void sameFault() => throw new InvalidOperationException("boom");
    public void twoMessages() => throw new InvalidOperationException(calls++ % 2 == 0 ? "boom" : "bang");

    public void twoTypes()
    {
        if (calls++ % 2 == 0) throw new InvalidOperationException("boom");
        throw new ArgumentException("boom");
    }

    /// <summary>
    /// Type and message are the same on both paths, so only the place of the throw tells them
    /// apart.
    /// </summary>
    public void twoPlaces()
    {
        if (calls++ % 2 == 0) ThrowHere();
        else ThrowThere();
    }

    public void newMessageEachTime() => throw new InvalidOperationException($"row {calls++} is missing");

    /// <summary>
    /// Kept out of line so that each throw has its own method on the stack trace; inlined, both
    /// could appear to come from twoPlaces.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ThrowHere() => throw new InvalidOperationException("boom");

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ThrowThere() => throw new InvalidOperationException("boom");
}
