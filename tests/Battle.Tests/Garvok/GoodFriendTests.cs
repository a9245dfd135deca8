using System.Numerics;
using Garvok.BehaviorTree.Action;
using Loam;
using Loam.BehaviorTree;
using Xunit.Abstractions;
using WaitNode = Garvok.BehaviorTree.Action.Wait;

namespace Battle.Tests.Garvok;

/// <summary>
/// Power-up 3, his good friend: with it he walks faster, rests less and talks more, never over a walk; without it
/// his day is the one it always was.
/// </summary>
public class GoodFriendTests(ITestOutputHelper output)
{
    /// <summary>
    /// Some time in his company, counted from his real tree and body: lines begun, his tree's walks, the mean time
    /// its rests lasted, the mean speed of the walks that arrived, seconds spent talking, lines begun over a walk and
    /// walks his tree broke off.
    /// </summary>
    private sealed record Company(int lines, int walks, float meanRest, float meanSpeed, float talking, int talkedWhileWalking, int walksCutOff,
        List<(int frame, string line)> firstLines, int errors)
    {
        public string Row(int seed, bool friend) =>
            $"seed {seed,6} {(friend ? "friend" : "plain "),-6} | lines {lines,3} | walks {walks,3} | mean rest {meanRest,5:F2} s | mean speed {meanSpeed,5:F2} /s | talking {talking,5:F1} s";
    }

    private static Company Live(int seed, float seconds, bool friend, int keepLines = 0)
    {
        var g = GarvokLevel.Start(seed);
        using var log = new LogCapture();
        if (friend) Hud.GameManager.Instance!.strengthenIndex = 3;
        g.Manager.Enter();
        var tree = g.Body.GetComponent<BehaviorTreeComponent>()!;
        var move = tree.tasks.OfType<Move>().Single();
        var wait = tree.tasks.OfType<WaitNode>().Single();

        var first = new List<(int, string)>();
        int lines = 0, walks = 0, rests = 0, overlap = 0, cutOff = 0;
        float rested = 0f, talking = 0f, distance = 0f, walkTime = 0f;
        bool wasTalking = false, wasMoving = false, walking = false, resting = false;
        Vector2 from = default;
        int frames = (int)(seconds / GarvokLevel.Step);
        for (int i = 0; i < frames; i++)
        {
            g.Frames();
            var m = g.Manager;
            if (m.isTalking && !wasTalking)
            {
                lines++;
                if (wasMoving) overlap++;
                if (first.Count < keepLines)
                    first.Add((i + 1, $"{m.currentGarvokSayEntity!.type} {m.currentGarvokSayEntity.id}"));
            }
            if (m.isTalking) talking += GarvokLevel.Step;
            wasTalking = m.isTalking;
            wasMoving = m.isMoving;

            // his tree's walks: from the frame Move starts to the frame it reports back
            if (move.isRunning && !walking)
            {
                walking = true;
                walks++;
                from = m.rigidbody2D!.position;
            }
            else if (!move.isRunning && walking)
            {
                walking = false;
                if (move.status == BehaviorStatus.Inactive) cutOff++;
                if (move.status == BehaviorStatus.Success)
                {
                    distance += Vector2.Distance(from, m.rigidbody2D!.position);
                    walkTime += move.moveTime;
                }
            }
            if (wait.isRunning)
            {
                if (!resting) rests++;
                rested += GarvokLevel.Step;
            }
            resting = wait.isRunning;
        }
        int errors = log.Lines.Count(l => l.level == LogLevel.Error);
        return new Company(lines, walks, rests == 0 ? 0f : rested / rests, walkTime == 0f ? 0f : distance / walkTime,
            talking, overlap, cutOff, first, errors);
    }

    // His first lines on two seeds without the power-up, as they came before it was made to keep its promise:
    // the frame each began on (counted from his entrance) and which line it was.
    [Theory]
    [InlineData(1, new[] { 603, 2778, 3821, 5184, 6768, 8716, 10542, 11720 },
        new[] { "Normal 25", "Select 4", "Normal 18", "Normal 21", "Effect 10", "Effect 8", "Select 6", "Normal 103" })]
    [InlineData(7771, new[] { 883, 1840, 4215, 6459, 7649, 8626, 10012, 10805 },
        new[] { "Effect 6", "Select 7", "Normal 8", "Normal 3", "Normal 19", "Select 8", "Normal 15", "Normal 11" })]
    public void Without_the_power_up_his_first_lines_come_on_the_same_frames_as_they_always_did(int seed, int[] frames, string[] lines)
    {
        var c = Live(seed, 200f, friend: false, keepLines: frames.Length);
        Assert.Equal(frames.Zip(lines).ToArray(), c.firstLines.ToArray());
    }

    [Fact]
    public void With_his_good_friend_he_walks_faster_rests_less_and_speaks_far_more_often_over_ten_minutes()
    {
        const float seconds = 600f;
        foreach (int seed in new[] { 1, 7771, 40213 })
        {
            var plain = Live(seed, seconds, friend: false);
            var friend = Live(seed, seconds, friend: true);
            output.WriteLine(plain.Row(seed, false));
            output.WriteLine(friend.Row(seed, true));
            foreach (var c in new[] { plain, friend })
            {
                Assert.Equal(0, c.errors);
                Assert.Equal(0, c.talkedWhileWalking);
                Assert.Equal(0, c.walksCutOff);
            }
            Assert.True(friend.lines >= 1.4f * plain.lines, $"seed {seed}: {friend.lines} lines with the power-up, {plain.lines} without");
            Assert.True(friend.meanSpeed >= 1.3f * plain.meanSpeed, $"seed {seed}: speed {friend.meanSpeed:F2} against {plain.meanSpeed:F2}");
            Assert.True(friend.meanRest <= 0.5f * plain.meanRest, $"seed {seed}: rest {friend.meanRest:F2} s against {plain.meanRest:F2} s");
        }
    }
}
