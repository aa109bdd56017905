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

    static ScreenLinks Links => GameState.Current.screen;

    public override void Start()
    {
        Links.hintPrefab = hintPrefab;
        Links.hintContainer = hintTransform;
    }

    public static void hint(string msg)
    {
        if (Links.hintPrefab is not { } prefab || Links.hintContainer is not { } container) return;
        NewestLines.Add(container, prefab, msg, limit: 1);
    }
}
