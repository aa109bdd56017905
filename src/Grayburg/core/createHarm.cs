using Grayburg.view;

namespace Grayburg.core;

/// <summary>Floating damage numbers over a fight, each for half a second.</summary>
public sealed class createHarm : Component
{
    public Template harmPrefab = null!;
    public Node harmTransform = null!;

    static ScreenLinks Links => GameState.Current.screen;

    public override void Start()
    {
        Links.harmPrefab = harmPrefab;
        Links.harmContainer = harmTransform;
    }

    /// <summary>Shows the damage, or "Miss".</summary>
    public static void harm(string num)
    {
        if (Links.harmPrefab is not { } prefab || Links.harmContainer is not { } container) return;
        var made = Engine.RequireCurrent().Clone(prefab, container);
        made.SetText(num);
    }
}
