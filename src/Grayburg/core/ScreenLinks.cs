using Grayburg.inventory;
using Grayburg.view;

namespace Grayburg.core;

/// <summary>
/// The main screen's nodes and components that the game reaches from anywhere. They are set as
/// the screen is built and dropped when it goes, so that nothing points into a screen gone by.
/// </summary>
public sealed class ScreenLinks
{
    /// <summary>The four vital gauges.</summary>
    public Node? life, hunger, health, water;
    /// <summary>The hint template and the container the hints go under.</summary>
    public Template? hintPrefab;
    public Node? hintContainer;
    /// <summary>The damage-number template and the container over the fight.</summary>
    public Template? harmPrefab;
    public Node? harmContainer, survivorHarmContainer;
    /// <summary>The exploration tab's node, the main screen's anchor.</summary>
    public Node? probeTransform;
    /// <summary>The map's monster spawner.</summary>
    public Grayburg.combat.randomGW? mapMonsters;
    /// <summary>The fight on the fight screen, or the last one shown there.</summary>
    public Grayburg.combat.Fight? fight;
    /// <summary>The live backpack tab, so that other screens can have its list rebuilt.</summary>
    public goods? backpack;
    /// <summary>The backpack row tapped last.</summary>
    public Node? tappedRow;
    /// <summary>How many times something went into the backpack: an open backpack shows each at once.</summary>
    public int backpackAdds;
    /// <summary>The autosave, which the clock tells when a new day begins.</summary>
    public autoSave? autoSave;
    /// <summary>The components that carry the timed boosts' ticks.</summary>
    public List<Component> boostCarriers = new();
}
