using Grayburg.view;

namespace Grayburg.core;

/// <summary>Floating damage numbers over a fight, each for half a second.</summary>
public sealed class createHarm : Component
{
    public Template harmPrefab = null!;
    public Node harmTransform = null!;
    /// <summary>Set on the container over the survivor's side; the other is over the monster's figure.</summary>
    public bool survivor;

    static ScreenLinks Links => GameState.Current.screen;

    public override void Start()
    {
        Links.harmPrefab = harmPrefab;
        if (survivor) Links.survivorHarmContainer = harmTransform;
        else Links.harmContainer = harmTransform;
    }

    /// <summary>Shows the damage dealt to the monster, or "Miss", over its figure.</summary>
    public static void harm(string num) => Show(Links.harmContainer, num);

    /// <summary>Shows the damage the survivor took, or "Miss", over the survivor's side.</summary>
    public static void harmSurvivor(string num) => Show(Links.survivorHarmContainer, num);

    static void Show(Node? container, string num)
    {
        if (Links.harmPrefab is not { } prefab || container == null) return;
        Engine.RequireCurrent().Clone(prefab, container).SetText(num);
    }
}
