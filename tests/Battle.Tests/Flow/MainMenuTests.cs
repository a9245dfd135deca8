/*
 * Checks the title scene: its buttons, the settings box over it and the way into a level. The
 * tests begin with Menu, which loads the title scene and steps it once, then click through the
 * boxes in HudConstant and look at the active scene, the stored volumes or the host's quit
 * request. The settings box is the same game menu box that a level uses, with other wording.
 * Volumes are static, so changed ones are reset at the end.
 */
using Hud;
using Loam;
using Loam.UI;
using static Battle.Tests.Flow.FlowKit;

namespace Battle.Tests.Flow;

public class MainMenuTests
{
    private static LevelFixture Menu()
    {
        var level = LevelFixture.Start(started: false, scene: Content.Scenes.MainMenuScene.Name);
        level.Step();
        return level;
    }

    [Fact]
    public void The_menu_shows_its_title_buttons_and_menu_button_and_start_loads_the_level()
    {
        var level = Menu();
        var root = UIRoot.inst;
        // The settings box is drawn over the title and its buttons.
        Assert.Equal(new UIObject[] { HudConstant.mainMenuBoxComponent!, HudConstant.rightButtonBoxComponent!, HudConstant.gameMenuBoxComponent! },
            root.children);
        Assert.False(HudConstant.gameMenuBoxComponent!.visible);
        // This child carries the note that the battle goes on; on the title there is no battle, so
        // it stays empty.
        Assert.Equal("", Text(HudConstant.gameMenuBoxComponent, "n16"));
        // Moved left of its package place and down below where a level's slot would be.
        var button = HudConstant.rightButtonBoxComponent!;
        Assert.InRange(button.x + button.width, 700, 800);
        Assert.True(button.y >= HudMainMenuInitController.MenuButtonDrop);
        Assert.Equal(Content.Scenes.MainMenuScene.Name, SceneManager.activeScene.name);

        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n2")!);
        // A step has to pass after the press before the new scene is the active one.
        level.Step();

        Assert.Equal(Content.Scenes.Level1Scene.Name, SceneManager.activeScene.name);
        Assert.NotNull(GameManager.Instance);
        Assert.DoesNotContain(HudConstant.mainMenuBoxComponent, root.children);
    }

    [Fact]
    public void The_menus_sliders_start_halfway_but_open_on_the_stored_volumes_and_quit_asks_to_quit()
    {
        var level = Menu();
        var menu = HudConstant.gameMenuBoxComponent!;
        Assert.Equal(0.5, ((UISlider)menu.GetChild("n2")!).value);
        // Set away from the halfway mark while the box is closed, so a slider at 0.8 shows that
        // opening reads the stored value.
        Audio.Constant.VolumeConstant.effectVolume = 0.8f;
        level.Press(HudConstant.rightButtonBoxComponent!.GetChild("n0")!);
        Assert.True(menu.visible);
        Assert.Equal(0.8, ((UISlider)menu.GetChild("n2")!).value, 3);
        level.Press(menu.GetChild("n13")!); // the dim below the panel does nothing
        Assert.True(menu.visible);
        level.Press(menu.GetChild("n7")!);
        Assert.False(menu.visible);
        Audio.Constant.VolumeConstant.effectVolume = Audio.Constant.VolumeConstant.DefaultEffectVolume;

        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n3")!);
        // Quitting leaves a request on the host that can be read, so the test goes on running.
        Assert.True(level.Test.Host.QuitRequested);
    }

    [Fact]
    public void The_settings_box_lies_over_the_title_takes_its_clicks_on_the_voice_slider_and_a_click_outside_it_does_nothing()
    {
        var level = Menu();
        var menu = HudConstant.gameMenuBoxComponent!;
        var title = HudConstant.mainMenuBoxComponent!;
        level.Press(HudConstant.rightButtonBoxComponent!.GetChild("n0")!);
        Assert.True(menu.visible);
        Assert.Equal(HudMainMenuInitController.SettingsTitle, Text(menu, "title"));
        Assert.Equal(HudMainMenuInitController.SettingsDone, ((UIButton)menu.GetChild("n10")!).title);

        // The voice slider lies over the start button; a click on it sets the voice and does not start the level.
        var voice = (UISlider)menu.GetChild("n3")!;
        var start = title.GetChild("n2")!;
        var at = voice.LocalToGlobal(new System.Numerics.Vector2(voice.width * 0.3f, voice.height / 2f));
        // The click's height must fall between 40 units above the start button and its lower edge;
        // otherwise the test would not show that the box keeps the click from the button.
        Assert.InRange(at.Y, start.LocalToGlobal(System.Numerics.Vector2.Zero).Y - 40, start.LocalToGlobal(start.size).Y);
        level.Test.Click(at);
        Assert.Equal(0.3f, Audio.Constant.VolumeConstant.sayVolume, 2);
        Assert.Equal(Content.Scenes.MainMenuScene.Name, SceneManager.activeScene.name);

        // Outside the panel: over the start, the book and the quit buttons, over the menu button, and in a corner.
        foreach (var o in new[] { title.GetChild("n2")!, title.GetChild("n4")!, title.GetChild("n3")!, HudConstant.rightButtonBoxComponent.GetChild("n0")! })
        {
            var c = Middle(o);
            var panel = menu.GetChild("panel")!;
            // Points that fall inside the panel are skipped, as a click there could work one of
            // the box's own controls. The test is made in the panel's own coordinates.
            if (!panel.ContainsLocal(panel.GlobalToLocal(c))) level.Test.Click(c);
        }
        level.Test.Click(new System.Numerics.Vector2(10, 590));
        // Gives a scene change or an opening book three steps to show before the checks that
        // nothing happened.
        level.Step(3);
        Assert.True(menu.visible);
        Assert.False(level.Test.Host.QuitRequested);
        Assert.False(EncyclopediaController.Instance!.isOpen);
        Assert.Equal(Content.Scenes.MainMenuScene.Name, SceneManager.activeScene.name);

        level.Press(menu.GetChild("n10")!);
        Assert.False(menu.visible);
        // With the box closed the same button works again, so it was the box that held the earlier
        // clicks back.
        level.Press(start);
        level.Step();
        Assert.Equal(Content.Scenes.Level1Scene.Name, SceneManager.activeScene.name);
        Audio.Constant.VolumeConstant.sayVolume = Audio.Constant.VolumeConstant.DefaultSayVolume;
    }
}
