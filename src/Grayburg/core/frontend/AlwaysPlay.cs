using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The background music, carried by a node of the menu. The first carrier moves itself out of
/// the scene so that it plays on through every scene change; a carrier made when the menu is
/// entered again goes at once, so the music never starts over or doubles.
/// </summary>
public sealed class AlwaysPlay : Component
{
    /// <summary>The one carrier of the process.</summary>
    public static AlwaysPlay? instance { get => GameState.Current.musicCarrier; set => GameState.Current.musicCarrier = value; }

    public override void Awake()
    {
        var engine = Engine.RequireCurrent();
        if (instance != null && !instance.IsDestroyed && Carries(engine, instance))
        {
            node.Destroy();
            return;
        }
        instance = this;
        engine.KeepAcrossScenes(node);
        node.Play();
    }

    /// <summary>Whether the carrier lives among this engine's lasting nodes (and not in an engine gone by).</summary>
    static bool Carries(Engine engine, AlwaysPlay carrier)
    {
        for (var n = carrier.node; n != null; n = n.Parent)
            if (n == engine.Persistent) return true;
        return false;
    }
}
