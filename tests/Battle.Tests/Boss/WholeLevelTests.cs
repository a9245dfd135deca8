using Game.Autoplay;
using Hud;
using Loam;
using Xunit.Abstractions;

namespace Battle.Tests.Boss;

/// <summary>The shipped level from its opening to the trophy, played headless by the scripted player.</summary>
public class WholeLevelTests
{
    private readonly ITestOutputHelper _out;

    public WholeLevelTests(ITestOutputHelper output) => _out = output;

    /// <summary>Half an hour of game time: far longer than the waves and the boss take.</summary>
    private const float Limit = 1800f;

    private (LevelRun.Result result, ScriptedPlayer player, List<string> errors) Play(int seed, int difficulty, bool plays = true,
        bool tricks = false)
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            var level = LevelFixture.Start(seed, started: false, wavesOff: false, tricks: tricks);
            var player = new ScriptedPlayer(level.Test.Host) { difficulty = difficulty, plays = plays };
            var result = LevelRun.Play(level.Test.Host, player, Limit);
            _out.WriteLine($"seed {seed}, difficulty {difficulty}, tricks {(tricks ? "on" : "off")}: {result.outcome} after {result.seconds:F1} s of game time " +
                           $"({result.frames} frames); planted {player.Planted}, suns {player.SunsPicked}, gourds {player.Gourds}, " +
                           $"wave {Zombie.Manager.ZombieTurnManager.Instance?.currentWaveIndex}");
            return (result, player, errors);
        }
        finally { Log.RemoveSink(Sink); }
    }

    /// <summary>
    /// The base level is winnable by the scripted player: Garvok talks but plays no tricks, which can dig its plants,
    /// sell a mower or take its sun (those are measured in Garvok.LevelSoakTests).
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_scripted_player_wins_the_level_from_the_first_wave_to_the_trophy(int seed, int difficulty)
    {
        var (result, player, errors) = Play(seed, difficulty);
        Assert.Equal(LevelRun.Outcome.Won, result.outcome);
        Assert.Equal(difficulty, GameManager.Instance.difficulty);
        Assert.True(player.TrophyPressed);
        Assert.Empty(errors);
        // every zombie is gone soon after the trophy, and none comes after it
        LevelRun.Play(Host.Current, null, 10f);
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Zombie));
        Assert.Empty(BossLevel.Others());
    }

    /// <summary>
    /// His tricks may cost the scripted player a level, but they leave it winnable: on one of three fixed seeds,
    /// tried in turn. Measured on twenty seeds (7919 to 158380, GARVOK_TRICK_SOAK=1): with tricks 19 of 20 won at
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

    [Fact]
    public void A_player_who_only_starts_the_battle_loses_it()
    {
        var (result, _, _) = Play(1, 1, plays: false);
        Assert.Equal(LevelRun.Outcome.Lost, result.outcome);
        Assert.Empty(BossLevel.Trophies());
    }
}
