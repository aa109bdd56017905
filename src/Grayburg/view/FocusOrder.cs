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
    /// The nearest reachable node whose middle lies in the direction: those in line with the node
    /// (overlapping it across the direction) first, the nearest of them, then the least offset
    /// across; else the least of the distance along and twice the offset across. A row out of
    /// sight in a list is reached only from inside that list.
    /// </summary>
    public static int Toward(FocusMap map, int from, UiAction direction)
    {
        var a = map[from].Box;
        float ax = a.X + a.W / 2, ay = a.Y + a.H / 2;
        var vertical = direction is UiAction.Up or UiAction.Down;
        var sign = direction is UiAction.Down or UiAction.Right ? 1 : -1;
        int best = -1;
        bool bestInLine = false;
        float bestAlong = 0, bestAcross = 0;
        foreach (var i in map.Reachable)
        {
            if (i == from) continue;
            if (!map.InSight(i) && !(map[i].Viewport >= 0 && map.Contains(map[i].Viewport, from))) continue;
            var b = map[i].Box;
            float bx = b.X + b.W / 2, by = b.Y + b.H / 2;
            var along = sign * (vertical ? by - ay : bx - ax);
            if (along < 1) continue;
            var across = Math.Abs(vertical ? bx - ax : by - ay);
            var inLine = vertical ? b.X < a.Right && b.Right > a.X : b.Y < a.Bottom && b.Bottom > a.Y;
            if (best >= 0 && Better(bestInLine, bestAlong, bestAcross, inLine, along, across)) continue;
            (best, bestInLine, bestAlong, bestAcross) = (i, inLine, along, across);
        }
        return best;
    }

    /// <summary>Whether the best so far stays better than the new one.</summary>
    static bool Better(bool inLine, float along, float across, bool otherInLine, float otherAlong, float otherAcross)
    {
        if (inLine != otherInLine) return inLine;
        if (inLine) return along < otherAlong || (along == otherAlong && across <= otherAcross);
        return along + 2 * across <= otherAlong + 2 * otherAcross;
    }
}
