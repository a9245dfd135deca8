/*
 * Follows a level from its intro through the preparation box and the announcement into battle, and
 * checks the choices made on the way. Tests of the opening start the fixture with started: false
 * and either step through the stages themselves or let PlayOpening choose, press start and wait
 * for the battle. Choices are made by clicks on the box's two lists and read back from
 * GameManager, the sun count and the cards. Time moves only when a test steps the level, so the
 * waits and time limits are exact. Volumes are static and outlive a level, so a test that changes
 * one puts it back.
 */
using System.Globalization;
using CardSlot;
using Hud;
using Loam.UI;
using Battle.Tests.Zombies;
using static Battle.Tests.Flow.FlowKit;
using Stage = Hud.GameManager.OpeningStage;

namespace Battle.Tests.Flow;

public class LevelFlowTests
{
    [Fact]
    public void The_opening_runs_from_the_intro_through_preparation_and_the_announcement_to_the_battle()
    {
        var level = LevelFixture.Start(started: false);
        var manager = GameManager.Instance!;
        var music = manager.backgroundMusic!;
        Assert.Equal(Stage.Intro, manager.stage);
        Assert.Same(manager.beforeStartMusic, music.clip);
        Assert.True(music.isPlaying);
        Assert.True(manager.preparationStart!.isPlaying);

        // The two runs bracket the moment of opening: at 1.4 s the box is still away, at 1.4 +
        // 0.15 = 1.55 s it is there.
        level.RunSeconds(1.4f);
        Assert.False(Preparation.onStage);
        level.RunSeconds(0.15f);
        Assert.True(Preparation.onStage); // 1.5 s after the level opened
        // Since takes a time on the test's clock, so the sound must have come in the last stretch,
        // together with the box.
        Assert.Contains(HudManager.Instance!.boxOpenSound!, Heard.Since(1.4f));
        Assert.Equal(Stage.Preparation, manager.stage);

        // The announcement's delay and its sound are both measured from this moment.
        float pressed = level.Test.Time;
        level.Press(Preparation.GetChild("n10")!);
        Assert.Equal(Stage.Closing, manager.stage);
        Assert.True(level.Test.StepUntil(() => !Preparation.visible, 60));
        Assert.True(manager.preparationEnd!.isPlaying);
        var ready = HudConstant.textBoxComponent!.GetTransition("startReady")!;
        var text = HudConstant.textBoxComponent;
        // The box being gone is not enough to start the announcement; it still has to wait.
        Assert.False(ready.isPlaying);

        Assert.True(level.Test.StepUntil(() => ready.isPlaying, 90)); // a second after the box has gone
        // About 1.5 s from the press: roughly half a second for the box to leave, then the second
        // of waiting.
        Assert.InRange(level.Test.Time - pressed, 1.4f, 1.6f);
        Assert.True(text.visible);
        Assert.Contains(manager.readySetPlantSound!, Heard.Since(pressed));
        Assert.False(HudConstant.cardSlotBoxComponent!.visible);
        Assert.False(manager.started);
        Assert.Same(manager.beforeStartMusic, music.clip); // not at the press: when the slot shows

        // Allows up to 240 steps, four seconds at 60 a second, for the announcement to finish;
        // music, card slot and progress bar must have changed by the step on which started turns
        // true.
        Assert.True(level.Test.StepUntil(() => manager.started, 60 * 4));
        Assert.Equal(Stage.Battle, manager.stage);
        Assert.False(text.visible);
        Assert.True(HudConstant.cardSlotBoxComponent.visible);
        Assert.True(HudConstant.progressBarBoxComponent!.visible);
        Assert.Same(manager.afterStartMusic, music.clip);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void Pressing_start_twice_closes_the_preparation_once()
    {
        var level = LevelFixture.Start(started: false);
        Assert.True(level.Test.StepUntil(() => Preparation.onStage, 200));
        var start = Preparation.GetChild("n10")!;
        level.Press(start);
        level.Press(start); // the box is still leaving
        Assert.True(level.Test.StepUntil(() => GameManager.Instance!.started, 60 * 6));
        // Single fails on none as well as on two, so over the whole run the announcement must have
        // sounded exactly once.
        Assert.Single(Heard.Since(0f), c => c == GameManager.Instance!.readySetPlantSound);
    }

    [Fact]
    public void Without_a_choice_the_level_keeps_difficulty_one_and_no_power_up()
    {
        var level = LevelFixture.Start(started: false);
        // The box comes up at 1.5 s, so 1.6 s is just enough to have it on stage and filled.
        level.RunSeconds(1.6f);
        var one = KedraUtils.Tables.GameDifficulty[1];
        Assert.Equal(HudInitController.DescribeDifficulty(one), Text(Preparation, "n4"));
        Assert.Equal(Content.Interface.PreparationBoxes.NoPowerName, Text(Preparation, "n16"));
        Assert.Equal(Content.Interface.PreparationBoxes.NoPowerHint, Text(Preparation, "n17"));
        Assert.True(((UIButton)Item("n5", 1)).selected);

        // Called with no choices it only presses start; its wait for the box ends at once, as the
        // box is already on stage.
        level.PlayOpening();

        Assert.Equal(1, GameManager.Instance!.difficulty);
        Assert.Same(one, GameManager.Instance!.difficultyEntity);
        Assert.Equal(0, GameManager.Instance!.strengthenIndex);
        Assert.Equal(Content.Scenes.PlayerSide.StartSun, SunManager.Instance!.sunValue);
        // Cards that must warm up are cooling from the battle's start.
        Assert.All(CardSlotManager.Instance!.cardList.Where(c => c.needWarmUp && c.coolDown > 0), c => Assert.True(c.isCoolDown));
    }

    [Fact]
    public void The_lists_show_the_tables_and_a_click_chooses_with_only_the_last_power_up_kept()
    {
        var level = LevelFixture.Start(started: false);
        level.RunSeconds(1.6f);
        var tables = KedraUtils.Tables;
        // Difficulties are numbered from 0 like their list, while power-up 0 means none, so item i
        // of the second list shows table entry i + 1: item 0 has entry 1 and the picture
        // "strengthen1".
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(tables.GameDifficulty[i].Name, Text(Item("n5", i), "n2"));
            Assert.Equal(tables.GameStrengthen[i + 1].Name, Text(Item("n15", i), "n7"));
            Assert.Equal("strengthen" + (i + 1), ((UILoader)Item("n15", i).GetChild("icon")!).picture?.name);
        }

        level.Press(Item("n5", 3));
        level.Press(Item("n15", 0));
        // The second power-up replaces the first: item 2 gives index 3, and item 0 must lose its
        // selected state.
        level.Press(Item("n15", 2));

        var three = tables.GameDifficulty[3];
        Assert.Equal(3, GameManager.Instance!.difficulty);
        Assert.Same(three, GameManager.Instance!.difficultyEntity);
        // The invariant culture keeps the decimal point in the factors whatever the machine's
        // language.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture,
            $"{three.Name}难度\n僵尸血量 ×{three.HealthPower}\n僵尸攻击力 ×{three.AttackPower}\n僵尸速度 ×{three.SpeedPower}\n"), Text(Preparation, "n4"));
        Assert.Equal(3, GameManager.Instance!.strengthenIndex);
        Assert.Equal(tables.GameStrengthen[3].Name, Text(Preparation, "n16"));
        Assert.Equal(tables.GameStrengthen[3].Describe, Text(Preparation, "n17"));
        Assert.True(((UIButton)Item("n15", 2)).selected);
        Assert.False(((UIButton)Item("n15", 0)).selected);
    }

    [Fact]
    public void The_gift_power_up_brings_seven_hundred_sun_and_every_card_ready_the_frame_after_the_start()
    {
        var level = LevelFixture.Start(started: false);
        // Power-up 4 is item 3 of the list; PlayOpening takes off the one.
        level.PlayOpening(powerUp: 4);
        Assert.Equal(Content.Scenes.PlayerSide.StartSun + 700, SunManager.Instance!.sunValue);
        // The slot's own text is checked beside the manager's value, as the gift must also reach
        // the display.
        Assert.Equal((Content.Scenes.PlayerSide.StartSun + 700).ToString(CultureInfo.InvariantCulture),
            Text(HudConstant.cardSlotBoxComponent!, "n3"));
        // The sun is there when the battle starts, but the cards are checked one step later, when
        // they are due to be ready.
        level.Step();
        Assert.All(CardSlotManager.Instance!.cardList, c =>
        {
            Assert.False(c.needWarmUp);
            Assert.True(c.IsAvailable(), $"card {c.id}");
        });
    }

    [Fact]
    public void The_berry_power_up_takes_the_cool_down_off_the_pitcher_card_alone()
    {
        var level = LevelFixture.Start(started: false);
        level.PlayOpening(powerUp: 2);
        var cards = CardSlotManager.Instance!.cardList;
        var pitcher = cards.First(c => c.id == GameManager.EndlessPitcherId);
        // Default, full and current cool-down must all be zero, so that no later use of the card
        // brings a wait back.
        Assert.Equal((0f, 0f, 0f), (pitcher.defaultCoolDown, pitcher.coolDown, pitcher.currentCoolDown));

        // Starting a cool-down of zero length must leave the card ready by the next step.
        pitcher.StartCoolDown();
        level.Step();
        Assert.False(pitcher.isCoolDown);
        // The lily is the counterpart: after the same call and the same single step it must still
        // be cooling.
        var lily = cards.First(c => c.id == 1001);
        lily.StartCoolDown();
        level.Step();
        Assert.True(lily.isCoolDown);
    }

    [Fact]
    public void Restarting_from_the_game_over_box_builds_the_level_anew_and_the_volumes_stay()
    {
        var level = LevelFixture.Start(started: false);
        level.PlayOpening();
        // Kept to compare after the restart, because the static properties will then point at the
        // new level's objects.
        var oldSlot = HudConstant.cardSlotBoxComponent;
        var oldManager = GameManager.Instance!;

        // The player turns the music down in the game menu.
        level.Press(HudConstant.rightButtonBoxComponent!.GetChild("n0")!);
        var slider = (UISlider)HudConstant.gameMenuBoxComponent!.GetChild("n1")!;
        // A point a quarter of the way along the slider, at half its height, so the click must set
        // the volume to about 0.25.
        var at = slider.LocalToGlobal(new System.Numerics.Vector2(slider.width * 0.25f, slider.height / 2f));
        level.Test.Click(at);
        Assert.Equal(0.25f, Audio.Constant.VolumeConstant.musicVolume, 2);
        level.Press(HudConstant.gameMenuBoxComponent.GetChild("n10")!);
        Assert.False(HudConstant.gameMenuBoxComponent.visible);

        HudManager.Instance!.OpenGameOver();
        level.Step();
        level.Press(HudConstant.gameOverBoxComponent!.GetChild("n2")!);
        level.Step();

        Assert.NotSame(oldManager, GameManager.Instance);
        Assert.NotSame(oldSlot, HudConstant.cardSlotBoxComponent);
        // A new slot in HudConstant is not enough: the old one must be disposed, and no disposed
        // box may remain under the root.
        Assert.True(oldSlot!.isDisposed);
        Assert.Equal(Stage.Intro, GameManager.Instance!.stage);
        Assert.DoesNotContain(UIRoot.inst.children, b => b.isDisposed);
        // Opening the new level's menu must show the stored volume on a slider that was built
        // after the change.
        HudManager.Instance!.OpenGameMenu();
        Assert.Equal(0.25, ((UISlider)HudConstant.gameMenuBoxComponent!.GetChild("n1")!).value, 2);
        // The volume has just been shown to survive a level, so it is set back for the tests that
        // follow.
        Audio.Constant.VolumeConstant.musicVolume = Audio.Constant.VolumeConstant.DefaultMusicVolume;
    }

    [Fact]
    public void The_preparation_box_drops_in_by_its_entrance_transition()
    {
        var level = LevelFixture.Start(started: false);
        Assert.True(level.Test.StepUntil(() => Preparation.onStage, 200));
        // StepUntil stops on the first step with the box on stage, so the entrance is caught near
        // its beginning, still partly transparent and small.
        var t0 = Preparation.GetTransition("t0")!;
        Assert.True(t0.isPlaying);
        Assert.True(Preparation.alpha < 1f, $"alpha {Preparation.alpha}");
        Assert.True(Preparation.scale.X < 1f, $"scale {Preparation.scale.X}");
        // The wait is taken from the transition's own length plus a small margin, so it holds if
        // the animation is retimed.
        level.RunSeconds(t0.totalDuration + 0.05f);
        Assert.False(t0.isPlaying);
        Assert.Equal(1f, Preparation.alpha);
        Assert.Equal(1f, Preparation.scale.X, 3);
        // Plays on into the battle to show that start can still be pressed after the entrance has
        // ended.
        level.PlayOpening();
    }

    [Fact]
    public void A_second_click_on_the_chosen_power_up_takes_the_choice_back()
    {
        var level = LevelFixture.Start(started: false);
        Assert.True(level.Test.StepUntil(() => Preparation.onStage, 200));
        level.RunSeconds(0.5f);
        var tables = KedraUtils.Tables;
        level.Press(Item("n15", 3));
        Assert.Equal(4, GameManager.Instance!.strengthenIndex);
        Assert.True(((UIButton)Item("n15", 3)).selected);
        Assert.Equal(tables.GameStrengthen[4].Name, Text(Preparation, "n16"));

        level.Press(Item("n15", 3));
        Assert.Equal(0, GameManager.Instance!.strengthenIndex);
        // With the choice taken back, none of the four cards may look selected, and the texts
        // return to those for no power.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(((UIButton)Item("n15", i)).selected));
        Assert.Equal(Content.Interface.PreparationBoxes.NoPowerName, Text(Preparation, "n16"));
        Assert.Equal(Content.Interface.PreparationBoxes.NoPowerHint, Text(Preparation, "n17"));

        // chosen again, then another: the other is kept; a click on the first one chooses it anew
        level.Press(Item("n15", 3));
        level.Press(Item("n15", 1));
        Assert.Equal(2, GameManager.Instance!.strengthenIndex);
        level.Press(Item("n15", 3));
        Assert.Equal(4, GameManager.Instance!.strengthenIndex);
        Assert.True(((UIButton)Item("n15", 3)).selected);

        // The index has gone 4, 0, 4, 2, 4; this click on the chosen card takes it back to 0
        // before the battle starts.
        level.Press(Item("n15", 3));
        level.PlayOpening();
        Assert.Equal(0, GameManager.Instance!.strengthenIndex);
        Assert.Equal(Content.Scenes.PlayerSide.StartSun, SunManager.Instance!.sunValue); // no gift of 700
    }

    [Fact]
    public void The_difficulty_reads_as_factors_and_a_long_power_up_name_fits_its_card()
    {
        var level = LevelFixture.Start(started: false);
        level.RunSeconds(2f);
        var easy = KedraUtils.Tables.GameDifficulty[0];
        level.Press(Item("n5", 0));
        // The factors are written out, not read from the table, so this pins both the numbers of
        // entry 0 and the way they are printed.
        Assert.Equal($"{easy.Name}难度\n僵尸血量 ×0.6\n僵尸攻击力 ×0.8\n僵尸速度 ×0.9\n", Text(Preparation, "n4"));
        Assert.DoesNotContain("*", Text(Preparation, "n4"));
        var description = (UIText)Preparation.GetChild("n4")!;
        var parchment = Preparation.GetChild("descBg")!;
        Assert.True(description.y - parchment.y >= 10f, "the first line keeps clear of the parchment's top edge");
        // the four lines (the break that ends the last starts none) stand on the parchment
        float lines = UIText.measurer.Measure(description.text.TrimEnd('\n'), description.fontSize, description.width).Y;
        // The measured text height must end at least 4 units above the parchment's lower edge.
        Assert.True(description.y + lines <= parchment.y + parchment.height - 4f, $"{lines} high from {description.y - parchment.y}");
        for (int i = 0; i < 4; i++)
        {
            var card = Item("n15", i);
            var name = (UIText)card.GetChild("n7")!;
            // The name's field has to keep the same inset on the left and right of the card.
            Assert.True(name.x >= Content.Interface.PreparationBoxes.NameInset && name.x + name.width <= card.width - Content.Interface.PreparationBoxes.NameInset);
            var drawn = name.drawnTextSize;
            // The drawn size is compared with the field as well, since text can run over a field
            // that is itself well placed; 0.01 allows for float rounding.
            Assert.True(drawn.X <= name.width + 0.01f && drawn.Y <= name.height + 0.01f, $"{name.text} is drawn {drawn} in {name.size}");
        }
    }

    [Fact]
    public void The_game_menu_is_named_for_what_it_is_and_still_says_the_battle_goes_on()
    {
        var level = LevelFixture.Start();
        level.Press(HudConstant.rightButtonBoxComponent!.GetChild("n0")!);
        Assert.Equal(Content.Interface.MenuBoxes.MenuTitle, Text(HudConstant.gameMenuBoxComponent!, "title"));
        // That wording speaks of taking a short rest, which would not suit a menu behind which the
        // battle goes on.
        Assert.NotEqual("暂歇一下", Content.Interface.MenuBoxes.MenuTitle);
        Assert.Equal(Content.Interface.MenuBoxes.MenuNote, Text(HudConstant.gameMenuBoxComponent!, "n16"));
    }
}
