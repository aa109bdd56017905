using System.Runtime.CompilerServices;

namespace Grayburg.Desktop;

/// <summary>
/// Which items two frames share: the longest run of items, in order, that are the same in both
/// (Myers' difference, after the common start and end are set aside). An item of either frame left
/// out of it is what changed: moved, recoloured, come or gone, or drawn in another order among
/// the others. Items are compared by a key of their content. Past <see cref="MaxEdits"/> changes
/// the frames are too different to say (the whole window is drawn again). No allocation once made.
/// </summary>
public sealed class FrameDiff
{
    public const int MaxEdits = 160;
    const int Offset = MaxEdits + 1, Width = 2 * MaxEdits + 3;

    readonly int[] v = new int[Width];
    /// <summary>The furthest reach on each diagonal before each step, for following the path back.</summary>
    readonly int[] trace = new int[(MaxEdits + 1) * Width];

    /// <summary>
    /// Marks the items kept from <paramref name="before"/> to <paramref name="after"/>; false, with
    /// the marks unset, when more than <see cref="MaxEdits"/> items differ.
    /// </summary>
    public bool Match(ReadOnlySpan<ulong> before, ReadOnlySpan<ulong> after, Span<bool> keptBefore, Span<bool> keptAfter)
    {
        keptBefore[..before.Length].Clear();
        keptAfter[..after.Length].Clear();
        int start = 0, end = 0;
        while (start < before.Length && start < after.Length && before[start] == after[start]) start++;
        while (end < before.Length - start && end < after.Length - start && before[^(end + 1)] == after[^(end + 1)]) end++;
        var a = before[start..^end];
        var b = after[start..^end];
        if (!Middle(a, b, keptBefore.Slice(start, a.Length), keptAfter.Slice(start, b.Length)))
        {
            keptBefore[..before.Length].Clear();
            keptAfter[..after.Length].Clear();
            return false;
        }
        keptBefore[..start].Fill(true);
        keptAfter[..start].Fill(true);
        keptBefore[(before.Length - end)..before.Length].Fill(true);
        keptAfter[(after.Length - end)..after.Length].Fill(true);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // compiled ahead, see CompiledAhead
    internal bool Middle(ReadOnlySpan<ulong> a, ReadOnlySpan<ulong> b, Span<bool> keptA, Span<bool> keptB)
    {
        int n = a.Length, m = b.Length;
        if (n == 0 || m == 0) return n + m <= MaxEdits;
        var most = Math.Min(n + m, MaxEdits);
        Array.Clear(v);
        for (int d = 0; d <= most; d++)
        {
            var row = trace.AsSpan(d * Width, Width);
            v.AsSpan(Offset - d - 1, 2 * d + 3).CopyTo(row.Slice(Offset - d - 1, 2 * d + 3));
            for (int k = -d; k <= d; k += 2)
            {
                var x = k == -d || (k != d && v[Offset + k - 1] < v[Offset + k + 1]) ? v[Offset + k + 1] : v[Offset + k - 1] + 1;
                var y = x - k;
                while (x < n && y < m && a[x] == b[y]) { x++; y++; }
                v[Offset + k] = x;
                if (x < n || y < m) continue;
                Back(d, n, m, keptA, keptB);
                return true;
            }
        }
        return false;
    }

    /// <summary>Follows the shortest path back from the end, marking its diagonal steps (the items kept).</summary>
    void Back(int edits, int x, int y, Span<bool> keptA, Span<bool> keptB)
    {
        for (int d = edits; d >= 0; d--)
        {
            var row = trace.AsSpan(d * Width, Width);
            var k = x - y;
            var prevK = k == -d || (k != d && row[Offset + k - 1] < row[Offset + k + 1]) ? k + 1 : k - 1;
            var prevX = row[Offset + prevK];
            var prevY = prevX - prevK;
            while (x > prevX && y > prevY)
            {
                keptA[--x] = true;
                keptB[--y] = true;
            }
            x = prevX;
            y = prevY;
        }
    }
}
