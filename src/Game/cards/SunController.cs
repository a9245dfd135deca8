using System.Numerics;
using Audio.Manager;
using Loam;

namespace Hud;

/// <summary>
/// One sun on the lawn, fallen or produced. It waits to be collected and fades away after
/// <see cref="destroyTime"/> if it is not, blinking for the last <see cref="BlinkSeconds"/> before; collected, it shrinks and fades while it flies to the counter and adds
/// its value when it arrives.
/// </summary>
public class SunController : Component
{
    public const float FadeOutSeconds = 0.3f;
    public const float PickupSeconds = 0.9f;
    public const float SelfCollectDelay = 0.5f;
    public const int PowerUpValue = 35;
    public const int PowerUpIndex = 1;
    public const float BlinkSeconds = 2f;
    /// <summary>One dim and one bright half of a blink.</summary>
    public const float BlinkPeriod = 0.4f;
    public const float BlinkAlpha = 0.35f;

    public int value = 25;
    public float destroyTime = 8f;
    public AudioClip? sound;
    /// <summary>The sun has been collected.</summary>
    public bool flag;

    private SpriteRenderer? _renderer;
    private Collider2D? _collider;
    private float _age;

    /// <summary>Dimmed for the moment by the blink before it fades.</summary>
    public bool Dimmed { get; private set; }

    protected override void OnCreate() => SunManager.Instance?.Register(this);

    protected override void OnRemove() => SunManager.Instance?.Unregister(this);

    protected override void OnFirstFrame()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _collider = GetComponent<Collider2D>();
        // Suns come and go all level long: their tweens are released and their callbacks shared, so a sun's life
        // makes nothing once the pools are warm.
        if (_renderer != null)
            _renderer.FadeTo(0f, FadeOutSeconds).SetDelay(destroyTime).OnComplete(FadedOut, this).Release();
        if (GameManager.Instance?.strengthenIndex == PowerUpIndex)
        {
            value = PowerUpValue;
            Invoke(nameof(PickupSun), SelfCollectDelay);
        }
    }

    protected override void OnUpdate()
    {
        if (flag || _renderer == null) return;
        _age += Time.deltaTime;
        float left = destroyTime - _age;
        bool dim = left > 0f && left <= BlinkSeconds && (int)((BlinkSeconds - left) / (BlinkPeriod / 2f)) % 2 == 0;
        if (dim == Dimmed) return;
        Dimmed = dim;
        _renderer.color = _renderer.color with { a = dim ? BlinkAlpha : 1f };
    }

    private static readonly Action<object> FadedOut = static sun => ((SunController)sun).FadeOutEnded();
    private static readonly Action<object> Arrived = static sun => ((SunController)sun).ReachedCounter();

    private void FadeOutEnded()
    {
        if (!flag) SceneObject.Destroy(gameObject);
    }

    /// <summary>A press on the sun collects it; what the hand carries stays there.</summary>
    public void OnPressed() => PickupSun();

    public bool Covers(Vector2 world) => _collider != null ? _collider.OverlapPoint(world) : false;

    public void PickupSun()
    {
        if (flag) return;
        flag = true;
        AudioManager.Instance?.PlayOneShot(sound, -1, 0, 1);
        // The fall (or the hop of a produced sun), the fade-in and the pending fade-out must not pull against the
        // flight; the fade-out is one of the renderer's tweens.
        Tweens.KillTweensOf(transform);
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer != null)
        {
            Tweens.KillTweensOf(_renderer);
            _renderer.FadeTo(0f, PickupSeconds).SetEase(Ease.InQuart).Release();
        }
        transform.ScaleTo(new Vector3(0.5f, 0.5f, 0.5f), PickupSeconds).SetEase(Ease.InQuart).Release();
        var target = SunManager.Instance?.sunPosition ?? Vector2.Zero;
        transform.MoveTo(new Vector3(target, 0f), PickupSeconds).SetEase(Ease.OutQuart).OnComplete(Arrived, this).Release();
    }

    private void ReachedCounter()
    {
        var manager = SunManager.Instance;
        if (manager != null)
        {
            manager.sunValue += value;
            manager.UpdateSunUI();
            Hud.LevelStatistics.SunCollected(value);
        }
        SceneObject.Destroy(gameObject);
    }
}
