namespace Grayburg.view;

/// <summary>
/// Where the focus goes from where it is: reading order (lines from the top, each from the left; a
/// list's rows read where the list stands) and the nearest node in a direction.
/// </summary>
internal static class FocusOrder
{
    /// <summary>The reachable focusable nodes in reading order.</summary>
    public static List<int> Reading(FocusMap map)
    {
        // A node reads where its outermost list stands; inside a list, by its own place.
        var units = new List<int>();
        var members = new Dictionary<int, List<int>>();
        foreach (var i in map.Reachable)
        {
            var unit = Outermost(map, i);
            if (!members.TryGetValue(unit, out var list))
            {
                members[unit] = list = new List<int>();
                units.Add(unit);
            }
            list.Add(i);
        }
        var order = new List<int>();
        foreach (var unit in InLines(map, units)) order.AddRange(InLines(map, members[unit]));
        return order;
    }

    static int Outermost(FocusMap map, int i)
    {
        var unit = i;
        for (var v = map[i].Viewport; v >= 0; v = map[v].Viewport) unit = v;
        return unit;
    }

    /// <summary>Top to bottom; boxes that start above the middle of a line's first box share its line, read left to right.</summary>
    static List<int> InLines(FocusMap map, List<int> nodes)
    {
        var byTop = nodes.OrderBy(i => map[i].Box.Y).ThenBy(i => map[i].Box.X).ThenBy(i => i).ToList();
        var result = new List<int>(byTop.Count);
        for (int start = 0; start < byTop.Count;)
        {
            var first = map[byTop[start]].Box;
            var end = start + 1;
            while (end < byTop.Count && map[byTop[end]].Box.Y < first.Y + first.H / 2) end++;
            result.AddRange(byTop.Skip(start).Take(end - start).OrderBy(i => map[i].Box.X).ThenBy(i => i));
            start = end;
        }
        return result;
    }

    /// <summary>
    /// The nearest reachable node that way: its middle lies beyond the node's edge in that
    /// direction, and, unless it is in line with the node (overlapping it across the direction),
    /// no further across than along. Those in line come first, unless one out of line lies wholly
    /// nearer; among the rest the distance along counts thirteen times the offset across, squared,
    /// as the eye weighs them. A row out of sight in a list is reached only from inside that list.
    /// </summary>
    public static int Toward(FocusMap map, int from, UiAction direction)
    {
        var a = map[from].Box;
        int best = -1;
        foreach (var i in map.Reachable)
        {
            if (i == from) continue;
            if (!map.InSight(i) && !(map[i].Viewport >= 0 && map.Contains(map[i].Viewport, from))) continue;
            var b = map[i].Box;
            if (!Beyond(a, b, direction) || (!InLine(a, b, direction) && !WithinCone(a, b, direction))) continue;
            if (best < 0 || Nearer(a, b, map[best].Box, direction)) best = i;
        }
        return best;
    }

    static bool Vertical(UiAction direction) => direction is UiAction.Up or UiAction.Down;

    /// <summary>Whether b's middle lies past a's edge that way.</summary>
    static bool Beyond(Box a, Box b, UiAction direction) => direction switch
    {
        UiAction.Down => b.Y + b.H / 2 > a.Bottom,
        UiAction.Up => b.Y + b.H / 2 < a.Y,
        UiAction.Right => b.X + b.W / 2 > a.Right,
        _ => b.X + b.W / 2 < a.X,
    };

    /// <summary>Whether b's middle lies no further across from a's than along.</summary>
    static bool WithinCone(Box a, Box b, UiAction direction)
    {
        float dx = Math.Abs(b.X + b.W / 2 - (a.X + a.W / 2)), dy = Math.Abs(b.Y + b.H / 2 - (a.Y + a.H / 2));
        return Vertical(direction) ? dx <= dy : dy <= dx;
    }

    static bool InLine(Box a, Box b, UiAction direction) =>
        Vertical(direction) ? b.X < a.Right && b.Right > a.X : b.Y < a.Bottom && b.Bottom > a.Y;

    /// <summary>How far b's near edge (or its far one) lies from a's edge that way.</summary>
    static float Along(Box a, Box b, UiAction direction, bool farEdge = false) => Math.Max(0, direction switch
    {
        UiAction.Down => (farEdge ? b.Bottom : b.Y) - a.Bottom,
        UiAction.Up => a.Y - (farEdge ? b.Y : b.Bottom),
        UiAction.Right => (farEdge ? b.Right : b.X) - a.Right,
        _ => a.X - (farEdge ? b.X : b.Right),
    });

    static float Across(Box a, Box b, UiAction direction) => Vertical(direction)
        ? Math.Abs(b.X + b.W / 2 - (a.X + a.W / 2))
        : Math.Abs(b.Y + b.H / 2 - (a.Y + a.H / 2));

    /// <summary>Whether b is a nearer way from a than c.</summary>
    static bool Nearer(Box a, Box b, Box c, UiAction direction)
    {
        bool bInLine = InLine(a, b, direction), cInLine = InLine(a, c, direction);
        if (bInLine && !cInLine) return Along(a, c, direction, farEdge: true) >= Along(a, b, direction);
        if (cInLine && !bInLine) return Along(a, b, direction, farEdge: true) < Along(a, c, direction);
        return Weight(a, b, direction) < Weight(a, c, direction);
    }

    static float Weight(Box a, Box b, UiAction direction)
    {
        var along = Along(a, b, direction);
        var across = Across(a, b, direction);
        return 13 * along * along + across * across;
    }
}
