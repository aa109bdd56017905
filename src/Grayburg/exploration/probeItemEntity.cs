using Grayburg.combat;

namespace Grayburg.exploration;

public sealed partial class probe
{
    /// <summary>A place in town: its name (the key the exploration point finds it by), description, hours and finds.</summary>
    public sealed class probeItemEntity
    {
        string probeItemName = "";
        string probeItemDetail = "";
        int probeItemTime;

        public string ProbeItemName { get => probeItemName; set => probeItemName = value; }
        public string ProbeItemDetail { get => probeItemDetail; set => probeItemDetail = value; }
        /// <summary>Hours the way there and a search there take.</summary>
        public int ProbeItemTime { get => probeItemTime; set => probeItemTime = value; }
        public List<ItemDetail> itemDetails { get; } = new();
        /// <summary>The banner of the place's screen.</summary>
        public string Picture { get; init; } = "";
    }

    /// <summary>
    /// A find that may lie at a place: found when a roll of 1 to 9 is above <see cref="Drop.ItemRandom"/>,
    /// in a quantity from the minimum to the maximum - 1.
    /// </summary>
    public sealed class ItemDetail : Drop;
}
