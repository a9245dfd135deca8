/*
 * Opens the main menu scene in place of a level and presses its buttons: start must load the first
 * level, and quit must raise the host's quit request. Menu builds the scene and runs one frame
 * before the tests look at it. The boxes come from HudConstant and the volumes from static fields,
 * so a changed volume has to be put back.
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
        // Compares the order as well as the contents of the root, so an extra box or a changed
        // stacking fails here.
        Assert.Equal(new UIObject[] { HudConstant.gameMenuBoxComponent!, HudConstant.mainMenuBoxComponent!, HudConstant.rightButtonBoxComponent! },
            root.children);
        Assert.False(HudConstant.gameMenuBoxComponent!.visible);
        Assert.Equal("", Text(HudConstant.gameMenuBoxComponent, "n16"));
        // Moved left of its package place and down below where a level's slot would be.
        var button = HudConstant.rightButtonBoxComponent!;
        Assert.InRange(button.x + button.width, 700, 800);
        Assert.True(button.y >= HudMainMenuInitController.MenuButtonDrop);
        Assert.Equal(Content.Scenes.MainMenuScene.Name, SceneManager.activeScene.name);

        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n2")!);
        // The press only asks for the level; the new scene is checked after one more frame.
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
        // Set to something other than the slider's 0.5, so the reading after opening shows that
        // the menu fetches the stored volume at that moment.
        Audio.Constant.VolumeConstant.effectVolume = 0.8f;
        level.Press(HudConstant.rightButtonBoxComponent!.GetChild("n0")!);
        Assert.True(menu.visible);
        Assert.Equal(0.8, ((UISlider)menu.GetChild("n2")!).value, 3);
        level.Press(menu.GetChild("n13")!); // the dim below the panel closes it
        Assert.False(menu.visible);
        Audio.Constant.VolumeConstant.effectVolume = Audio.Constant.VolumeConstant.DefaultEffectVolume;

        level.Press(HudConstant.mainMenuBoxComponent!.GetChild("n3")!);
        Assert.True(level.Test.Host.QuitRequested);
    }
}
