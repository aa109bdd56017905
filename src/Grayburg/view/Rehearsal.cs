namespace Grayburg.view;

/// <summary>
/// A run of the game's own code on a worker thread, to have it compiled before the player needs
/// it, that cannot touch the game being played: while a thread rehearses, the current engine, the
/// game state, the dice and the settings it reaches are the rehearsal's own, and the game's stay
/// as they are for every other thread. Saving is refused inside one.
/// </summary>
public sealed class Rehearsal
{
    [ThreadStatic] static Rehearsal? current;

    /// <summary>The rehearsal this thread is in; null on the game's own threads.</summary>
    public static Rehearsal? Current => current;

    Rehearsal() { }

    /// <summary>The engine made last in this rehearsal.</summary>
    internal Engine? Engine { get; set; }
    internal IDiceSource[]? Dice { get; set; }
    public IDesktopSettings Settings { get; } = new MemorySettings();
    /// <summary>The rehearsal's game state, kept here by its owner (the game's core).</summary>
    public object? Game { get; set; }

    /// <summary>Runs <paramref name="action"/> as a rehearsal on this thread; everything it made is dropped afterwards.</summary>
    public static void Run(Action action)
    {
        if (current != null) throw new InvalidOperationException("a rehearsal is already running on this thread");
        current = new Rehearsal();
        try
        {
            action();
        }
        finally
        {
            current = null;
        }
    }
}
