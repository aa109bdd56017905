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

    static ScreenLinks Links => GameState.Current.screen;

    public override void Start()
    {
        Links.hintPrefab = hintPrefab;
        Links.hintContainer = hintTransform;
    }

    public override void Update()
    {
        if (node.ChildCount >= 2) node.Child(0).Destroy();
    }

    public static void hint(string msg)
    {
        if (Links.hintPrefab is not { } prefab || Links.hintContainer is not { } container) return;
        var made = Engine.RequireCurrent().Clone(prefab, container);
        made.SetText(msg);
    }
}
