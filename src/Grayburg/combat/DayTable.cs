namespace Grayburg.combat;

/// <summary>
/// Who comes on which day: ranges of days, each with the name of the one who comes then; the
/// first range that holds the day decides, and a day no range holds brings nobody.
/// </summary>
public sealed class DayTable
{
    /// <param name="From">The first day; null: from the start.</param>
    /// <param name="To">The last day; null: for ever after.</param>
    public sealed record Range(int? From, int? To, string Name)
    {
        public bool Holds(int day) => (From is not { } from || day >= from) && (To is not { } to || day <= to);
    }

    public DayTable(IReadOnlyList<Range> ranges) => Ranges = ranges;

    public IReadOnlyList<Range> Ranges { get; }

    /// <summary>The name of the one who comes on <paramref name="day"/>, or null.</summary>
    public string? On(int day)
    {
        foreach (var range in Ranges)
            if (range.Holds(day)) return range.Name;
        return null;
    }
}
