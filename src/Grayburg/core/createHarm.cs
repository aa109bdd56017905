using Grayburg.view;

namespace Grayburg.core;

/// <summary>Floating damage numbers over a fight, each for half a second.</summary>
public sealed class createHarm : Component
{
    public Template harmPrefab = null!;
    public Node harmTransform = null!;

    static Template? prefab;
    static Node? container;

    public override void Start()
    {
        prefab = harmPrefab;
        container = harmTransform;
    }

    /// <summary>Shows the damage, or "Miss".</summary>
    public static void harm(string num)
    {
        if (prefab == null || container == null) return;
        var made = Engine.RequireCurrent().Clone(prefab, container);
        made.SetText(num);
    }

    internal static void Forget() => (prefab, container) = (null, null);
}
