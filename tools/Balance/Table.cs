/*
 * Renders the finished tallies as one Markdown text. Write pairs tallies[i] with jobs[i] by
 * position, so both lists must keep the same order and length. It groups the pairs by checkpoint
 * and then by opponent, in the order they first appear among the jobs, and fills each row through
 * Cell, which leans on Percent. Numbers are formatted with the invariant culture, so the machine's
 * locale does not alter them.
 */
using System.Globalization;
using System.Text;
using Grayburg.core;

namespace Grayburg.Balance;

/// <summary>The table as Markdown: one section per checkpoint, a row per opponent, two columns per talent.</summary>
public static class Table
{
    public static string Write(IReadOnlyList<Job> jobs, IReadOnlyList<Tally> tallies, Settings settings)
    {
        var text = new StringBuilder();
        var easy = Difficulty.Easy;
        text.AppendLine($"{Difficulty.Original.Name} as designed; {easy.Name}: monsters' life ×{Num(easy.MonsterLife)}, strength ×{Num(easy.MonsterStrength)}; "
            + $"{settings.Fights} fights a cell, seed {settings.Seed}"
            + (settings.BarMaximum is float bars ? $", attack bars filled to {Num(bars)}" : "") + ".");
        text.AppendLine("Each cell: the chance of winning, then the mean life left after a win; with medicine, after «·» the mean units used a fight.");
        var talents = Talents.All.Select(t => t.Name).ToArray();
        var cells = jobs.Select((job, i) => (job, tally: tallies[i])).ToList();
        foreach (var group in cells.GroupBy(c => c.job.At))
        {
            var at = group.Key;
            text.AppendLine();
            text.AppendLine("### " + at.Title);
            text.AppendLine();
            text.AppendLine($"Gear: {(at.Gear.Length == 0 ? "none" : string.Join("、", at.Gear))} ({at.Note}); "
                + $"medicine: {(at.Medicine.Length == 0 ? "none" : string.Join("、", at.Medicine.Select(m => m.Name + "x" + m.Count)))}; "
                + $"{at.Kills} kills behind them.");
            text.AppendLine();
            text.AppendLine("Survivors: " + string.Join("; ", talents.Select(t => Stats(t, group))) + ".");
            text.AppendLine();
            // The talent's name stands only before the first of its columns; the separator and the
            // rows below must follow the same talent and column order.
            text.AppendLine("| opponent | " + string.Join(" | ", talents.Select(t => t + " " + string.Join(" | ", Column.All.Select(c => c.Title)))) + " |");
            text.AppendLine("|---|" + string.Concat(talents.Select(_ => string.Concat(Column.All.Select(_ => "---:|")))));
            foreach (var row in group.GroupBy(c => c.job.Foe))
            {
                var line = new StringBuilder("| " + row.Key.Label);
                // Single demands exactly one job for each talent and column against this opponent;
                // a missing or doubled job throws instead of shifting the row.
                foreach (var talent in talents)
                    foreach (var column in Column.All)
                        line.Append(" | ").Append(Cell(row.Single(c => c.job.Talent == talent && c.job.Medicine == column.Medicine
                            && c.job.Difficulty == column.Difficulty).tally, column.Medicine));
                text.AppendLine(line + " |");
            }
        }
        return text.ToString();
    }

    static string Stats(string talent, IEnumerable<(Job job, Tally tally)> group)
    {
        // The figures come from the talent's first job in the group, so the job order decides
        // which column's survivor is shown.
        var s = group.First(c => c.job.Talent == talent).tally.Survivor;
        return $"{talent} 力量 {Num(s.Strength)}, 护甲 {Num(s.Armour)}, 敏捷 {Num(s.Agility)}";
    }

    static string Cell(Tally t, bool medicine)
    {
        var cell = Percent(t.Wins, t.Fights);
        // Without a win there is no mean to give, and the test also avoids dividing by zero.
        if (t.Wins > 0) cell += " " + Math.Round(t.LifeLeftOnWins / t.Wins).ToString(CultureInfo.InvariantCulture);
        if (medicine) cell += " ·" + (t.MedicineUsed / (double)t.Fights).ToString("0.#", CultureInfo.InvariantCulture);
        if (t.Undecided > 0) cell += " (平" + Percent(t.Undecided, t.Fights) + ")";
        return cell;
    }

    static string Percent(int part, int whole)
    {
        var p = 100.0 * part / whole;
        // Rounding must not make a rare result look impossible or certain: 1 of 2000 is 0.05 and
        // gives "<1%", 1999 of 2000 gives ">99%", while exact 0 and 100 print as they are.
        return p > 0 && p < 1 ? "<1%" : p < 100 && p > 99 ? ">99%" : Math.Round(p, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture) + "%";
    }

    static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
