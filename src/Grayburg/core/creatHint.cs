using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// One-line hints for three seconds. It sits on the hint container, so a new hint replaces the one
/// still showing: whenever the container holds two or more, the oldest goes.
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

    public override void Update()
    {
        if (node.ChildCount >= 2) node.Child(0).Destroy();
    }

    public static void hint(string msg)
    {
        if (prefab == null || container == null) return;
        var made = Engine.RequireCurrent().Clone(prefab, container);
        made.SetText(msg);
    }

    internal static void Forget() => (prefab, container) = (null, null);
}
