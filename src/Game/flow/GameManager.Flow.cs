using System.Numerics;
using Audio.Manager;
using CardSlot;
using Loam;
using Loam.UI;

namespace Hud;

// The level's opening: intro, preparation box, its closing, Garvok's entrance, the announcement, and the battle start.
//   Created → first frame: intro music and timeline → 1.5 s → preparation box → start button → box leaves
//   (its "t0" in reverse) → closing timeline → 1 s → Garvok walks in, the announcement and "startReady" → battle.
public partial class GameManager
{
    public const float PreparationDelay = 1.5f;
    public const float ClosingDelay = 1f;
    public const int StartSunBonus = 700;
    public const int EndlessPitcherId = 1002;
    public static readonly Vector3 GarvokEntrance = new(3f, -1.22f, 0f);
    public const float GarvokEntranceSeconds = 1f;

    /// <summary>The intro played when the level opens, and the sequence after the preparation box closes.</summary>
    public TimelinePlayer? preparationStart, preparationEnd;
    public AudioClip? beforeStartMusic, afterStartMusic, readySetPlantSound;
    public AudioSource? backgroundMusic;

    /// <summary>The opening's stages, for tests and the window: where the level is on its way to the battle.</summary>
    public enum OpeningStage { Created, Intro, Preparation, Closing, Battle }

    public OpeningStage stage { get; private set; } = OpeningStage.Created;
    private bool _preparationEnding;

    protected override void OnFirstFrame()
    {
        if (backgroundMusic != null)
        {
            backgroundMusic.clip = beforeStartMusic;
            backgroundMusic.Play();
        }
        StartRoutine(nameof(PreparationStartIEnumerator));
    }

    public IEnumerator<Wait> PreparationStartIEnumerator()
    {
        stage = OpeningStage.Intro;
        preparationStart?.Play();
        yield return Wait.Seconds(PreparationDelay);
        stage = OpeningStage.Preparation;
        HudManager.Instance?.OpenPreparation();
    }

    /// <summary>The preparation box's start button: the box leaves, then the closing sequence runs.</summary>
    public void PreparationEnd()
    {
        // A second press while the box is leaving would run the closing twice.
        if (_preparationEnding || stage != OpeningStage.Preparation) return;
        _preparationEnding = true;
        stage = OpeningStage.Closing;
        var box = HudConstant.preparationBoxComponent;
        void Closed()
        {
            if (box != null) box.visible = false;
            StartRoutine(nameof(PreparationEndIEnumerator));
        }
        if (box?.GetTransition("t0") is { } leave) leave.PlayReverse(Closed);
        else Closed();
    }

    public IEnumerator<Wait> PreparationEndIEnumerator()
    {
        preparationEnd?.Play();
        yield return Wait.Seconds(ClosingDelay);
        var text = HudConstant.textBoxComponent;
        if (text != null) text.visible = true;
        WalkGarvokIn();
        AudioManager.Instance?.PlayOneShot(readySetPlantSound, -1, 0, 1);
        if (text?.GetTransition("startReady") is { } ready) ready.Play(BattleStart);
        else BattleStart();
    }

    /// <summary>Garvok walks to his entrance point and his behaviour tree starts when he is there; nothing without him.</summary>
    partial void WalkGarvokIn();

    /// <summary>For development scenes and tests that set up their own lawn: straight to the battle, no opening.</summary>
    public void SkipOpening()
    {
        StopRoutine(nameof(PreparationStartIEnumerator));
        // The intro has already begun: both timelines land where they end, so the lawn is in view as in a battle.
        preparationStart?.Finish();
        preparationEnd?.Play();
        preparationEnd?.Finish();
        BattleStart();
    }

    /// <summary>Runs once, when the announcement ends.</summary>
    public void BattleStart()
    {
        if (stage == OpeningStage.Battle) return;
        stage = OpeningStage.Battle;
        if (HudConstant.textBoxComponent is { } text) text.visible = false;
        Show(HudConstant.cardSlotBoxComponent);
        Show(HudConstant.progressBarBoxComponent);
        started = true;
        LevelStatistics.Instance?.BattleStarted();
        if (backgroundMusic != null)
        {
            backgroundMusic.clip = afterStartMusic;
            backgroundMusic.Play();
        }
        var cards = CardSlotManager.Instance?.cardList;
        if (cards == null) return;
        foreach (var card in cards)
        {
            if (!card.needWarmUp || card.coolDown <= 0f) continue;
            card.currentCoolDown = card.coolDown;
            card.isCoolDown = true;
        }
        if (strengthenIndex == 4 && SunManager.Instance is { } sun)
        {
            sun.sunValue += StartSunBonus;
            sun.UpdateSunUI();
        }
        if (strengthenIndex == 2)
        {
            foreach (var card in cards)
            {
                if (card.id != EndlessPitcherId) continue;
                card.defaultCoolDown = card.coolDown = card.currentCoolDown = 0f;
                break;
            }
        }
        if (strengthenIndex == 4)
        {
            foreach (var card in cards)
            {
                card.needWarmUp = false;
                card.currentCoolDown = 0f;
            }
        }
    }

    private static void Show(UIComponent? box)
    {
        if (box == null) return;
        box.visible = true;
        box.GetTransition("t0")?.Play();
    }
}
