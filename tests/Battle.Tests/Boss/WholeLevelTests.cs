using Game.Autoplay;
using Hud;
using Loam;
using Loam.Testing;
using Xunit.Abstractions;

namespace Battle.Tests.Boss;

/// <summary>The shipped level from its opening to the trophy, played headless by the scripted player.</summary>
public class WholeLevelTests
{
    private readonly ITestOutputHelper _out;

    public WholeLevelTests(ITestOutputHelper output) => _out = output;

    /// <summary>Half an hour of game time: far longer than the waves and the boss take.</summary>
    private const float Limit = 1800f;

    private (LevelRun.Result result, ScriptedPlayer player, IReadOnlyList<string> errors) Play(int seed, int difficulty, bool plays = true,
        bool tricks = false, ScriptedPlan plan = ScriptedPlan.Normal)
    {
        using var log = TestLog.Watch();
        var level = LevelFixture.Start(seed, started: false, wavesOff: false, tricks: tricks);
        var player = new ScriptedPlayer(level.Test.Host) { difficulty = difficulty, plays = plays, plan = plan };
        var result = LevelRun.Play(level.Test.Host, player, Limit);
        _out.WriteLine($"seed {seed}, difficulty {difficulty}, tricks {(tricks ? "on" : "off")}: {result.outcome} after {result.seconds:F1} s of game time " +
                       $"({result.frames} frames); planted {player.Planted}, suns {player.SunsPicked}, gourds {player.Gourds}, " +
                       $"wave {Zombie.Manager.ZombieTurnManager.Instance?.currentWaveIndex}");
        return (result, player, log.Errors);
    }

    /// <summary>
    /// The base level is winnable by the scripted player: Garvok talks but plays no tricks, which can dig its plants,
    /// sell a mower or take its sun (those are measured in Garvok.LevelSoakTests). With the player defending by threat
    /// and the boss acting from its entry, twenty seeds (7919 to 158380, GARVOK_TRICK_SOAK=1) were all won at
    /// difficulties 0 and 1, so each of these seeds, chosen beforehand, must be won. The tables tuned since (zombie
    /// health ×0.6 and ×0.75) only make it easier: the balance tool then measured 100 % and 93 % with tricks on.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7919, 0)]
    [InlineData(23757, 0)]
    [InlineData(15838, 1)]
    [InlineData(31676, 1)]
    public void The_scripted_player_wins_the_level_from_the_first_wave_to_the_trophy(int seed, int difficulty)
    {
        var (result, player, errors) = Play(seed, difficulty);
        Assert.Equal(LevelRun.Outcome.Won, result.outcome);
        Assert.Equal(difficulty, GameManager.Instance!.difficulty);
        Assert.True(player.TrophyPressed);
        Assert.Empty(errors);
        // every zombie is gone soon after the trophy, and none comes after it
        LevelRun.Play(Host.Current, null, 10f);
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Zombie));
        Assert.Empty(BossLevel.Others());
    }

    /// <summary>
    /// The plan without the triple pitcher, which the balance tool measures to ask whether the level is won without
    /// it, never takes its card, tricks and all; the normal plan on the same seed does, so the count is watched.
    /// </summary>
    [Theory]
    [InlineData(ScriptedPlan.Normal)]
    [InlineData(ScriptedPlan.NoTriple)]
    public void The_plan_without_the_triple_pitcher_never_takes_its_card(ScriptedPlan plan)
    {
        var (result, player, errors) = Play(2, 1, tricks: true, plan: plan);
        Assert.NotEqual(LevelRun.Outcome.OutOfTime, result.outcome);
        Assert.Empty(errors);
        int triples = player.Taken.GetValueOrDefault(ScriptedStrategy.Triple);
        if (plan == ScriptedPlan.NoTriple)
        {
            Assert.Equal(0, triples);
            // its pitchers fill the triples' columns too: more than the two columns of five rows
            Assert.True(player.Taken.GetValueOrDefault(ScriptedStrategy.Pitcher) > 10);
        }
        else Assert.True(triples > 0);
    }

    /// <summary>
    /// His tricks may cost the scripted player a level, but they leave it winnable: on one of three fixed seeds,
    /// tried in turn. Measured on twenty seeds (7919 to 158380, GARVOK_TRICK_SOAK=1): with tricks 20 of 20 won at
    /// difficulty 0 and 15 of 20 at difficulty 1, without them 20 of 20 at both; the losses follow his digging
    /// tricks (the fifty digs of his spring cleaning late on, or early digs that take the first lilies). Three seeds all
    /// losing would be about a one in sixty chance at difficulty 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_his_tricks_the_scripted_player_still_wins_on_one_of_a_few_seeds(int difficulty)
    {
        var outcomes = new List<LevelRun.Outcome>();
        foreach (int seed in new[] { 7919, 15838, 23757 })
        {
            var (result, _, errors) = Play(seed, difficulty, tricks: true);
            Assert.Empty(errors);
            outcomes.Add(result.outcome);
            if (result.outcome == LevelRun.Outcome.Won) break;
        }
        Assert.Contains(LevelRun.Outcome.Won, outcomes);
    }

    /// <summary>Measured on three seeds at each difficulty: lost at wave 5 or 6.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    public void A_player_who_only_starts_the_battle_loses_it_before_the_eighth_wave(int seed, int difficulty)
    {
        var (result, _, _) = Play(seed, difficulty, plays: false);
        Assert.Equal(LevelRun.Outcome.Lost, result.outcome);
        Assert.InRange(Zombie.Manager.ZombieTurnManager.Instance!.currentWaveIndex, 0, 6);
        Assert.Empty(BossLevel.Trophies());
    }

    /// <summary>
    /// In a level played to the trophy the boss does not die before it fights: within its first 30 s on the lawn
    /// it throws, leaps and summons, and every leap lands in a row of the lawn and in view.
    /// </summary>
    [Fact]
    public void In_a_played_level_the_boss_throws_leaps_and_summons_within_its_first_30_seconds_on_the_lawn()
    {
        var level = LevelFixture.Start(15838, started: false, wavesOff: false, tricks: false);
        var host = level.Test.Host;
        var player = new ScriptedPlayer(host) { difficulty = 1 };
        Zombie.Entity.Zombies.Zombie2007? boss = null;
        float? onLawn = null;
        bool shot = false, leapt = false, called = false, wasWrapping = false;
        float lastCall = 0f;
        for (int frame = 0; frame < Limit * 60 && !ScriptedPlayer.Won && !ScriptedPlayer.Lost; frame++)
        {
            player.BeforeFrame();
            host.Step(LevelRun.Step);
            boss ??= SceneObject.FindAllWithTag(Game.Tags.Zombie).Select(o => o.GetComponent<Zombie.Entity.Zombies.Zombie2007>()).FirstOrDefault(b => b != null);
            if (boss == null || !boss.IsAlive() || boss.isDeath) continue;
            if (onLawn == null && boss.transform.position.X < Game.LawnLayout.LawnRight) onLawn = host.Clock.time;
            if (onLawn is not { } entered || host.Clock.time - entered > 30f) continue;
            shot |= boss.IsShooting;
            called |= boss.CallTimer < lastCall;
            lastCall = boss.CallTimer;
            if (wasWrapping && !boss.IsWrapping)
            {
                leapt = true;
                Assert.InRange(boss.rowIndex, 0, 4);
                var at = BossLevel.Screen(boss.transform.position + new System.Numerics.Vector3(1f, 0f, 0f));
                Assert.InRange(at.X, 0f, Loam.Screen.DesignWidth);
            }
            wasWrapping = boss.IsWrapping;
        }
        Assert.True(ScriptedPlayer.Won);
        Assert.NotNull(onLawn);
        Assert.True(shot, "it threw");
        Assert.True(leapt, "it leapt");
        Assert.True(called, "it summoned");
    }
}
