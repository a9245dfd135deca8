using System.Numerics;
using Audio.Manager;
using Game;
using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// The level's pause and fast-forward. P, Space, the pause button and the window losing focus pause the host
/// (game time, routines, delayed calls, scaled tweens, physics and every per-frame step stand still); P, Space,
/// the button or a click on the overlay resume. F and its button run two game steps per frame. Both only
/// during the battle, never under the preparation box or once an end box is up; pausing ends the fast-forward.
/// The game menu does not pause. This component keeps running while paused, the overlay on unscaled tweens.
/// </summary>
public sealed class PauseController : LevelSingleton<PauseController>, IRunsWhilePaused
{
    public const float MusicDuck = 0.35f;
    public const int FastSteps = 2;
    private const float FadeSeconds = 0.15f;
    private const float ButtonsGap = 0f;

    private UIComponent? _buttons, _overlay;
    private UIButton? _pauseButton, _fastButton;
    private UIObject? _fastMark;
    private bool _focusSeen = true;

    public bool isPaused => Time.paused;
    public bool isFast => Time.stepsPerFrame > 1;

    protected override void OnRemove()
    {
        base.OnRemove();
        Time.paused = false;
        Time.stepsPerFrame = 1;
    }

    /// <summary>The battle is on and no preparation or end box is up.</summary>
    public bool CanPause =>
        GameManager.Instance is { started: true } && !IsUp(HudConstant.gameOverBoxComponent) && !IsUp(HudConstant.victoryBoxComponent);

    private static bool IsUp(UIComponent? box) => box is { isDisposed: false, visible: true, parent: not null };

    protected override void OnUpdate()
    {
        EnsureBoxes();
        bool can = CanPause;
        bool toggle = Keyboard.down(Key.P) || Keyboard.down(Key.Space);
        bool focusLost = _focusSeen && !Application.isFocused;
        _focusSeen = Application.isFocused;
        if (Time.paused)
        {
            if (toggle) Resume();
            else DuckMusic(true);
        }
        else if (!can)
        {
            if (isFast) SetFast(false);
        }
        else if (toggle || focusLost) Pause();
        else if (Keyboard.down(Key.F)) SetFast(!isFast);
        Refresh(can);
    }

    public void Pause()
    {
        if (Time.paused || !CanPause) return;
        Time.stepsPerFrame = 1;
        Time.paused = true;
        DuckMusic(true);
        if (_overlay == null) return;
        _overlay.visible = true;
        _overlay.alpha = 0f;
        _overlay.TweenFade(1f, FadeSeconds).SetUnscaledTime();
        if (_overlay.GetChild("title") is { } title)
        {
            title.scale = new Vector2(1.25f, 1.25f);
            title.TweenScale(Vector2.One, 0.3f).SetEase(Ease.OutBack).SetUnscaledTime();
        }
    }

    public void Resume()
    {
        if (!Time.paused) return;
        Time.paused = false;
        DuckMusic(false);
        if (_overlay != null) _overlay.visible = false;
    }

    public void SetFast(bool on)
    {
        if (on && (Time.paused || !CanPause)) return;
        Time.stepsPerFrame = on ? FastSteps : 1;
    }

    private static void DuckMusic(bool ducked)
    {
        if (AudioManager.Instance is not { } audio) return;
        // Set again each paused frame: the menu's sliders may have changed the volume meanwhile.
        Duck(audio.backgroundMusicAudioSource, audio.musicVolume, ducked);
        Duck(audio.garvokSayAudioSource, audio.sayVolume, ducked);
    }

    private static void Duck(AudioSource? source, float volume, bool ducked)
    {
        if (!source.IsAlive()) return;
        float want = ducked ? volume * MusicDuck : volume;
        if (source!.volume == want) return;
        source.volume = want;
        source.Apply();
    }

    // The boxes go in beside the menu button: the overlay under it and its menu, the buttons over it.
    private void EnsureBoxes()
    {
        if (_buttons != null || HudConstant.rightButtonBoxComponent is not { isDisposed: false, parent: { } root } gear) return;
        _buttons = UIPackage.CreateObject(HudInitController.PackageName, "PauseButtonBox");
        _overlay = UIPackage.CreateObject(HudInitController.PackageName, "PauseOverlayBox");
        if (_buttons == null || _overlay == null) return;
        _buttons.layer = _overlay.layer = HudInitController.BoxLayer;
        root.AddChildAt(_overlay, root.GetChildIndex(gear));
        root.AddChildAt(_buttons, root.GetChildIndex(gear) + 1);
        _overlay.visible = false;
        _overlay.Child<UIButton>("dim")?.onClick.Set(Resume);
        _pauseButton = _buttons.Child<UIButton>("pause");
        _fastButton = _buttons.Child<UIButton>("fast");
        _fastMark = _buttons.GetChild("fastMark");
        _pauseButton?.onClick.Set(() => { if (Time.paused) Resume(); else Pause(); });
        _fastButton?.onClick.Set(() => SetFast(!isFast));
    }

    private void Refresh(bool can)
    {
        if (_buttons == null || HudConstant.rightButtonBoxComponent is not { } gear) return;
        _buttons.visible = gear.visible && (can || Time.paused);
        _buttons.SetXY(gear.x + (gear.width - _buttons.width) / 2f, gear.y + gear.height + ButtonsGap);
        if (_pauseButton != null && _pauseButton.selected != Time.paused) _pauseButton.selected = Time.paused;
        if (_fastButton != null && _fastButton.selected != isFast) _fastButton.selected = isFast;
        if (_fastMark != null) _fastMark.visible = isFast;
    }
}
