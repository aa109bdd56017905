using System.Diagnostics;

namespace Grayburg.view;

/// <summary>
/// Logs the exceptions that handlers throw in the shipped game, once per distinct fault: the same
/// fault every frame leaves one line, and a second, different fault in the same handler still
/// shows. A fault is its handler, its type, its message and the place it was thrown.
/// </summary>
internal sealed class FaultLog
{
    // A message that changes with every call (an index, a count) would otherwise fill the log.
    const int MostPerHandler = 10;

    readonly HashSet<string> logged = new();
    readonly Dictionary<string, int> perHandler = new();

    public void Report(string handler, Exception e)
    {
        var place = ThrowingMethod(e);
        if (!logged.Add($"{handler}|{e.GetType().FullName}|{e.Message}|{place}")) return;
        var count = perHandler[handler] = perHandler.GetValueOrDefault(handler) + 1;
        if (count <= MostPerHandler)
            Log.Line($"{handler} 出错: {e.GetType().Name}: {e.Message} (在 {place})");
        else if (count == MostPerHandler + 1)
            Log.Line($"{handler} 还有更多不同的错误，不再记录");
    }

    /// <summary>The top of the exception's stack: the method that threw and where in it.</summary>
    /// <remarks>
    /// Read through the stack's own record of the method, which a native build keeps too (it has
    /// no reflection data for most methods); there the IL offset is unknown and the place is the
    /// offset in the compiled code.
    /// </remarks>
    static string ThrowingMethod(Exception e)
    {
        var frame = new StackTrace(e).GetFrame(0);
        if (frame == null || DiagnosticMethodInfo.Create(frame) is not { } method) return "?";
        var offset = frame.GetILOffset();
        var place = offset == StackFrame.OFFSET_UNKNOWN ? $"+{frame.GetNativeOffset():x4}" : $"@IL{offset:x4}";
        return $"{ShortName(method.DeclaringTypeName)}.{method.Name}{place}";
    }

    /// <summary>"Grayburg.core.goods" as "goods", a nested "a+b" as "b".</summary>
    static string ShortName(string typeName) => typeName[(typeName.LastIndexOfAny(['.', '+']) + 1)..];
}
