using Grayburg.core;
using Grayburg.screens;
using Grayburg.view;

namespace Grayburg.exploration;

/// <summary>
/// The neighbour's list: the item table, and the rows of what lies there now. The rows are the
/// items; looking around rolls them afresh.
/// </summary>
public sealed partial class aimiliData : Component
{
    /// <summary>The neighbour's items, built once per process.</summary>
    public static List<ItemDetail> itemDetails => GameState.Current.neighbourItems;

    /// <summary>No more rows than this below the header.</summary>
    public const int MostListed = 4;

    /// <summary>The item row, given by the screen.</summary>
    public Template itemPrefab = null!;

    /// <summary>Once the game is loaded, as the first list of the visit.</summary>
    public override void OnSceneReady() => loadData();

    /// <summary>The first rows, when the screen is built.</summary>
    public void loadData() => Roll(node.Find(ListPaths.Content), itemPrefab);

    /// <summary>
    /// Each item is there when a draw of 1 to 9 beats its threshold, in a count from its range.
    /// Past four rows, rows at random among the first four go until four remain.
    /// </summary>
    public static void Roll(Node list, Template row)
    {
        var rows = Enumerable.Range(1, list.ChildCount - 1).Select(list.Child).Where(r => !r.IsDestroyed).ToList();
        foreach (var item in itemDetails)
        {
            if (Dice.Range(DiceStream.Neighbour, 1, 10) <= item.ItemRandom) continue;
            rows.Add(Finds.Lay(row, list, item, Dice.Range(DiceStream.Neighbour, item.ItemMin, item.ItemMax)));
            while (rows.Count > MostListed)
            {
                var pick = Dice.Range(DiceStream.Neighbour, 0, MostListed);
                rows[pick].Destroy();
                rows.RemoveAt(pick);
            }
        }
    }

}
