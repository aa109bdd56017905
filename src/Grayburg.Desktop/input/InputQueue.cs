namespace Grayburg.Desktop;

/// <summary>
/// The events reported since the last frame, in the order they came. Filled by the window
/// system's callback, emptied once per frame by the game thread; the lock keeps the two apart
/// should the callback ever run on another thread. A frame that never comes (a stuck loop) cannot
/// grow it without bound: past the limit the oldest events go.
/// </summary>
public sealed class InputQueue
{
    public const int Limit = 1024;

    readonly Queue<InputEvent> events = new();
    readonly object gate = new();

    public void Add(InputEvent e)
    {
        lock (gate)
        {
            if (events.Count >= Limit) events.Dequeue();
            events.Enqueue(e);
        }
    }

    /// <summary>Moves every queued event into <paramref name="into"/> (cleared first), oldest first.</summary>
    public void TakeAll(List<InputEvent> into)
    {
        into.Clear();
        lock (gate)
        {
            while (events.Count > 0) into.Add(events.Dequeue());
        }
    }
}
