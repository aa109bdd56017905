using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// One-line hints for three seconds. It sits on the hint container, which shows only the newest:
/// a new hint replaces the one still showing.
/// </summary>
public sealed class creatHint : Component
{
    public Template hintPrefab = null!;
    public Node hintTransform = null!;

    static Template? prefab;
    static Node? container;

    public override void Start()
    {
        prefab = hintPrefab;
        container = hintTransform;
    }

    public static void hint(string msg)
    {
        if (prefab == null || container == null) return;
        NewestLines.Add(container, prefab, msg, limit: 1);
    }

    internal static void Forget() => (prefab, container) = (null, null);
}
