using Game.Autoplay;
using Xunit.Abstractions;

namespace Battle.Tests.Garvok;

/// <summary>
/// Whole levels with his tricks on, played by the scripted player: nothing thrown or logged as an error, his
/// behaviours and the scene's objects bounded, his body's box off outside a roll, and the card slot back at the
/// table's costs and cool-downs once his last card trick has had its 30 s.
/// </summary>
public class LevelSoakTests(ITestOutputHelper output)
{
    /// <summary>Half an hour of game time: far longer than the waves and the boss take.</summary>
    private const float Limit = 1800f;

    // Ceilings well above what 160 soaked levels reached (3 behaviours, 17 tweens; 194 roots, 479 updating, 46
    // routines and 76 delayed calls, all at the trophy's sweep of the lawn, death effects and all). A card trick's
    // behaviour outlives its line by 30 s for the restore, so a run of them keeps several alive at once.
    private const int MaxBehaviours = 6, MaxTweens = 32, MaxRoots = 320, MaxUpdating = 800, MaxRoutines = 80, MaxInvokes = 150;

    private static void Check(LevelSoak.Run run)
    {
        Assert.True(run.errors.Count == 0, $"{run.Summary}\nfirst error: {run.errors.FirstOrDefault()}");
        Assert.True(run.restoreFailures.Count == 0, $"{run.Summary}\n{string.Join("\n", run.restoreFailures)}");
        Assert.True(run.boxLeftOn == 0, $"{run.Summary}\nhis box was on with no roll alive in {run.boxLeftOn} samples");
        Assert.True(run.maxBehaviours <= MaxBehaviours, run.Summary);
        Assert.True(run.maxTweens <= MaxTweens, run.Summary);
        Assert.True(run.maxRoots <= MaxRoots, run.Summary);
        Assert.True(run.max.updating <= MaxUpdating && run.max.routines <= MaxRoutines && run.max.invokes <= MaxInvokes, run.Summary);
    }

    /// <summary>
    /// One whole level at each difficulty (the upper two are lost in four or five minutes). Seeds on which he
    /// plays card tricks, so the slot is changed and then checked.
    /// </summary>
    [Theory]
    [InlineData(7919, 0)]
    [InlineData(23757, 1)]
    [InlineData(7919, 2)]
    [InlineData(23757, 3)]
    public void A_level_with_his_tricks_throws_nothing_piles_nothing_up_and_gives_the_cards_back(int seed, int difficulty)
    {
        var run = LevelSoak.Play(seed, difficulty, tricks: true, Limit);
        output.WriteLine(run.Summary);
        Check(run);
        Assert.True(run.slotChanged > 0 && run.restoreChecks > 0, run.Summary);
    }

    /// <summary>
    /// The heavy soak, twenty seeds at each difficulty with and without his tricks: set GARVOK_TRICK_SOAK=1 to run
    /// it (about two and a half minutes). Prints every level and the table of wins.
    /// </summary>
    [Fact]
    public void A_soak_of_whole_levels_with_and_without_his_tricks_when_asked_for()
    {
        if (Environment.GetEnvironmentVariable("GARVOK_TRICK_SOAK") != "1")
        {
            output.WriteLine("Skipped: set GARVOK_TRICK_SOAK=1 to play 160 whole levels.");
            return;
        }
        var runs = new List<LevelSoak.Run>();
        for (int difficulty = 0; difficulty <= 3; difficulty++)
        for (int i = 1; i <= 20; i++)
        foreach (bool tricks in new[] { true, false })
        {
            // Seeds far apart: neighbouring seeds start the engine's random stream one draw apart.
            var run = LevelSoak.Play(i * 7919, difficulty, tricks, Limit);
            output.WriteLine(run.Summary);
            runs.Add(run);
        }
        output.WriteLine("");
        output.WriteLine("difficulty | won with tricks | won without");
        for (int difficulty = 0; difficulty <= 3; difficulty++)
        {
            int Won(bool tricks) => runs.Count(r => r.difficulty == difficulty && r.tricks == tricks && r.outcome == LevelRun.Outcome.Won);
            output.WriteLine($"{difficulty,10} | {Won(true),9} of 20 | {Won(false),5} of 20");
        }
        output.WriteLine("");
        output.WriteLine("Lines spoken with tricks: " + string.Join(", ", runs.Where(r => r.tricks).SelectMany(r => r.spoken)
            .GroupBy(p => p.Key).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Sum(p => p.Value)}")));
        foreach (var r in runs.Where(r => r.tricks && r.outcome != LevelRun.Outcome.Won && r.difficulty <= 1))
            output.WriteLine($"lost with tricks, seed {r.seed}, difficulty {r.difficulty}: {string.Join("; ", r.timeline)}");

        foreach (var run in runs) Check(run);
        Assert.Contains(runs, r => r.tricks && r.slotChanged > 0 && r.restoreChecks > 0);
        // The tricks may cost the player a level; they must not make it unwinnable.
        for (int difficulty = 0; difficulty <= 1; difficulty++)
            Assert.Contains(runs, r => r.tricks && r.difficulty == difficulty && r.outcome == LevelRun.Outcome.Won);
    }
}
