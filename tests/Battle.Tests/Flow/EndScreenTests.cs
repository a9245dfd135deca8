/*
 * Brings a level to its defeat or victory and checks what the end boxes show, where their buttons
 * lead and what stays shut behind them. The tests start a level through a fixture, act on it by
 * pointer presses or direct manager calls, advance the clock, then read the result from the
 * managers and from the boxes held by HudConstant. Those managers and boxes are static and belong
 * to the running level, so the fixture has to start before any of them is read. Presses and text
 * lookups come from FlowKit.
 */
using System.Numerics;
using Battle.Tests.PlayerSide;
using Content.Lawn;
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using Hud;
using Loam;
using Loam.UI;
using static Battle.Tests.Flow.FlowKit;

namespace Battle.Tests.Flow;

/// <summary>The end boxes: the level's statistics, where their buttons lead, the inert gear and a silent Garvok.</summary>
public class EndScreenTests
{
    /// <summary>
    /// Looks the instance up again at every use, so it follows whichever level is running; it is of
    /// use only after a level has started.
    /// </summary>
    static LevelStatistics Stats => LevelStatistics.Instance!;

    static SceneObject Mower(int row) => SceneObject.Find("Grass")!.transform.Find($"Row_{row}/{LawnGuards.MowerName}")!.gameObject;

    /// <summary>
    /// Row 0 holds the battle time and rows 1 to 5 the counts, under children named "stat0" to
    /// "stat5".
    /// </summary>
    static string Stat(UIComponent box, int row) => Text(box, "stat" + row);

    [Fact]
    public void A_short_level_counts_its_planting_suns_mower_kills_and_garvoks_lines_and_the_game_over_box_shows_them()
    {
        var side = PlayerSideLevel.Start(sun: 500);
        var level = side.Level;

        // One lily planted by the player's hand, and one sun picked up.
        var lily = side.Take(1001);
        side.HoverCell(1, 2);
        side.ClickCell(1, 2);
        Assert.NotNull(side.PlantOn(1, 2));
        side.WaitPause();
        side.Sun.FallSun();
        // FallSun leaves its sun among the scene's roots; Single makes the test fail if there is
        // no sun there or more than one.
        var sun = SceneManager.activeScene.Roots.Select(o => o.GetComponent<SunController>()).OfType<SunController>().Single();
        side.RunSeconds(1f);
        sun.OnPressed();
        side.RunSeconds(1.2f);

        // Two zombies on row 3's mower: it goes off once and its sweep takes both.
        for (int i = 0; i < 2; i++)
        {
            var z = level.Zombie(2001, 3, 0);
            // With movement off, the zombies meet the mower because of where they are put, not by
            // walking: one at its x and one 0.3 further on.
            z.disabledMove = true;
            z.transform.position = Mower(3).transform.position + new Vector3(0.3f * i, LawnGuards.MowerDrop, 0f);
        }
        side.RunSeconds(4f);
        Assert.Equal(1, Stats.mowersUsed);
        Assert.Equal(2, Stats.zombiesDefeated);

        // A line with a trick of its own and one without.
        var garvok = GarvokManager.Instance!;
        var trick = GarvokSayRegistry.ClassNames.First(n => n.Contains(".Normal.", StringComparison.Ordinal));
        Assert.True(GarvokManager.TryParseClassName(trick, out _, out int trickId));
        // Garvok may have spoken already in this level, so his two counters are compared as
        // differences, not as absolute numbers.
        int linesBefore = Stats.garvokLines, tricksBefore = Stats.garvokTricks;
        garvok.TalkPush(Battle.Tests.Garvok.GarvokLevel.Line(SayType.Normal, 900));
        garvok.TalkPush(Battle.Tests.Garvok.GarvokLevel.Line(SayType.Normal, trickId));
        // One TalkNext and one step are enough for both pushed lines to count: lines go up by 2,
        // tricks by 1.
        garvok.TalkNext();
        side.Step();

        Assert.Equal(1, Stats.plantsPlaced);
        Assert.Equal(lily.sun, Stats.sunSpent);
        Assert.Equal(sun.value, Stats.sunCollected);
        Assert.Equal(1, Stats.mowersUsed);
        Assert.Equal(2, Stats.zombiesDefeated);
        Assert.Equal(linesBefore + 2, Stats.garvokLines);
        Assert.Equal(tricksBefore + 1, Stats.garvokTricks);

        // Taken before the box opens, so it serves twice: as the time the box must show and as the
        // value the clock must still have two seconds later.
        float played = Stats.BattleSeconds;
        HudManager.Instance!.OpenGameOver();
        var box = HudConstant.gameOverBoxComponent!;
        Assert.Equal(LevelStatistics.Clock(played), Stat(box, 0));
        // Rows 1 to 5 in order: two zombies defeated, the sun collected, the sun spent, then the
        // single plant and the single mower.
        Assert.Equal(new[] { "2", sun.value.ToString(), lily.sun.ToString(), "1", "1" }, Enumerable.Range(1, 5).Select(i => Stat(box, i)));
        Assert.Equal(LevelStatistics.Labels[3], Text(box, "statLabel3"));

        // The numbers stand still once the box is up.
        level.Zombie(2001, 0, 5).Death();
        side.RunSeconds(2f);
        // A count still running would read 3 after the extra death, and a running clock would be
        // about two seconds ahead.
        Assert.Equal(2, Stats.zombiesDefeated);
        Assert.Equal(played, Stats.BattleSeconds, 3);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 reads 0:59; 605 is 10 × 60 + 5, and the 5 is padded to
    /// two digits.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(61f, "1:01")]
    [InlineData(605f, "10:05")]
    public void Battle_time_reads_whole_minutes_and_two_digit_seconds(float seconds, string shown) =>
        Assert.Equal(shown, LevelStatistics.Clock(seconds));

    [Fact]
    public void The_game_over_box_plays_its_entrance()
    {
        _ = LevelFixture.Start();
        HudManager.Instance!.OpenGameOver();
        var t0 = HudConstant.gameOverBoxComponent!.GetTransition("t0")!;
        // Checked without a step in between: the transition must be running and the box nearly
        // transparent as soon as OpenGameOver returns.
        Assert.True(t0.isPlaying);
        Assert.True(HudConstant.gameOverBoxComponent.alpha < 0.1f);
    }

    /// <summary>
    /// Both boxes use n4 for the title, but the fresh level is n2 in the defeat box and n3 in the
    /// victory box.
    /// </summary>
    [Theory]
    [InlineData(true, "n4", "MainMenu")]
    [InlineData(true, "n2", "Level1")]
    [InlineData(false, "n4", "MainMenu")]
    [InlineData(false, "n3", "Level1")]
    public void The_end_boxes_lead_to_the_title_or_a_fresh_level(bool defeat, string button, string scene)
    {
        var level = LevelFixture.Start();
        var before = GameManager.Instance!;
        if (defeat) HudManager.Instance!.OpenGameOver();
        else HudManager.Instance!.OpenVictory();
        var box = defeat ? HudConstant.gameOverBoxComponent! : HudConstant.victoryBoxComponent!;
        level.RunSeconds(1f);
        level.Press(box.GetChild(button)!);
        level.Step(2);
        Assert.Equal(scene, SceneManager.activeScene.name);
        // The scene's name is the same before and after a restart, so a new manager is what proves
        // that the level was rebuilt.
        if (scene == "Level1") Assert.NotSame(before, GameManager.Instance);
    }

    [Fact]
    public void The_gear_cannot_open_the_menu_once_the_defeat_has_begun_nor_under_the_game_over_box()
    {
        var level = LevelFixture.Start();
        var gear = HudConstant.rightButtonBoxComponent!.GetChild("n0")!;
        var menu = HudConstant.gameMenuBoxComponent!;
        // Opening and closing the menu first shows that the gear works, which gives the later
        // checks for a hidden menu their meaning.
        level.Press(gear);
        Assert.True(menu.visible);
        level.Press(menu.GetChild("n10")!);

        var home = SceneObject.Find("HomeLine")!.GetComponent<Grass.Controller.PlantHomeLineController>()!;
        // Begins the defeat while the game over box is not yet opened, so here the gear must be
        // inert without a box lying over it.
        home.GameOver();
        level.Press(gear);
        Assert.False(menu.visible);
        HudManager.Instance!.OpenGameOver();
        level.RunSeconds(1f);
        level.Press(gear);
        Assert.False(menu.visible);
        // The hit test at the gear's middle must not end on the button box or anything inside it.
        Assert.False(HudConstant.rightButtonBoxComponent.IsAncestorOf(UIRoot.inst.HitTestAt(Middle(gear))));
    }

    [Fact]
    public void After_the_victory_garvok_closes_his_box_and_starts_no_line_for_thirty_seconds()
    {
        var level = LevelFixture.Start();
        var garvok = GarvokManager.Instance!;
        garvok.Enter();
        level.RunSeconds(1.5f);
        var question = KedraUtils.Tables.GarvokSaySelect.DataList[0].Id;
        Assert.True(garvok.SayNow(SayType.Select, question));
        level.Step(30);
        var box = GarvokManager.dialogBox!;
        Assert.True(box.visible);

        HudManager.Instance!.OpenVictory();
        level.Step();
        Assert.False(box.visible);
        Assert.False(garvok.isTalking);
        Assert.False(GarvokBehaviorManager.Instance!.enabled);
        // StepUntil gives false when the condition is not met within its steps; 30 * 60 steps are
        // thirty seconds at 60 steps a second.
        Assert.False(level.Test.StepUntil(() => garvok.isTalking || box.visible || garvok.currentGarvokSayEntity != null, 30 * 60),
            "Garvok spoke after the victory");
        // Inactive children are searched too, so a line's function that was merely switched off
        // would still fail the test.
        Assert.Empty(garvok.GetComponentsInChildren<GarvokSayFunction>(includeInactive: true));
    }
}
