/*
 * Checks the figures made from finished runs, using records written by hand. Wilson and Median are
 * tested alone; LevelRecord is sent through ToLine and Parse, the way it is stored as text; Report
 * is then given small sets of records whose rows can be worked out by hand. Report groups the
 * records by difficulty, power and player, so a record's place in the list does not decide its
 * row.
 */
using Game.Autoplay;

namespace Game.Tests.Autoplay;

/// <summary>The balance tool's arithmetic and its record lines, without playing a level.</summary>
public class BalanceFiguresTests
{
    /// <summary>
    /// With no wins the lower bound is 0 and the upper is z² / (n + z²): 3.84 / 13.84 = 0.2775 for
    /// ten runs. Five of ten lies evenly around one half.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(81, 100, 0.7222, 0.8749)]
    public void The_win_rate_interval_is_wilsons_at_95_percent(int wins, int runs, double low, double high)
    {
        var (lo, hi) = BalanceFigures.Wilson(wins, runs);
        Assert.Equal(low, lo, 3);
        Assert.Equal(high, hi, 3);
    }

    [Fact]
    public void The_median_takes_the_middle_or_the_mean_of_the_two_middle_values()
    {
        Assert.Equal(3.0, BalanceFigures.Median(new double[] { 5, 1, 3 }));
        Assert.Equal(2.5, BalanceFigures.Median(new double[] { 4, 1, 3, 2 }));
        // No values give null rather than 0, so that "nothing measured" cannot be taken for a real
        // median.
        Assert.Null(BalanceFigures.Median(Array.Empty<double>()));
    }

    [Fact]
    public void A_record_comes_back_whole_from_its_line_and_other_lines_are_not_records()
    {
        var r = new LevelRecord
        {
            seed = 7, difficulty = 2, power = 3, plays = false, outcome = LevelRun.Outcome.Lost, seconds = 123.25f, wave = 9,
            bossSeen = true, bossFight = null, leaps = 2, shots = 1, summons = 4, sunCollected = 3050, sunUnspent = 75,
            plantsLost = 6, mowers = 3, maxZombies = 14, errors = 1,
        };
        r.placed[1001] = 5;
        r.placed[1006] = 2;
        var back = LevelRecord.Parse(r.ToLine())!;
        // Equal lines show that nothing changed on the way, but not that ToLine writes every
        // field, so a few values are also read back directly.
        Assert.Equal(r.ToLine(), back.ToLine());
        Assert.False(back.plays);
        Assert.Null(back.bossFight);
        Assert.Equal(2, back.placed[1006]);
        Assert.Null(LevelRecord.Parse("Kedra加载配置异常！"));
    }

    [Fact]
    public void The_report_has_a_row_per_difficulty_and_power_up_with_wins_counted_and_boss_acts_shared_over_wins()
    {
        // Seconds are 600 plus the seed, so the three wins last 601, 602 and 603, and their median
        // is 602, shown as 10:02.
        LevelRecord Won(int seed, int leaps) => new()
        {
            seed = seed, difficulty = 1, outcome = LevelRun.Outcome.Won, seconds = 600 + seed, bossSeen = true, bossFight = 30, leaps = leaps,
        };
        var records = new List<LevelRecord>
        {
            Won(1, 0), Won(2, 3), Won(3, 1),
            new() { seed = 4, difficulty = 1, outcome = LevelRun.Outcome.Lost, seconds = 300, wave = 8 },
            new() { seed = 1, difficulty = 2, power = 4, outcome = LevelRun.Outcome.OutOfTime, seconds = 1800 },
        };
        var md = BalanceFigures.Report(records, markdown: true).Split('\n');
        // Splitting on " | " leaves "| 1" as cell 0, so the index of a cell is its column counted
        // from 0: 3 is the runs, 4 the wins.
        var row = md.First( // the outcomes' table comes before the plants'
            l => l.StartsWith("| 1 | 0 | normal | 4 |", StringComparison.Ordinal)).Split(" | ");
        Assert.Equal("3", row[4]); // won
        Assert.Equal("75 % (30 %–95 %)", row[5]);
        Assert.Equal("10:02 (10:01–10:03)", row[8]);
        Assert.Equal("8", row[9]); // wave at loss
        // The share counts wins with at least one leap, not the leaps themselves: 0, 3 and 1 make
        // two wins of three.
        Assert.Equal("67 %", row[11]); // two of the three wins saw a leap
        // A run out of time has its own column and is not counted as lost, hence 0 and then 1
        // after the win rate.
        Assert.Contains(md, l => l.StartsWith("| 2 | 4 | normal | 1 | 0 | 0 % (0 %–79 %) | 0 | 1 |", StringComparison.Ordinal));

        var plain = BalanceFigures.Report(records, markdown: false);
        Assert.DoesNotContain("|", plain);
        Assert.Contains("10:02 (10:01–10:03)", plain);
    }

    [Fact]
    public void Each_plan_has_its_own_row_named_after_it_normal_first_and_the_idle_player_last()
    {
        // The idle record comes first and the normal one last, the reverse of the expected rows,
        // so the order must come from the report.
        var records = new List<LevelRecord>
        {
            new() { seed = 1, difficulty = 1, plays = false, outcome = LevelRun.Outcome.Lost },
            new() { seed = 1, difficulty = 1, plan = "no-triple", outcome = LevelRun.Outcome.Lost },
            new() { seed = 2, difficulty = 1, plan = "no-triple", outcome = LevelRun.Outcome.Won, seconds = 700 },
            new() { seed = 1, difficulty = 1, outcome = LevelRun.Outcome.Won, seconds = 600 },
        };
        var back = LevelRecord.Parse(records[1].ToLine())!;
        Assert.Equal("no-triple", back.Player);
        // Rows of later tables can start the same way; the first three belong to the outcomes'
        // table.
        var rows = BalanceFigures.Report(records, markdown: true).Split('\n')
            .Where(l => l.StartsWith("| 1 | 0 |", StringComparison.Ordinal)).Take(3).ToList();
        Assert.StartsWith("| 1 | 0 | normal | 1 | 1 |", rows[0]);
        Assert.StartsWith("| 1 | 0 | no-triple | 2 | 1 |", rows[1]);
        Assert.StartsWith("| 1 | 0 | idle | 1 | 0 |", rows[2]);
    }
}
