using Grayburg.inventory;

namespace Grayburg.combat;

/// <summary>
/// A piece of loot an opponent may leave: the item, how many (from <see cref="ItemMin"/> to
/// <see cref="ItemMax"/> - 1, exactly the minimum when the two are equal) and the chance: a roll
/// of 1 to 9 below <see cref="ItemRandom"/> leaves it behind, so 1 always drops and 10 never.
/// </summary>
public abstract class Drop : ItemSource
{
    int itemMax;
    int itemMin;
    int itemRandom;

    public int ItemMax { get => itemMax; set => itemMax = value; }
    public int ItemMin { get => itemMin; set => itemMin = value; }
    public int ItemRandom { get => itemRandom; set => itemRandom = value; }
    /// <summary>The loot tables' name for the item's description.</summary>
    public string? ItemDetailed { get => ItemDetail; set => ItemDetail = value; }
}
