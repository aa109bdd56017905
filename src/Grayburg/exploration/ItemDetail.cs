using Grayburg.inventory;

namespace Grayburg.exploration;

public sealed partial class aimiliData
{
    /// <summary>
    /// Something lying at the neighbour's: the item, how many (from <see cref="ItemMin"/> to
    /// <see cref="ItemMax"/> - 1, the minimum when the two meet) and how rare: it is there when a
    /// draw of 1 to 9 is above <see cref="ItemRandom"/>.
    /// </summary>
    public sealed class ItemDetail : ItemSource
    {
        int itemMax;
        int itemMin;
        int itemRandom;

        public int ItemMax { get => itemMax; set => itemMax = value; }
        public int ItemMin { get => itemMin; set => itemMin = value; }
        public int ItemRandom { get => itemRandom; set => itemRandom = value; }
        public string? ItemDetailed { get => ItemDetail; set => ItemDetail = value; }
    }
}
