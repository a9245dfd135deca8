using Audio.Constant;
using CardSlot;
using Game;
using Hud.Enum;
using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// The level's operations on its interface boxes: open, close and refresh them during play. The boxes are
/// built by the interface construction and reached through <see cref="HudConstant"/>; a box that was never
/// built is skipped. Every frame the open card tooltip is rewritten.
/// </summary>
public partial class HudManager : LevelSingleton<HudManager>
{
    public const string Reloading = "[color=#FF0000]重新装填中...[/color]\n";
    public const string NotEnoughSun = "[color=#FF0000]没有足够的阳光[/color]\n";
    /// <summary>The head marker shows once the waves are past this share of the bar (the float 0.02, widened).</summary>
    public const double HeadShownAbove = 0.02f;
    public const float HeadMoveSeconds = 1.5f;
    /// <summary>Boxes opened over the level come in front of everything already there.</summary>
    public const int FrontOrder = 100;

    /// <summary>Played as the preparation box drops in.</summary>
    public AudioClip? boxOpenSound;

    /// <summary>The card whose tooltip is open; null when it is closed.</summary>
    private CardEntity? _textUICardEntity;

    // The tooltip text changes only with these; it is rebuilt when one of them does.
    private (UIText? field, CardEntity? card, bool cooling, bool shortOfSun, string name, int sun, float coolDown) _textKey;


    protected override void OnUpdate() => UpdateCardText();

    /// <summary>The card whose tooltip is open, or null.</summary>
    public CardEntity? TooltipCard => _textUICardEntity;

    /// <summary>Shows the game-over box in front of everything, with the level's statistics, on its entrance.</summary>
    public void OpenGameOver()
    {
        EndLevel();
        var box = HudConstant.gameOverBoxComponent;
        FillStatistics(box);
        AddInFront(box);
        box?.GetTransition("t0")?.Play();
    }

    /// <summary>Shows the preparation box in front of everything, dropping in by its "t0", with its sound.</summary>
    public void OpenPreparation()
    {
        var box = HudConstant.preparationBoxComponent;
        if (box == null) return;
        AddInFront(box);
        box.GetTransition("t0")?.Play();
        Audio.Manager.AudioManager.Instance?.PlayOneShot(boxOpenSound, -1, 0, 1);
    }

    private static void AddInFront(UIComponent? box)
    {
        if (box == null) return;
        box.sortingOrder = FrontOrder;
        box.visible = true;
        UIRoot.inst.AddChild(box);
    }

    /// <summary>Moves the wave bar's head marker to the bar's value, and hides it near the start.</summary>
    public void UpdateProgressBarBox()
    {
        var wave = HudConstant.waveProgressBarComponent;
        var bar = wave?.GetChild("n0") as UIProgressBar;
        var head = wave?.GetChild("n4");
        if (bar == null || head == null) return;
        double f = bar.max > 0 ? bar.value / bar.max : 0;
        head.visible = f > HeadShownAbove;
        head.TweenMoveX((float)(bar.x - f * bar.width), HeadMoveSeconds);
    }

    public void OpenCardText(CardEntity card)
    {
        _textUICardEntity = card;
        if (HudConstant.cardTextBox != null) HudConstant.cardTextBox.visible = true;
        UpdateCardText();
    }

    public void CloseCardText()
    {
        _textUICardEntity = null;
        if (HudConstant.cardTextBox != null) HudConstant.cardTextBox.visible = false;
    }

    /// <summary>
    /// The remembered card's name and key, cost, cool-down and what it does (<see cref="CardTooltipText"/>), under a
    /// red line while it reloads or costs more than the sun there is.
    /// </summary>
    public void UpdateCardText()
    {
        var card = _textUICardEntity;
        if (card == null) return;
        var field = HudConstant.cardTextBox?.GetChild("n1") as UIText;
        if (field == null) return;
        bool cooling = card.isCoolDown;
        bool shortOfSun = !cooling && SunManager.Instance is { } sun && sun.sunValue < card.sun;
        var key = (field, card, cooling, shortOfSun, card.name, card.sun, card.coolDown);
        if (key == _textKey) return;
        _textKey = key;
        int slot = CardSlotManager.Instance?.cardList.IndexOf(card) ?? -1;
        field.text = (cooling ? Reloading : shortOfSun ? NotEnoughSun : "") + CardTooltipText.Compose(card, slot);
    }

    /// <summary>Rewrites the cost label of every card button from the cards' current costs.</summary>
    public void UpdateCardSlotSun()
    {
        var list = HudConstant.cardSlotBoxComponent?.GetChild("n5") as UIList;
        var slot = CardSlotManager.Instance;
        if (list == null || slot == null) return;
        list.numItems = slot.cardList.Count; // re-renders through the card renderer set when the slot was built
    }

    /// <summary>Plays the progress-bar box's switch to the boss bar ("t1") or back to the wave bar ("t2").</summary>
    public void SwitchProgressBar(ProgressType type)
    {
        var box = HudConstant.progressBarBoxComponent;
        string? name = type switch
        {
            ProgressType.BossHealthBar => "t1",
            ProgressType.WaveProgressBar => "t2",
            _ => null,
        };
        if (box == null || name == null) return;
        box.GetTransition(name)?.Play();
    }

    /// <summary>Shows the menu with the stored volumes; the battle goes on behind it.</summary>
    public void OpenGameMenu()
    {
        var menu = HudConstant.gameMenuBoxComponent;
        if (menu == null) return;
        menu.visible = true;
        SetSlider(menu, "n1", VolumeConstant.musicVolume);
        SetSlider(menu, "n2", VolumeConstant.effectVolume);
        SetSlider(menu, "n3", VolumeConstant.sayVolume);
    }

    private static void SetSlider(UIComponent menu, string name, float value)
    {
        if (menu.GetChild(name) is UISlider slider) slider.value = value;
    }

    public void CloseGameMenu()
    {
        if (HudConstant.gameMenuBoxComponent != null) HudConstant.gameMenuBoxComponent.visible = false;
    }

    public void OpenVictory()
    {
        EndLevel();
        var box = HudConstant.victoryBoxComponent;
        if (box == null) return;
        FillStatistics(box);
        // In front of everything on the interface it was put on; a box that is on none stays off it.
        if (box.parent != null) AddInFront(box);
        box.visible = true;
        box.GetTransition("t0")?.Play();
    }
}
