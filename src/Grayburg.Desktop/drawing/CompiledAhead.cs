using System.Reflection;
using System.Runtime.CompilerServices;
using Grayburg.view;

namespace Grayburg.Desktop;

/// <summary>
/// The drawing's long loops, compiled optimised on a worker as the game starts. Left to the
/// runtime, such a method first runs unoptimised and is compiled again in the middle of a loop
/// once that loop is hot (on-stack replacement), on the game thread and once for each of its
/// loops: 10 to 24 ms each in frames drawn seconds into play, the town's and the forest's first
/// draws among them. Each method here is marked to be optimised at once, so that its one
/// compilation is the optimised one, and this makes it ahead.
/// </summary>
public static class CompiledAhead
{
    public static readonly MethodInfo[] Methods =
    [
        typeof(DrawList).GetMethod(nameof(DrawList.Submit))!,
        typeof(FrameDiff).GetMethod(nameof(FrameDiff.Middle), BindingFlags.Instance | BindingFlags.NonPublic)!,
    ];

    /// <summary>On a worker: the game thread's first draw finds them compiled (it waits for one still being compiled). The native program has nothing to compile.</summary>
    public static Task Start() => !RuntimeFeature.IsDynamicCodeCompiled ? Task.CompletedTask : Task.Run(() =>
    {
        foreach (var method in Methods)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e)
            {
                // Only the early start is lost: the first call compiles it.
                Log.Line($"预先编译 {method.Name} 失败: {e.Message}");
            }
        }
    });
}
