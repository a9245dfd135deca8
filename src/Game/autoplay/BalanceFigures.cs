/*
 * Turns finished level records into the text of a two-table balance report. Report groups the
 * records by difficulty, power-up and player, and every group yields one row in the outcome table
 * and one in the plant table. Wilson and Median supply the statistics, the small helpers at the
 * end turn numbers into cell text, and Table lays out the finished strings. Nothing is kept
 * between calls, and numbers are written with the invariant culture, so equal records read the
 * same on every machine.
 */
using System.Globalization;
using System.Text;

namespace Game.Autoplay;

/// <summary>The balance tool's arithmetic and its tables: win rates with their intervals, medians, and the layout.</summary>
public static class BalanceFigures
{
    /// <summary>The Wilson score interval of <paramref name="wins"/> in <paramref name="runs"/>, at 95 % by default.</summary>
    public static (double low, double high) Wilson(int wins, int runs, double z = 1.959964)
    {
        // No runs say nothing about the rate, so the interval is the whole range; this also keeps
        // the divisions by n below defined.
        if (runs <= 0) return (0, 1);
        double n = runs, p = wins / n, z2 = z * z;
        // The centre is pulled from p towards one half, more strongly the fewer the runs. 10 wins
        // in 10 runs give a centre of about 0.861 and a half width of 0.139, so 72 % to 100 %
        // rather than a bare 100 %.
        double centre = (p + z2 / (2 * n)) / (1 + z2 / n);
        double half = z / (1 + z2 / n) * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n));
        // Rounding can carry a bound slightly past 0 or 1 when p is at an extreme.
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    /// <summary>The middle value, the mean of the two middle ones for an even count; null when there are none.</summary>
    public static double? Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0) return null;
        // Integer division finds the middle: four sorted values 1, 2, 4, 9 take indexes 1 and 2
        // and give 3.
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>The two tables, one row per difficulty × power-up × player: the outcomes, then the plants.</summary>
    public static string Report(IReadOnlyCollection<LevelRecord> records, bool markdown)
    {
        // Both tables are built from this one ordered list, so their rows line up. A group has at
        // least one record, which the averages and maxima further down rely on.
        var groups = records.GroupBy(r => (r.difficulty, r.power, r.Player))
            .OrderBy(g => g.Key.difficulty).ThenBy(g => g.Key.power).ThenBy(g => LevelRecord.Order(g.Key.Player)).ToList();
        var outcomeHead = new[]
        {
            "difficulty", "power-up", "player", "runs", "won", "win rate (95 %)", "lost", "time-out", "time to win, median (range)",
            "wave at loss, median", "boss fight, median", "wins: boss leapt", "shot", "summoned", "sun collected, median",
            "sun unspent, median", "mowers fired, mean", "zombies alive at most, median (max)", "errors",
        };
        // Cells are matched to the headings by position only, so a column added to or moved in the
        // head needs the same change in OutcomeRow.
        var outcomeRows = groups.Select(g => OutcomeRow(g.Key, g.ToList())).ToList();

        // Kinds are gathered over all records, not per group, so every row has the same columns.
        var kinds = records.SelectMany(r => r.placed.Keys).Distinct().OrderBy(k => k).ToList();
        var plantHead = new[] { "difficulty", "power-up", "player", "runs" }
            .Concat(kinds.Select(k => k.ToString(CultureInfo.InvariantCulture))).Append("lost").ToArray();
        var plantRows = groups.Select(g =>
        {
            var list = g.ToList();
            // A run that never placed a kind counts as 0: three in one run and none in another
            // average 1.5.
            return new[] { D(g.Key.difficulty), D(g.Key.power), g.Key.Player, D(list.Count) }
                .Concat(kinds.Select(k => F1(list.Average(r => r.placed.GetValueOrDefault(k)))))
                .Append(F1(list.Average(r => r.plantsLost))).ToArray();
        }).ToList();

        var sb = new StringBuilder();
        // Table already ends its last row with a line break, so the next AppendLine leaves one
        // blank line.
        sb.Append(Table(outcomeHead, outcomeRows, markdown));
        sb.AppendLine();
        sb.AppendLine("Plants placed per kind (id), mean per run; lost: plants whose health ran out (eaten or shot).");
        sb.AppendLine();
        sb.Append(Table(plantHead, plantRows, markdown));
        return sb.ToString();
    }

    private static string[] OutcomeRow((int difficulty, int power, string Player) key, List<LevelRecord> list)
    {
        var won = list.Where(r => r.outcome == LevelRun.Outcome.Won).ToList();
        var lost = list.Where(r => r.outcome == LevelRun.Outcome.Lost).ToList();
        var (lo, hi) = Wilson(won.Count, list.Count);
        string winTime = won.Count == 0 ? "-" :
            $"{Clock(Median(won.Select(r => (double)r.seconds))!.Value)} ({Clock(won.Min(r => r.seconds))}–{Clock(won.Max(r => r.seconds))})";
        // A share of the wins, not of all runs; without a win there is nothing to divide by, hence
        // the dash.
        string Share(Func<LevelRecord, bool> did) => won.Count == 0 ? "-" : Percent(won.Count(did) / (double)won.Count);
        // The boss fight median takes every run that has a fight time, whatever its outcome, while
        // the wave median takes losses only.
        return new[]
        {
            D(key.difficulty), D(key.power), key.Player, D(list.Count), D(won.Count),
            $"{Percent(won.Count / (double)list.Count)} ({Percent(lo)}–{Percent(hi)})", D(lost.Count),
            D(list.Count(r => r.outcome == LevelRun.Outcome.OutOfTime)), winTime,
            Num(Median(lost.Select(r => (double)r.wave))), Time(Median(list.Where(r => r.bossFight != null).Select(r => (double)r.bossFight!.Value))),
            Share(r => r.leaps > 0), Share(r => r.shots > 0), Share(r => r.summons > 0),
            Num(Median(list.Select(r => (double)r.sunCollected))), Num(Median(list.Select(r => (double)r.sunUnspent))),
            F1(list.Average(r => r.mowers)),
            $"{Num(Median(list.Select(r => (double)r.maxZombies)))} ({D(list.Max(r => r.maxZombies))})", D(list.Sum(r => r.errors)),
        };
    }

    /// <summary>Markdown's pipes, or plain columns padded to their widest cell.</summary>
    public static string Table(IReadOnlyList<string> head, IReadOnlyList<string[]> rows, bool markdown)
    {
        var sb = new StringBuilder();
        if (markdown)
        {
            sb.AppendLine("| " + string.Join(" | ", head) + " |");
            sb.AppendLine("|" + string.Concat(head.Select(_ => "---|")));
            foreach (var row in rows) sb.AppendLine("| " + string.Join(" | ", row) + " |");
            return sb.ToString();
        }
        // Appending the heading's own length keeps Max from failing on a table without rows.
        var widths = head.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        // Every column is padded, then the last one's trailing blanks are cut.
        string Line(IReadOnlyList<string> cells) => string.Join("  ", cells.Select((c, i) => c.PadRight(widths[i]))).TrimEnd();
        sb.AppendLine(Line(head));
        sb.AppendLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in rows) sb.AppendLine(Line(row));
        return sb.ToString();
    }

    private static string D(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F1(double v) => v.ToString("F1", CultureInfo.InvariantCulture);
    private static string Percent(double share) => (share * 100).ToString("F0", CultureInfo.InvariantCulture) + " %";
    /// <summary>
    /// A median of whole numbers ends in .0 or .5, so 12 prints as "12" and 12.5 as "12.5".
    /// </summary>
    private static string Num(double? v) => v is { } x ? x.ToString("0.#", CultureInfo.InvariantCulture) : "-";
    private static string Time(double? seconds) => seconds is { } s ? Clock(s) : "-";

    /// <summary>"m:ss" of whole seconds.</summary>
    public static string Clock(double seconds)
    {
        // The fraction is dropped, not rounded, and negatives become zero: 125.9 gives "2:05".
        int whole = Math.Max(0, (int)seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
