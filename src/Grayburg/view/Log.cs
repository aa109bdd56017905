namespace Grayburg.view;

/// <summary>The plain debug log: text lines, no levels.</summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<string> recent = new();

    /// <summary>Where lines go besides the in-memory tail; the host points it at a file.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Line(string text)
    {
        lock (gate)
        {
            recent.Add(text);
            if (recent.Count > 500) recent.RemoveRange(0, 100);
        }
        Sink?.Invoke(text);
    }

    public static IReadOnlyList<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public static void Clear()
    {
        lock (gate) recent.Clear();
    }
}
