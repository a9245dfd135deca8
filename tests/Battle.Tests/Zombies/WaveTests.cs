/*
 * Runs the wave schedule against small wave tables that each test writes for itself, and checks
 * which zombies appear, when, and with which banner, flag and sound. A test puts its table in
 * place first, then starts the level, then steps it through `Releases`, which notes each new
 * zombie with the time. `WaveStartTime` steps without noting anything, so its callers take stock
 * straight afterwards to catch zombies that came in the starting frame. The shipped tables return
 * when the `using` ends.
 */
using Loam;
using Zombie.Manager;
using static Battle.Tests.Zombies.WaveTables;

namespace Battle.Tests.Zombies;

public class WaveTests
{
    /// <summary>
    /// Length of one step in seconds; the tolerances on release times are multiples of it.
    /// </summary>
    const float Dt = Loam.Testing.TestHost.DefaultStep;

    /// <summary>Every zombie released so far, with the time it appeared.</summary>
    sealed class Releases
    {
        /// <summary>
        /// Zombies are found again in every later frame, so this set keeps each one to a single
        /// entry, at its first sighting.
        /// </summary>
        private readonly HashSet<SceneObject> _seen = new();
        public readonly List<(int id, float at)> List = new();

        /// <summary>
        /// Takes stock after every step, so a release carries the time at the end of its frame.
        /// Zombies already present before the call are entered with the time of its first step.
        /// </summary>
        public void Watch(LevelFixture level, float seconds)
        {
            // Rounded, because the division can come out just below a whole number and a bare cast
            // would then drop a frame.
            for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++)
            {
                level.Step();
                Take(level.Test.Time);
            }
        }

        /// <summary>
        /// Zombies first seen in the same call share one time and stand in the order the tag search
        /// returns them, which the asserts on id order rely on.
        /// </summary>
        public void Take(float now)
        {
            foreach (var z in SceneObject.FindAllWithTag(Game.Tags.Zombie))
                if (_seen.Add(z)) List.Add((z.GetComponent<global::Zombie.Entity.ZombieEntity>()!.id, now));
        }
    }

    /// <summary>
    /// Starts a level with its wave schedule left on; the test's own table must already be in
    /// place.
    /// </summary>
    static (LevelFixture level, ZombieTurnManager waves) Start()
    {
        var level = LevelFixture.Start(wavesOff: false);
        return (level, ZombieTurnManager.Instance!);
    }

    /// <summary>
    /// Steps until the wave with this index is the current one and has begun, and returns the time
    /// at the end of that frame. The assert fails the test if the wave does not begin within the
    /// step limit.
    /// </summary>
    static float WaveStartTime(LevelFixture level, ZombieTurnManager waves, int index)
    {
        Assert.True(level.Test.StepUntil(() => waves.currentWaveIndex == index && waves.currentWaveStart, 60 * 60));
        return level.Test.Time;
    }

    [Fact]
    public void A_wave_spreads_its_zombies_evenly_over_its_duration_in_list_order()
    {
        // "2001*2" stands for two zombies, so three share 9 s: one every 3 s, due at 3, 6 and 9 s
        // after the start.
        using var tables = new WaveTables(Of(Wave(2f, 9f, "2001*2", "2004")));
        var (level, waves) = Start();
        var releases = new Releases();
        float start = WaveStartTime(level, waves, 0);
        releases.Take(level.Test.Time);
        releases.Watch(level, 10f);
        Assert.Equal(new[] { 2001, 2001, 2004 }, releases.List.Select(r => r.id));
        // The start was read at the end of the wave's first frame; adding one step counts from the
        // beginning of that frame.
        var after = releases.List.Select(r => r.at - start + Dt).ToArray();
        // each release restarts the count, so a frame's overshoot is lost each time
        Assert.InRange(after[0], 3f - Dt, 3f + 2 * Dt);
        Assert.InRange(after[1], 6f - Dt, 6f + 4 * Dt);
        Assert.InRange(after[2], 9f - Dt, 9f + 6 * Dt);
        // The table's wait of 2 s runs from the start of the level.
        Assert.InRange(start, 2f, 2.1f);
    }

    [Fact]
    public void A_wave_without_a_duration_releases_everything_in_the_frame_it_starts()
    {
        using var tables = new WaveTables(Of(Wave(1f, 0f, "2001*3", "2002", "2003")));
        var (level, waves) = Start();
        var releases = new Releases();
        WaveStartTime(level, waves, 0);
        // No step is taken between the wave's start and this count, so all five must have come in
        // the starting frame.
        releases.Take(level.Test.Time);
        Assert.Equal(new[] { 2001, 2001, 2001, 2002, 2003 }, releases.List.Select(r => r.id));
        Assert.Single(releases.List.Select(r => r.at).Distinct());
    }

    [Fact]
    public void A_disabled_schedule_never_starts_a_wave()
    {
        // With no wait and no duration this wave would release its zombie almost at once, so 20
        // empty seconds can only come from the disabled schedule.
        using var tables = new WaveTables(Of(Wave(0f, 0f, "2001")));
        var (level, waves) = Start();
        waves.disable = true;
        int index = waves.currentWaveIndex;
        var releases = new Releases();
        releases.Watch(level, 20f);
        Assert.Empty(releases.List);
        Assert.Equal(index, waves.currentWaveIndex);
        Assert.False(waves.currentWaveStart);
    }

    [Fact]
    public void Nothing_starts_before_the_battle_does()
    {
        using var tables = new WaveTables(Of(Wave(0f, 0f, "2001")));
        var (level, waves) = Start();
        Hud.GameManager.Instance!.started = false;
        var releases = new Releases();
        releases.Watch(level, 5f);
        Assert.Empty(releases.List);
        Hud.GameManager.Instance!.started = true;
        // Half a second is enough because the wave has no wait of its own; the 5 s before the
        // battle have released nothing.
        releases.Watch(level, 0.5f);
        Assert.Single(releases.List);
    }

    [Fact]
    public void After_the_last_wave_has_released_its_zombies_nothing_more_follows()
    {
        // The first zombie is due at 1 s. The second wave waits 2 s more and spreads two zombies
        // over 2 s, so they come at about 4 and 5 s, inside the 6 s watched.
        using var tables = new WaveTables(Of(Wave(1f, 0f, "2001"), Wave(2f, 2f, false, true, "2002", "2002")));
        var (level, waves) = Start();
        var releases = new Releases();
        float t = level.Test.Time;
        releases.Watch(level, 6f);
        Assert.Equal(new[] { 2001, 2002, 2002 }, releases.List.Select(r => r.id));
        Assert.Single(Heard.Since(t), c => c == Heard.Clip(Content.Zombies.Sound.WaveSounds.LastWave));
        Assert.True(waves.IsFinished);
        float end = level.Test.Time;
        releases.Watch(level, 60f);
        Assert.Equal(3, releases.List.Count);
        Assert.DoesNotContain(Heard.Since(end), c => c == Heard.Clip(Content.Zombies.Sound.WaveSounds.LastWave) || c == Heard.Clip(Content.Zombies.Sound.WaveSounds.BigWave));
        // The index rests at 2, one past the last wave's index of 1.
        Assert.Equal(2, waves.currentWaveIndex);
    }

    [Fact]
    public void An_empty_wave_passes_on_to_the_next_one()
    {
        // The empty wave still uses up its own wait, so the zombie of the second comes at about 1
        // + 1 = 2 s.
        using var tables = new WaveTables(Of(Wave(1f, 0f), Wave(1f, 0f, "2003")));
        var (level, waves) = Start();
        var releases = new Releases();
        releases.Watch(level, 4f);
        Assert.Equal(2003, Assert.Single(releases.List).id);
        Assert.InRange(releases.List[0].at, 2f, 2.2f);
    }

    /// <summary>
    /// Judged by the position of the inner child, not of the flag component itself: a y of 19 or
    /// more counts as still down.
    /// </summary>
    static bool Raised(Loam.UI.UIComponent flag) => flag.GetChild("flag")!.y < 19f;

    [Fact]
    public void A_big_wave_releases_nothing_until_its_banner_is_done_and_then_raises_its_own_flag()
    {
        using var tables = new WaveTables(Of(Wave(1f, 0f, true, false, "2001"), Wave(1f, 0f, "2001"), Wave(1f, 0f, true, true, "2002")));
        var (level, waves) = Start();
        var banner = Hud.HudConstant.textBoxComponent!;
        var bar = (Loam.UI.UIProgressBar)Hud.HudConstant.waveProgressBarComponent!.GetChild("n0")!;
        // Copied before any wave runs, so the flags can be checked by position later, whatever the
        // queue holds by then.
        var flags = waves.bigWaveFlagQueue.ToArray();
        Assert.Equal(2, flags.Length); // one per big wave of the table, in its order
        Assert.False(banner.visible);
        var releases = new Releases();
        float t = level.Test.Time;

        // The first wave waits 1 s, then its 3 s banner holds everything back.
        releases.Watch(level, 2.5f);
        Assert.Empty(releases.List);
        Assert.True(banner.visible);
        Assert.True(banner.GetTransition("bigWave")!.isPlaying);
        Assert.Contains(Heard.Clip(Content.Zombies.Sound.WaveSounds.BigWave), Heard.Since(t));
        // This reaches 4.5 s. Wait and banner end at about 1 + 3 = 4 s, so the first zombie is out
        // and only the first flag is up.
        releases.Watch(level, 2f);
        Assert.Equal(new[] { 2001 }, releases.List.Select(r => r.id));
        Assert.False(banner.visible);
        Assert.True(Raised(flags[0]));
        Assert.False(Raised(flags[1]));

        // The plain second wave: the bar moves to it, and its head follows once the bar is there.
        releases.Watch(level, 2f);
        Assert.Equal(new[] { 2001, 2001 }, releases.List.Select(r => r.id));
        Assert.Equal(1.0, bar.value, 3);
        Assert.True(Hud.HudConstant.waveProgressBarComponent.GetChild("n4")!.visible);

        // Big and last: the big-wave banner first, then the last-wave one, which holds nothing back.
        releases.Watch(level, 2.5f);
        // The count is still two although the third wave's banner is already playing: the banner
        // is what holds its zombie back.
        Assert.Equal(2, releases.List.Count);
        Assert.True(banner.GetTransition("bigWave")!.isPlaying);
        releases.Watch(level, 1.5f);
        Assert.Equal(2002, releases.List[^1].id);
        Assert.True(banner.GetTransition("lastWave")!.isPlaying);
        Assert.True(Raised(flags[1]));
        // Long enough for the last-wave banner to play out and hide itself.
        releases.Watch(level, 3f);
        Assert.False(banner.visible);
    }
}
