namespace Grayburg.core;

/// <summary>
/// Where the survivor is, as <see cref="state.inHome"/> holds it: the numbers the game has always
/// used, so that nothing written with them changes.
/// </summary>
public static class Whereabouts
{
    /// <summary>Inside the safe house; anything else is outside.</summary>
    public const int House = 0;
    /// <summary>Outside on the town map.</summary>
    public const int Map = 1;
    /// <summary>On a trip into town: its places and their exploration points.</summary>
    public const int Town = 2;
    public const int Nest = 3;
    public const int Forest = 4;
    /// <summary>At the neighbour's home.</summary>
    public const int Neighbour = 5;

    /// <summary>
    /// Where that is, as the run's summary says it: in town the place whose point is open (the
    /// point's header names it), else the town itself.
    /// </summary>
    public static string Named(int whereabouts, Grayburg.view.Node root) => whereabouts switch
    {
        House => "安全屋",
        Map => "城镇地图",
        Town => Grayburg.exploration.Finds.Here(root)?.ProbeItemName ?? Grayburg.exploration.Outing.Town,
        Nest => Grayburg.exploration.Outing.Nest,
        Forest => Grayburg.exploration.Outing.Forest,
        Neighbour => Grayburg.exploration.Outing.Neighbour,
        _ => "野外",
    };
}
