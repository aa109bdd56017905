using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The forest's list: the animal table, and the rows of the animals met in the ring the survivor
/// is in. The rows are the animals there; a search rolls them afresh.
/// </summary>
public sealed partial class woodData : Component
{
    /// <summary>The forest's animals, built once per process.</summary>
    public static List<animalDetail> animals => GameState.Current.animals;

    /// <summary>The animal row, given by the screen.</summary>
    public Template animalPrefab = null!;

    /// <summary>Once the game is loaded: the rows belong to the ring the game is in.</summary>
    public override void OnSceneReady() => loadAnimal();

    /// <summary>The first rows, when the forest screen is built.</summary>
    public void loadAnimal() => Roll(node.Find(ListPaths.Content), animalPrefab);

    /// <summary>
    /// Rolls the animals of the current ring into <paramref name="list"/>: each animal of the ring
    /// comes when a draw of 1 to 9 beats its threshold. Of more than four, random ones but the
    /// last go, as the finds of a point do.
    /// </summary>
    public static void Roll(Node list, Template row)
    {
        var engine = Engine.RequireCurrent();
        var added = new List<Node>();
        foreach (var animal in animals)
        {
            if (animal.Level != GameState.Current.levelNum) continue;
            if (Dice.Range(DiceStream.Forest, 1, 10) <= animal.Random) continue;
            var clone = engine.Clone(row, list);
            clone.Find(MonsterRowPaths.Title).SetText(animal.AnimalName);
            clone.Find(MonsterRowPaths.Detail).SetText(animal.AnimalMsg ?? "");
            if (clone.Find(MonsterRowPaths.Icon).Image is { } icon) icon.Picture = animal.Figure;
            added.Add(clone);
        }
        Finds.Thin(added, DiceStream.Forest);
    }

}
