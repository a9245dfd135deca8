using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// The level's interface boxes, one slot each, empty until built. The running host holds them for its scene, so a
/// scene that ends takes its boxes with it and a later scene or host starts with every slot empty.
/// </summary>
public static class HudConstant
{
    /// <summary>"CardSlotBox" ("CardSlotBox1" on Android): the cards, the shovel and the sun counter.</summary>
    public static UIComponent? cardSlotBoxComponent { get => _cardSlotBoxComponent.Value; set => _cardSlotBoxComponent.Value = value; }
    /// <summary>"CardTextBox": the card tooltip.</summary>
    public static UIComponent? cardTextBox { get => _cardTextBox.Value; set => _cardTextBox.Value = value; }
    public static UIComponent? gameOverBoxComponent { get => _gameOverBoxComponent.Value; set => _gameOverBoxComponent.Value = value; }
    public static UIComponent? preparationBoxComponent { get => _preparationBoxComponent.Value; set => _preparationBoxComponent.Value = value; }
    /// <summary>"TextBox": the big centre text of the announcements.</summary>
    public static UIComponent? textBoxComponent { get => _textBoxComponent.Value; set => _textBoxComponent.Value = value; }
    public static UIComponent? progressBarBoxComponent { get => _progressBarBoxComponent.Value; set => _progressBarBoxComponent.Value = value; }
    /// <summary>Child "n20" of the progress-bar box.</summary>
    public static UIComponent? waveProgressBarComponent { get => _waveProgressBarComponent.Value; set => _waveProgressBarComponent.Value = value; }
    /// <summary>Child "n19" of the progress-bar box.</summary>
    public static UIComponent? bossHealthBarComponent { get => _bossHealthBarComponent.Value; set => _bossHealthBarComponent.Value = value; }
    public static UIComponent? garvokSayDialogBoxComponent { get => _garvokSayDialogBoxComponent.Value; set => _garvokSayDialogBoxComponent.Value = value; }
    /// <summary>"RightButtonBox": the menu button in the top right.</summary>
    public static UIComponent? rightButtonBoxComponent { get => _rightButtonBoxComponent.Value; set => _rightButtonBoxComponent.Value = value; }
    public static UIComponent? gameMenuBoxComponent { get => _gameMenuBoxComponent.Value; set => _gameMenuBoxComponent.Value = value; }
    public static UIComponent? mainMenuBoxComponent { get => _mainMenuBoxComponent.Value; set => _mainMenuBoxComponent.Value = value; }
    public static UIComponent? victoryBoxComponent { get => _victoryBoxComponent.Value; set => _victoryBoxComponent.Value = value; }

    private static readonly SceneSlot<UIComponent>
        _cardSlotBoxComponent = new(),
        _cardTextBox = new(),
        _gameOverBoxComponent = new(),
        _preparationBoxComponent = new(),
        _textBoxComponent = new(),
        _progressBarBoxComponent = new(),
        _waveProgressBarComponent = new(),
        _bossHealthBarComponent = new(),
        _garvokSayDialogBoxComponent = new(),
        _rightButtonBoxComponent = new(),
        _gameMenuBoxComponent = new(),
        _mainMenuBoxComponent = new(),
        _victoryBoxComponent = new();
}
