using Grayburg.core;
using static Grayburg.core.roleInfo;

namespace Grayburg.exploration;

/// <summary>What a step out of the house costs (in town or the wilds): satiety, water and the hours it takes on every clock.</summary>
public static class Outing
{
    /// <summary>Where a trip from the map goes, as the run counts it; the town's places are counted by their names.</summary>
    public const string Town = "城镇", Forest = "森林", Nest = "怪物巢穴", Neighbour = "邻居家";

    public static readonly IReadOnlySet<string> Destinations = new HashSet<string> { Town, Forest, Nest, Neighbour };

    /// <summary>A trip out from the map begins: the run counts it, and the first step is paid.</summary>
    public static void SetOut(string destination, int hunger, int water, int hours)
    {
        RunStats.Trip(destination);
        Pay(hunger, water, hours);
    }

    /// <summary>The way to a place in town: the run counts the visit, and the way is paid.</summary>
    public static void ToPlace(probe.probeItemEntity place)
    {
        RunStats.Trip(place.ProbeItemName);
        PayTheWay(place.ProbeItemTime, there: true);
    }

    /// <param name="lifeIfStarved">Life the step costs as well when it leaves satiety at nothing (the way to a place in town).</param>
    public static void Pay(int hunger, int water, int hours, int lifeIfStarved = 0)
    {
        state.deductHunger(hunger);
        if (lifeIfStarved != 0 && Gauge.Value(state.hungerTransForm) <= 0) Gauge.Add(state.lifeTransForm, -lifeIfStarved);
        state.deductWater(water);
        foreach (var clock in roleInfoDetails) clock.Time += hours;
    }

    /// <summary>The satiety the way to a place in town, or back, costs: three an hour.</summary>
    public static int WayHunger(int hours) => 3 * hours;

    /// <summary>
    /// The way to a place in town (<paramref name="there"/>) or back to the town's list: its hours,
    /// three satiety an hour and three water a pair of hours; arriving starved costs two life an hour.
    /// </summary>
    public static void PayTheWay(int hours, bool there) =>
        Pay(hunger: WayHunger(hours), water: 3 * (hours / 2), hours: hours, lifeIfStarved: there ? 2 * hours : 0);
}
