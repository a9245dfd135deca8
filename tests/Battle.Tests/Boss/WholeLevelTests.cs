/*
 * Plays complete battles with waves on and compares the outcome with what the game's own state
 * says. Play builds the level, hands it with a scripted player to LevelRun, and returns the
 * result, the player and the errors logged on the way. The tests differ in seed, difficulty and
 * whether the player does anything after starting the battle.
 */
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

    private (LevelRun.Result result, ScriptedPlayer player, List<string> errors) Play(int seed, int difficulty, bool plays = true)
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // Attached before the level is built, so errors logged while it loads count too.
        Log.AddSink(Sink);
        try
        {
            var level = LevelFixture.Start(seed, started: false, wavesOff: false);
            var player = new ScriptedPlayer(level.Test.Host) { difficulty = difficulty, plays = plays };
            var result = LevelRun.Play(level.Test.Host, player, Limit);
            // Written before any assertion runs, so a failed run still shows how far it got.
            _out.WriteLine($"seed {seed}, difficulty {difficulty}: {result.outcome} after {result.seconds:F1} s of game time " +
                           $"({result.frames} frames); planted {player.Planted}, suns {player.SunsPicked}, gourds {player.Gourds}, " +
                           $"wave {Zombie.Manager.ZombieTurnManager.Instance?.currentWaveIndex}");
            return (result, player, errors);
        }
        finally { Log.RemoveSink(Sink); }
    }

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
        // Looked up by tag as well as through the boss helper, after ten more seconds without a
        // player.
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Zombie));
        Assert.Empty(BossLevel.Others());
    }

    [Fact]
    public void A_player_who_only_starts_the_battle_loses_it()
    {
        // With plays off the same player still gets the battle started but does not defend, so the
        // loss shows that the wins above come from its play.
        var (result, _, _) = Play(1, 1, plays: false);
        Assert.Equal(LevelRun.Outcome.Lost, result.outcome);
        Assert.Empty(BossLevel.Trophies());
    }
}
