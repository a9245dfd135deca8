using Game;
using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// The main menu scene's interface: the title box whose start button loads the level and whose book button opens
/// the encyclopedia, the menu button, and the settings box (the game menu: volumes, exit). The settings box is
/// drawn above the title and its buttons, over a dim that takes every click outside it and does nothing with it,
/// so nothing behind it can be pressed while it is open. Built on the scene's first frame; nothing here goes on
/// rendering layer 3.
/// </summary>
public class HudMainMenuInitController : LevelSingleton<HudMainMenuInitController>
{
    public const float MenuButtonDrop = 80f;
    public const float SliderStart = 0.5f;
    public const string LogLine = "菜单";
    /// <summary>The game menu's heading on the title, where it holds only the settings.</summary>
    public const string SettingsTitle = "设置";
    /// <summary>The game menu's continue button on the title, where there is no game to continue.</summary>
    public const string SettingsDone = "返回标题";
    /// <summary>The dim around the menu's panel: on the title a click there does nothing.</summary>
    public static readonly string[] OutsideStrips = { "n12", "n13", "n14", "n15" };

    /// <summary>The menu's music, started with the menu.</summary>
    public AudioSource? music;

    protected override void OnFirstFrame()
    {
        UIRoot.inst.SetContentScaleFactor(Loam.Screen.DesignWidth, Loam.Screen.DesignHeight);
        UIPackage.AddPackage(HudInitController.PackagePath);
        InitGameMenuBox();
        InitMainMenuBox();
        var root = UIRoot.inst;
        // Back to front: the title and its buttons, the menu button, then the settings box over both.
        foreach (var box in new[] { HudConstant.mainMenuBoxComponent, HudConstant.rightButtonBoxComponent, HudConstant.gameMenuBoxComponent })
            if (box != null) root.AddChild(box);
        HudConstant.mainMenuBoxComponent?.GetTransition("t0")?.Play();
        music?.Play();
        Log.Info(LogLine);
    }

    public void InitGameMenuBox()
    {
        var button = UIPackage.CreateObject(HudInitController.PackageName, "RightButtonBox");
        var menu = UIPackage.CreateObject(HudInitController.PackageName, "GameMenuBox");
        HudConstant.rightButtonBoxComponent = button;
        HudConstant.gameMenuBoxComponent = menu;
        if (button != null)
        {
            button.x -= HudInitController.ResolutionShift;
            button.y += MenuButtonDrop;
        }
        HudInitController.WireGameMenu(button, menu, SliderStart, SliderStart, SliderStart);
        if (menu == null) return;
        if (menu.Child<UIText>("n16") is { } note) note.text = "";
        if (menu.Child<UIText>("title") is { } title) title.text = SettingsTitle;
        if (menu.Child<UIButton>("n10") is { } done) done.title = SettingsDone;
        // "返回" would say the same as the button above it.
        if (menu.Child<UIButton>("n11") is { } back) back.visible = false;
        // The dim still takes the click, so it reaches neither the title's buttons nor the menu button.
        foreach (var strip in OutsideStrips)
            menu.Child<UIButton>(strip)?.onClick.Clear();
    }

    public void InitMainMenuBox()
    {
        var box = UIPackage.CreateObject(HudInitController.PackageName, "MainMenuBox");
        HudConstant.mainMenuBoxComponent = box;
        if (box == null) return;
        box.Child<UIObject>("n3")?.onClick.Set(Application.Quit);
        box.Child<UIObject>("n4")?.onClick.Set(() => EncyclopediaController.Instance?.Open());
        box.Child<UIObject>("n2")?.onClick.Set(() =>
        {
            var root = UIRoot.inst;
            root.RemoveChild(HudConstant.mainMenuBoxComponent);
            root.RemoveChild(HudConstant.gameMenuBoxComponent);
            root.RemoveChild(HudConstant.rightButtonBoxComponent);
            SceneManager.LoadScene(HudInitController.LevelScene);
        });
    }
}
