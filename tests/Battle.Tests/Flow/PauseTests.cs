/*
 * Plays seeded levels with simulated keys, clicks and focus changes, and compares text snapshots
 * of the scene to show that a pause or fast-forward leaves the battle's outcome alone. Level
 * builds the same planted field for each run, PressKey and Do drive it, and Digest turns the state
 * into a string. Runs are compared at a chosen game frame and not at a count of host steps, since
 * pausing and fast-forward make the two drift apart. Digest reads static state, so a run's digest
 * has to be taken before the next level starts. Tests that drop the focus restore it in a finally
 * block, because that flag is static too.
 */
using System.Numerics;
using System.Text;
using Hud;
using Loam;
using Loam.UI;

namespace Battle.Tests.Flow;

/// <summary>The level's pause, its fast-forward and the window's focus, played with the player's keys and clicks.</summary>
public class PauseTests
{
    /// <summary>
    /// Rows and columns count from zero: 1002 fills column 1 in rows 0 to 4, 1001 stands in column
    /// 0 of rows 0 and 2, and 1006 at row 2, column 2.
    /// </summary>
    private static readonly (int id, int row, int column)[] Planting =
    {
        (1001, 0, 0), (1001, 2, 0), (1002, 0, 1), (1002, 1, 1), (1002, 2, 1), (1002, 3, 1), (1002, 4, 1), (1006, 2, 2),
    };

    private static LevelFixture Level()
    {
        // The fixed seed is what lets two levels be compared digest for digest; the waves stay on
        // because the tests need zombies to arrive.
        var f = LevelFixture.Start(seed: 7, started: true, wavesOff: false);
        foreach (var (id, row, column) in Planting) f.Plant(id, row, column);
        return f;
    }

    /// <summary>
    /// Looked up at each use and not kept, so that a test which starts a second level reaches that
    /// level's objects.
    /// </summary>
    private static PauseController Pause => PauseController.Instance!;
    private static UIComponent Overlay => (UIComponent)UIRoot.inst.GetChild("PauseOverlayBox")!;
    private static UIComponent Buttons => (UIComponent)UIRoot.inst.GetChild("PauseButtonBox")!;
    private static Vector2 ButtonAt(string name) => FlowKit.Middle(Buttons.GetChild(name)!);

    /// <summary>
    /// Press and release each get a step of their own; without the second step, two presses in a
    /// row would show no release between them.
    /// </summary>
    private static void PressKey(LevelFixture f, Key key)
    {
        f.Test.Host.Input.SetKey(key, true);
        f.Step();
        f.Test.Host.Input.SetKey(key, false);
        f.Step();
    }

    /// <summary>Every object's place and activity, every animator's clip time, the combatants' health, sun and wave.</summary>
    private static string Digest()
    {
        var sb = new StringBuilder();
        // Time is part of the digest, so two runs can match only at the same game time. Numbers
        // are cut to four decimals, and smaller differences go unseen.
        sb.Append($"t{Time.time:F4} sun{SunManager.Instance!.sunValue} wave{Zombie.Manager.ZombieTurnManager.Instance!.currentWaveIndex}\n");
        void Walk(Transform t)
        {
            var p = t.position;
            sb.Append($"{t.gameObject.name} {t.gameObject.activeSelf} {p.X:F4},{p.Y:F4}\n");
            foreach (var child in t.Children) Walk(child);
        }
        foreach (var root in SceneManager.activeScene.Roots)
        {
            Walk(root.transform);
            foreach (var a in root.GetComponentsInChildren<Animator>())
                sb.Append($"A {a.gameObject.name} {a.GetCurrentStateInfo(0).normalizedTime:F4}\n");
            foreach (var z in root.GetComponentsInChildren<Zombie.Entity.ZombieEntity>()) sb.Append($"Z{z.id} hp{z.currentHealth}\n");
            foreach (var p in root.GetComponentsInChildren<Plant.Entity.PlantEntity>()) sb.Append($"P{p.id} hp{p.currentHealth}\n");
        }
        return sb.ToString();
    }

    private static void RunToFrame(LevelFixture f, int gameFrame)
    {
        // The wait ends at the first step at or past the frame, so the equality after it rejects
        // an overshoot that would make digests differ for no fault of the pause.
        Assert.True(f.Test.StepUntil(() => Time.frameCount >= gameFrame, 20_000));
        Assert.Equal(gameFrame, Time.frameCount);
    }

    private static string NeverPaused(int gameFrame)
    {
        var f = Level();
        RunToFrame(f, gameFrame);
        return Digest();
    }

    /// <summary>
    /// Each pair is a way to pause and a way to resume. Focus stands only on the pausing side, as
    /// its return does not resume the game.
    /// </summary>
    public static TheoryData<string, string> Ways() => new()
    {
        { "P", "P" }, { "Space", "Space" }, { "button", "overlay" }, { "focus", "button" },
    };

    private static void Do(LevelFixture f, string way)
    {
        switch (way)
        {
            case "P": PressKey(f, Key.P); break;
            case "Space": PressKey(f, Key.Space); break;
            case "button": f.Test.Click(ButtonAt("pause")); break;
            case "overlay": f.Test.Click(new Vector2(400f, 300f)); break;
            case "focus":
                // The flag alone does nothing until a step lets the game notice it; the caller has
                // to set it back.
                Application.isFocused = false;
                f.Step();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_level_paused_for_ten_seconds_stands_still_and_resumed_ends_as_one_never_paused(string pause, string resume)
    {
        // 80 seconds at 60 frames a second, 4800 game frames: about 50 seconds before the pause
        // and 30 after it.
        const int end = 60 * 80;
        string reference = NeverPaused(end);
        Assert.Contains("Z20", reference); // zombies have come
        try
        {
            var f = Level();
            f.RunSeconds(50f);
            Do(f, pause);
            Assert.True(Time.paused);
            Application.isFocused = true; // focus coming back leaves the game paused
            f.Step();
            string still = Digest();
            float unscaled = Time.unscaledTime;
            f.RunSeconds(10f);

            Assert.True(Time.paused);
            Assert.Equal(still, Digest());
            // Host time runs on while game time stands, so the ten seconds appear in unscaledTime
            // but not in the digest.
            Assert.Equal(unscaled + 10f, Time.unscaledTime, 2);
            Assert.True(Overlay.visible);
            Assert.Equal(1f, Overlay.alpha);
            var audio = Audio.Manager.AudioManager.Instance!;
            Assert.Equal(audio.musicVolume * PauseController.MusicDuck, audio.backgroundMusicAudioSource!.volume, 4);

            Do(f, resume);
            Assert.False(Time.paused);
            Assert.False(Overlay.visible);
            Assert.Equal(audio.musicVolume, audio.backgroundMusicAudioSource.volume, 4);
            // The ten paused seconds used up no game frames, so this run can still land exactly on
            // frame 4800.
            RunToFrame(f, end);
            Assert.Equal(reference, Digest());
        }
        finally { Application.isFocused = true; }
    }

    [Fact]
    public void The_game_menu_does_not_pause_and_still_opens_and_closes_while_paused()
    {
        var f = Level();
        var gear = HudConstant.rightButtonBoxComponent!.GetChild("n0")!;
        f.Test.Click(FlowKit.Middle(gear));
        var menu = HudConstant.gameMenuBoxComponent!;
        Assert.True(menu.visible);
        float t = Time.time;
        f.RunSeconds(1f);
        Assert.False(Time.paused);
        Assert.Equal(t + 1f, Time.time, 3);

        f.Test.Click(FlowKit.Middle(menu.GetChild("n7")!));
        Assert.False(menu.visible);
        PressKey(f, Key.P);
        Assert.True(Time.paused);
        f.Test.Click(FlowKit.Middle(gear));
        Assert.True(menu.visible);
        f.Test.Click(FlowKit.Middle(menu.GetChild("n7")!));
        Assert.False(menu.visible);
        Assert.True(Time.paused);
    }

    public static TheoryData<string> NotPausable() => new() { "preparation", "game over", "victory" };

    [Theory]
    [MemberData(nameof(NotPausable))]
    public void Keys_and_focus_do_nothing_under_the_preparation_box_and_the_end_boxes(string when)
    {
        var f = LevelFixture.Start(seed: 7, started: when != "preparation");
        // The preparation box has to come on stage by itself in a level not yet started; the two
        // end boxes are opened directly.
        if (when == "preparation") Assert.True(f.Test.StepUntil(() => FlowKit.Preparation.onStage, 200));
        if (when == "game over") HudManager.Instance!.OpenGameOver();
        if (when == "victory") HudManager.Instance!.OpenVictory();
        f.Step();
        try
        {
            foreach (var key in new[] { Key.P, Key.Space, Key.F }) PressKey(f, key);
            Application.isFocused = false;
            f.Step(2);
            Assert.False(Time.paused);
            // One game step per host frame shows that F did not switch fast-forward on.
            Assert.Equal(1, Time.stepsPerFrame);
            Assert.False(Buttons.visible);
        }
        finally { Application.isFocused = true; }
    }

    private static (int hostSteps, string digest) RunToWave(bool fast, int wave)
    {
        var f = Level();
        if (fast) f.Test.Click(ButtonAt("fast"));
        else f.Step(2);
        Assert.Equal(fast, Pause.isFast);
        int steps = 2;
        while (Zombie.Manager.ZombieTurnManager.Instance!.currentWaveIndex < wave)
        {
            f.Step();
            steps++;
            Assert.True(steps < 20_000);
        }
        // Compared on an even game frame that both speeds reach.
        if (Time.frameCount % 2 == 1) f.Step();
        return (steps, Digest());
    }

    [Fact]
    public void Fast_forward_halves_the_frames_a_wave_takes_and_changes_nothing_else()
    {
        var slow = RunToWave(fast: false, wave: 3);
        var fast = RunToWave(fast: true, wave: 3);
        // If the slow run needs 3000 host steps, the fast one may need 1499 to 1501, as twice its
        // count can be off by 2.
        Assert.InRange(fast.hostSteps * 2 - slow.hostSteps, -2, 2);
        Assert.Contains("Z20", slow.digest);
        Assert.Equal(slow.digest, fast.digest);
    }

    [Fact]
    public void Fast_forward_shows_lit_with_its_mark_and_goes_off_at_a_pause_for_good()
    {
        var f = Level();
        PressKey(f, Key.F);
        var fastButton = (UIButton)Buttons.GetChild("fast")!;
        Assert.True(Pause.isFast);
        Assert.True(fastButton.selected);
        Assert.True(Buttons.GetChild("fastMark")!.visible);

        PressKey(f, Key.P);
        Assert.True(Time.paused);
        Assert.False(Pause.isFast);
        PressKey(f, Key.F); // no fast-forward while paused
        Assert.False(Pause.isFast);
        f.Test.Click(ButtonAt("pause"));
        Assert.False(Time.paused);
        Assert.False(Pause.isFast);
        Assert.False(fastButton.selected);
        Assert.False(Buttons.GetChild("fastMark")!.visible);
        float t = Time.time;
        f.Step(60);
        // Sixty steps give one second at plain speed; fast-forward come back after the pause would
        // give two.
        Assert.Equal(t + 1f, Time.time, 3);
    }
}
