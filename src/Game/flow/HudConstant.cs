using Loam.UI;

namespace Hud;

/// <summary>
/// The level's interface boxes, one slot each, empty until built. The slots are static: a box built again when a
/// scene loads replaces the old one.
/// </summary>
public static class HudConstant
{
    /// <summary>"CardSlotBox" ("CardSlotBox1" on Android): the cards, the shovel and the sun counter.</summary>
    public static UIComponent? cardSlotBoxComponent;
    /// <summary>"CardTextBox": the card tooltip.</summary>
    public static UIComponent? cardTextBox;
    public static UIComponent? gameOverBoxComponent;
    public static UIComponent? preparationBoxComponent;
    /// <summary>"TextBox": the big centre text of the announcements.</summary>
    public static UIComponent? textBoxComponent;
    public static UIComponent? progressBarBoxComponent;
    /// <summary>Child "n20" of the progress-bar box.</summary>
    public static UIComponent? waveProgressBarComponent;
    /// <summary>Child "n19" of the progress-bar box.</summary>
    public static UIComponent? bossHealthBarComponent;
    public static UIComponent? garvokSayDialogBoxComponent;
    /// <summary>"RightButtonBox": the menu button in the top right.</summary>
    public static UIComponent? rightButtonBoxComponent;
    public static UIComponent? gameMenuBoxComponent;
    public static UIComponent? mainMenuBoxComponent;
    public static UIComponent? victoryBoxComponent;
}
