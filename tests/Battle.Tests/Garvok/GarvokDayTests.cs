using Content.Garvok;
using Garvok.BehaviorTree;
using Garvok.Entity.Say;
using Garvok.Manager;
using Loam;
using Loam.BehaviorTree;
using Xunit.Abstractions;

namespace Battle.Tests.Garvok;

/// <summary>His shipped tree, and long headless days with it: he walks, idles and talks, and nothing piles up.</summary>
public class GarvokDayTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shipped_tree_builds_with_his_tasks_and_declares_what_they_share()
    {
        using (var log = new LogCapture())
        {
            BehaviorTreeComponent.Validate(GarvokTree.Asset, GarvokTasks.Catalog());
            Assert.Empty(log.Lines); // every shared field found its variable
        }
        var names = GarvokTree.Asset.variables.Select(v => v.name).ToArray();
        foreach (var needed in new[] { "currentMoveTime", "successMoveCount", "canHasTask", "isMoving", "normalWeight", "effectWeight", "selectWeight" })
            Assert.Contains(needed, names);
    }

    [Fact]
    public void Until_he_is_let_loose_he_stands_where_he_was_put_and_says_nothing()
    {
        var g = GarvokLevel.Start();
        using var log = new LogCapture(developmentLog: true);
        var at = g.Body.transform.position;
        g.Seconds(20f);
        Assert.Equal(at, g.Body.transform.position);
        Assert.False(g.Manager.isTalking);
        Assert.Equal(0, log.Count("行为树"));
    }

    /// <summary>What a day looked like: lines spoken, walks begun, frames idle and the largest counts seen.</summary>
    private sealed record Day(int lines, int walks, int idleFrames, int talkedWhileWalking, int maxBehaviours, int maxTweens,
        (int updating, int routines, int invokes) start, (int updating, int routines, int invokes) max, int errors, string firstError);

    private static Day Live(int seed, float minutes, bool talkative = false)
    {
        var g = GarvokLevel.Start(seed);
        using var log = new LogCapture();
        if (talkative) Hud.GameManager.Instance!.strengthenIndex = 3;
        g.Manager.Enter();
        var start = Host.Current.Counts;
        var max = start;
        int lines = 0, walks = 0, idle = 0, overlap = 0, maxBehaviours = 0, maxTweens = 0;
        bool wasTalking = false, wasMoving = false;
        int frames = (int)(minutes * 60f / GarvokLevel.Step);
        for (int i = 0; i < frames; i++)
        {
            g.Frames();
            var m = g.Manager;
            if (m.isTalking && !wasTalking)
            {
                lines++;
                if (wasMoving) overlap++;
            }
            if (m.isMoving && !wasMoving) walks++;
            if (!m.isTalking && !m.isMoving) idle++;
            wasTalking = m.isTalking;
            wasMoving = m.isMoving;
            if (i % 60 != 0) continue;
            maxBehaviours = Math.Max(maxBehaviours, g.LiveBehaviours);
            maxTweens = Math.Max(maxTweens, Tweens.ActiveCount);
            var c = Host.Current.Counts;
            max = (Math.Max(max.updating, c.updating), Math.Max(max.routines, c.routines), Math.Max(max.invokes, c.invokes));
        }
        var errors = log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message).ToList();
        return new Day(lines, walks, idle, overlap, maxBehaviours, maxTweens, start, max, errors.Count, errors.FirstOrDefault() ?? "");
    }

    private const int SweepShotsInFlight = 80;

    private void Check(Day day, float minutes, bool talkative)
    {
        output.WriteLine(day.ToString());
        Assert.Equal(0, day.errors);
        // about 2.8 lines and 5 walks a minute on his own, 4.8 and 7.3 with his good friend
        float linesPerMinute = talkative ? 3.5f : 2f, walksPerMinute = talkative ? 5.5f : 4f;
        Assert.True(day.lines >= minutes * linesPerMinute, $"only {day.lines} lines in {minutes} minutes");
        Assert.True(day.walks >= minutes * walksPerMinute, $"only {day.walks} walks in {minutes} minutes");
        Assert.True(day.idleFrames > 0);
        Assert.Equal(0, day.talkedWhileWalking);
        // a card trick's line stays 30 s for its restore; with his friend's pace a couple more of them overlap
        Assert.InRange(day.maxBehaviours, 1, talkative ? 5 : 3);
        Assert.InRange(day.maxTweens, 1, 12);
        // his sweep keeps up to 80 shots in the air (four seconds' flight at twenty a second) and a plant he sets stays
        Assert.InRange(day.max.updating, 0, day.start.updating + 6 + SweepShotsInFlight);
        Assert.InRange(day.max.routines, 0, day.start.routines + 6);
        Assert.InRange(day.max.invokes, 0, day.start.invokes + 6 + SweepShotsInFlight);
    }

    // Seeds far apart: neighbouring seeds start the engine's random stream one draw apart.
    [Theory]
    [InlineData(1, false)]
    [InlineData(7771, false)]
    [InlineData(40213, true)]
    public void Half_an_hour_of_his_company_throws_nothing_and_leaves_nothing_behind(int seed, bool talkative)
    {
        const float minutes = 30f;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var day = Live(seed, minutes, talkative);
        output.WriteLine($"seed {seed}: {watch.Elapsed.TotalSeconds:F1} s for {minutes} minutes of play");
        Check(day, minutes, talkative);
    }

    /// <summary>The heavier soak, an hour each on ten more seeds: set GARVOK_SOAK=1 to run it (about a minute).</summary>
    [Fact]
    public void A_longer_soak_when_asked_for()
    {
        if (Environment.GetEnvironmentVariable("GARVOK_SOAK") != "1")
        {
            output.WriteLine("Skipped: set GARVOK_SOAK=1 to soak ten more seeds for an hour each.");
            return;
        }
        for (int i = 1; i <= 10; i++)
        {
            int seed = i * 7919;
            bool talkative = i % 3 == 0;
            var day = Live(seed, 60f, talkative);
            output.WriteLine($"seed {seed}:");
            Check(day, 60f, talkative);
        }
    }
}
