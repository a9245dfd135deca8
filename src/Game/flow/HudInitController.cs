using Game;
using Loam.UI;

namespace Hud;

/// <summary>
/// Builds the level's interface boxes from the package "Game", registers them in <see cref="HudConstant"/>, puts
/// them on the interface root in their drawing order, and keeps the card slot box in step with the cards every
/// frame. The card slot box is built first, by the card slot once its cards exist; the rest on this component's
/// first frame. Each box has its own part of this class.
/// </summary>
public partial class HudInitController : LevelSingleton<HudInitController>
{
    public const string PackagePath = "Hud/Game";
    public const string PackageName = "Game";
    /// <summary>The engine's rendering layer of the boxes that do not keep their package's.</summary>
    public const int BoxLayer = 3;

    protected override void OnFirstFrame()
    {
        EnsurePackage();
        InitCardTextBox();
        BuildOtherBoxes();
        var root = UIRoot.inst;
        // Drawing order, back to front; the game-over and preparation boxes come later, when they open.
        foreach (var box in new[]
                 {
                     HudConstant.progressBarBoxComponent, HudConstant.textBoxComponent, HudConstant.garvokSayDialogBoxComponent,
                     HudConstant.cardSlotBoxComponent, HudConstant.cardTextBox, HudConstant.rightButtonBoxComponent,
                     HudConstant.gameMenuBoxComponent, HudConstant.victoryBoxComponent,
                 })
            if (box != null && !box.isDisposed) root.AddChild(box);
    }

    protected override void OnUpdate() => UpdateCardSlot();

    /// <summary>A box made in this scene, put on the boxes' layer unless it keeps its package's.</summary>
    private static UIComponent? Built(UIComponent? box, bool boxLayer = true)
    {
        if (box != null && boxLayer) box.layer = BoxLayer;
        return box;
    }

    /// <summary>The design size and the package; both only once however often they are asked for.</summary>
    private static UIPackage? EnsurePackage()
    {
        UIRoot.inst.SetContentScaleFactor(Loam.Screen.DesignWidth, Loam.Screen.DesignHeight);
        return UIPackage.AddPackage(PackagePath);
    }

    /// <summary>The boxes the later parts of the level add (preparation, progress bar, menus, victory).</summary>
    partial void BuildOtherBoxes();

    /// <summary>The card tooltip: hidden until the pointer rests on a card.</summary>
    public void InitCardTextBox()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "CardTextBox"));
        HudConstant.cardTextBox = box;
        if (box == null) return;
        box.visible = false;
        // The tooltip only tells; it must never catch the pointer meant for the card under it.
        box.touchable = false;
    }
}
