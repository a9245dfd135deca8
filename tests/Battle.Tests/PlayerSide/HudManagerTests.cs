/*
 * Exercises HudManager on progress bars, the game menu and the end-of-level boxes. The manager
 * finds its boxes in the static fields of HudConstant, so a test starts a level, builds a box from
 * the "Game" package, stores it there and only then calls the operation. Results are read from the
 * box itself: its visibility, its transitions and its place under the interface root. As the
 * fields outlive a level, one test also checks that a new level leaves an older box alone.
 */
using Audio.Constant;
using Hud;
using Hud.Enum;
using Loam;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>The interface manager's operations on boxes the rest of the level builds, made here from the real package.</summary>
public class HudManagerTests
{
    private static UIComponent Make(string name) => UIPackage.CreateObject("Game", name)!;

    /// <summary>
    /// Registers the box together with both of its bars, because the manager looks each of them up
    /// separately. Returns the wave bar and hands out the head that travels along it.
    /// </summary>
    private static UIProgressBar WaveBar(out UIObject head)
    {
        var box = Make("ProgressBarBox");
        HudConstant.progressBarBoxComponent = box;
        HudConstant.waveProgressBarComponent = (UIComponent)box.GetChild("n20")!;
        HudConstant.bossHealthBarComponent = (UIComponent)box.GetChild("n19")!;
        UIRoot.inst.AddChild(box);
        head = HudConstant.waveProgressBarComponent.GetChild("n4")!;
        var bar = (UIProgressBar)HudConstant.waveProgressBarComponent.GetChild("n0")!;
        bar.min = 0;
        // With a range of 19, two percent is 0.38: the test value 0.3 stays below it (about 1.6
        // percent) and 0.5 is above (about 2.6 percent).
        bar.max = 19;
        return bar;
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.3, false)]
    [InlineData(0.5, true)]
    [InlineData(19.0, true)]
    public void The_wave_head_shows_once_the_waves_are_past_two_percent_and_moves_to_the_value(double value, bool shown)
    {
        var side = PlayerSideLevel.Start();
        var bar = WaveBar(out var head);
        bar.value = value;
        HudManager.Instance!.UpdateProgressBarBox();
        Assert.Equal(shown, head.visible);
        // The head glides to its place, so its position is read only after the movement has had
        // time to end.
        side.RunSeconds(1.6f);
        // The head goes left from bar.x by the filled share of the width: half the width at 9.5,
        // all of it at 19. This holds for the hidden head too.
        Assert.Equal((float)(bar.x - value / 19.0 * bar.width), head.x, 2);
    }

    [Theory]
    [InlineData(ProgressType.BossHealthBar, "n19")]
    [InlineData(ProgressType.WaveProgressBar, "n20")]
    public void Switching_bars_plays_the_boxs_transition_towards_that_bar(ProgressType type, string shownAfter)
    {
        var side = PlayerSideLevel.Start();
        WaveBar(out _);
        var box = HudConstant.progressBarBoxComponent!;
        HudManager.Instance!.SwitchProgressBar(type);
        // "t1" leads to the boss bar and "t2" to the wave bar; playing is checked before any frame
        // runs, visibility once the transition has had a second.
        Assert.True(box.GetTransition(type == ProgressType.BossHealthBar ? "t1" : "t2")!.isPlaying);
        side.RunSeconds(1f);
        Assert.True(box.GetChild(shownAfter)!.visible);
    }

    [Fact]
    public void Switching_to_an_unknown_bar_does_nothing()
    {
        _ = PlayerSideLevel.Start();
        WaveBar(out _);
        // The cast makes a value that stands for neither bar; that no transition starts is the
        // proof of doing nothing.
        HudManager.Instance!.SwitchProgressBar((ProgressType)5);
        Assert.All(HudConstant.progressBarBoxComponent!.transitions, t => Assert.False(t.isPlaying));
    }

    [Fact]
    public void The_game_menu_opens_on_the_stored_volumes_and_the_battle_goes_on_behind_it()
    {
        var side = PlayerSideLevel.Start();
        var menu = Make("GameMenuBox");
        menu.visible = false;
        HudConstant.gameMenuBoxComponent = menu;
        UIRoot.inst.AddChild(menu);
        // Three different volumes, set before the menu opens, so a slider wired to the wrong one
        // would be noticed.
        VolumeConstant.musicVolume = 0.3f;
        VolumeConstant.effectVolume = 0.6f;
        VolumeConstant.sayVolume = 0.9f;
        var zombie = side.Level.Zombie(2001, 2, 8);
        float x = zombie.transform.position.X;
        try
        {
            HudManager.Instance!.OpenGameMenu();
            Assert.True(menu.onStage);
            // The volumes are floats read back as doubles, hence the rounding to three places
            // before comparing.
            Assert.Equal(new[] { 0.3, 0.6, 0.9 }, new[] { "n1", "n2", "n3" }.Select(n => Math.Round(((UISlider)menu.GetChild(n)!).value, 3)));
            side.RunSeconds(3f);
            // Zombies walk towards smaller X, so a drop of more than 0.2 shows that the battle was
            // not paused.
            Assert.True(zombie.transform.position.X < x - 0.2f);
            HudManager.Instance.CloseGameMenu();
            Assert.False(menu.visible);
        }
        finally
        {
            // The volumes are static and would leak into later tests, so they are restored even
            // when a check fails.
            VolumeConstant.musicVolume = VolumeConstant.DefaultMusicVolume;
            VolumeConstant.effectVolume = VolumeConstant.DefaultEffectVolume;
            VolumeConstant.sayVolume = VolumeConstant.DefaultSayVolume;
        }
    }

    [Fact]
    public void The_game_over_box_opens_in_front_of_everything()
    {
        _ = PlayerSideLevel.Start();
        var box = Make("GameOverBox");
        HudConstant.gameOverBoxComponent = box;
        HudManager.Instance!.OpenGameOver();
        Assert.True(box.onStage);
        // The last child of the root is drawn over the others; the test never added the box, so
        // the manager must have done it.
        Assert.Same(box, UIRoot.inst.GetChildAt(UIRoot.inst.numChildren - 1));
    }

    [Fact]
    public void Boxes_that_were_never_built_are_skipped()
    {
        _ = PlayerSideLevel.Start();
        int boxes = UIRoot.inst.numChildren;
        // Cleared after Start, so that nothing the level registered is left in these fields.
        HudConstant.gameOverBoxComponent = null;
        HudConstant.gameMenuBoxComponent = null;
        HudConstant.victoryBoxComponent = null;
        HudConstant.waveProgressBarComponent = null;
        var hud = HudManager.Instance!;
        hud.OpenGameOver();
        hud.OpenGameMenu();
        hud.CloseGameMenu();
        hud.OpenVictory();
        hud.UpdateProgressBarBox();
        hud.SwitchProgressBar(ProgressType.BossHealthBar);
        // The calls must neither throw nor add anything to the root.
        Assert.Equal(boxes, UIRoot.inst.numChildren);
    }

    [Fact]
    public void A_box_left_in_the_registry_by_an_earlier_level_is_not_put_on_this_ones_interface()
    {
        _ = PlayerSideLevel.Start();
        var stale = Make("VictoryBox");
        HudConstant.victoryBoxComponent = stale;
        // The second start plays the next level, while the static field still holds the box from
        // the first.
        _ = PlayerSideLevel.Start();
        Assert.Null(stale.parent);
        // Shows that the new level did build its interface, so the stale box was passed over and
        // not merely unreached.
        Assert.True(HudConstant.cardSlotBoxComponent!.onStage);
    }
}
