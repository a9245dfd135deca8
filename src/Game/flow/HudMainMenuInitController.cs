/*
 * Builds the title screen from the same package and HudConstant slots as the level, and borrows
 * the level's menu wiring through WireGameMenu. OnFirstFrame prepares the package, creates the
 * boxes, adds them to the root and then starts the title's transition and the music. The start
 * button takes the boxes down again and loads the level.
 */
using Game;
using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// The main menu scene's interface: the menu button with the game menu (volumes, exit), and the title box whose
/// start button loads the level. Built on the scene's first frame; nothing here goes on rendering layer 3.
/// </summary>
public class HudMainMenuInitController : LevelSingleton<HudMainMenuInitController>
{
    public const float MenuButtonDrop = 80f;
    public const float SliderStart = 0.5f;
    public const string LogLine = "菜单";

    /// <summary>The menu's music, started with the menu.</summary>
    public AudioSource? music;

    protected override void OnFirstFrame()
    {
        // Scale and package come first, because the boxes below are created from that package.
        UIRoot.inst.SetContentScaleFactor(Loam.Screen.DesignWidth, Loam.Screen.DesignHeight);
        UIPackage.AddPackage(HudInitController.PackagePath);
        InitGameMenuBox();
        InitMainMenuBox();
        var root = UIRoot.inst;
        foreach (var box in new[] { HudConstant.gameMenuBoxComponent, HudConstant.mainMenuBoxComponent, HudConstant.rightButtonBoxComponent })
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
            // The button moves left whatever the layout variant, since this scene does not consult
            // a GameManager for one.
            button.x -= HudInitController.ResolutionShift;
            button.y += MenuButtonDrop;
        }
        // All three sliders begin halfway along their 0 to 1 range.
        HudInitController.WireGameMenu(button, menu, SliderStart, SliderStart, SliderStart);
        if (menu?.Child<UIText>("n16") is { } note) note.text = "";
    }

    public void InitMainMenuBox()
    {
        var box = UIPackage.CreateObject(HudInitController.PackageName, "MainMenuBox");
        HudConstant.mainMenuBoxComponent = box;
        if (box == null) return;
        box.Child<UIObject>("n3")?.onClick.Set(Application.Quit);
        box.Child<UIObject>("n2")?.onClick.Set(() =>
        {
            var root = UIRoot.inst;
            // The boxes leave the root while the slots still point to them; the level's own
            // InitGameMenuBox overwrites the menu and button slots.
            root.RemoveChild(HudConstant.mainMenuBoxComponent);
            root.RemoveChild(HudConstant.gameMenuBoxComponent);
            root.RemoveChild(HudConstant.rightButtonBoxComponent);
            SceneManager.LoadScene(HudInitController.LevelScene);
        });
    }
}
