using System.Numerics;
using Game;
using Loam;

namespace Hud;

/// <summary>
/// The player's sun: the total and its counter, the sun that falls from the sky while the battle runs, the
/// counter's red flash, and the press that picks a sun up. The hand asks here before it acts on a press
/// (<see cref="CollectSunAt"/>), so one press either collects a sun or acts with the hand, never both, whichever
/// of the two steps first.
/// </summary>
public partial class SunManager : LevelSingleton<SunManager>
{
    public const int DefaultStartSun = 3500;
    public const float FadeInSeconds = 0.3f;
    public const float FlickerSeconds = 0.2f;
    public const int FlickerCount = 3;

    /// <summary>The total; nothing stops it going below zero (Garvok may charge more than there is).</summary>
    public int sunValue = DefaultStartSun;
    public SceneObject? sunPrefab;
    /// <summary>Where collected suns fly to, in world units: beside the counter.</summary>
    public Vector2 sunPosition;
    public float fallSunRequiredTime = 5f;
    public float fallSunInterval = 10f;
    public float currentFallSunInterval;
    public float destroyTime = 8f;
    public float[] fallSunXRange = { -2.5f, 8.5f };
    /// <summary>Start height, then the two bounds of the landing height.</summary>
    public float[] fallSunYRange = { 2.6f, -2.0f, -4.5f };

    private readonly List<SunController> _suns = new();

    protected override void OnFirstFrame()
    {
        fallSunXRange = new[] { -2.5f, 8.5f };
        fallSunYRange = new[] { 2.6f, -2.0f, -4.5f };
    }

    protected override void OnUpdate()
    {
        if (Pointer.primaryDown) CollectSunAt(Pointer.position);
        if (GameManager.Instance is not { started: true }) return;
        currentFallSunInterval += Time.deltaTime;
        if (currentFallSunInterval < fallSunInterval) return;
        currentFallSunInterval = 0f;
        FallSun();
    }

    public void ChangeSun(int value)
    {
        sunValue += value;
        UpdateSunUI();
    }

    public bool CheckSun(int sun) => sunValue >= sun;

    public void FallSun()
    {
        if (sunPrefab == null) return;
        float x = Rand.Range(fallSunXRange[0], fallSunXRange[1]);
        float y = Rand.Range(fallSunYRange[1], fallSunYRange[2]);
        var obj = SceneObject.Instantiate(sunPrefab, new Vector3(x, fallSunYRange[0], 0f));
        var sun = obj.GetComponent<SunController>();
        if (sun != null) sun.destroyTime = destroyTime;
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.color = new Color(1f, 1f, 1f, 0f);
            renderer.ColorTo(Color.white, FadeInSeconds).Release();
        }
        obj.transform.MoveTo(new Vector3(x, y, 0f), fallSunRequiredTime).Release();
    }

    public static readonly Color FlickerRed = new(1f, 0f, 0f, 1f);

    /// <summary>The counter's own colour, taken when a flash begins on a counter that is not already flashing.</summary>
    private Color? _counterColor;

    /// <summary>
    /// Three times red for 0.2 s; the counter's own colour between one pass and the next falls in the same frame as
    /// the red, and stays after the last. A flash started during another keeps the colour the first one took.
    /// </summary>
    public void RedFlicker()
    {
        if (!IsRoutineRunning("RedFlicker") && CounterColor() is { } own && own != FlickerRed) _counterColor = own;
        StartRoutine("RedFlicker", RedFlickerRoutine());
    }

    private IEnumerator<Wait> RedFlickerRoutine()
    {
        for (int i = 0; i < FlickerCount; i++)
        {
            SetCounterColor(FlickerRed);
            yield return Wait.Seconds(FlickerSeconds);
            if (_counterColor is { } own) SetCounterColor(own);
        }
    }

    internal void Register(SunController sun) => _suns.Add(sun);
    internal void Unregister(SunController sun) => _suns.Remove(sun);

    private int _collectedFrame = -1;

    /// <summary>
    /// This frame's press collects the topmost sun under it, whatever the hand holds; true when it did (also when
    /// asked again in the same frame), and then the press is spent.
    /// </summary>
    public bool CollectSunAt(Vector2 screen)
    {
        if (_collectedFrame == Time.frameCount) return true;
        if (!PressSunAt(screen)) return false;
        _collectedFrame = Time.frameCount;
        return true;
    }

    /// <summary>The topmost sun under the screen point is collected; false when there is none.</summary>
    public bool PressSunAt(Vector2 screen)
    {
        if (_suns.Count == 0 || IsPointerOverInterface()) return false;
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(screen);
        for (int i = _suns.Count - 1; i >= 0; i--)
        {
            var sun = _suns[i];
            if (!sun.IsAlive() || sun.flag || !sun.Covers(world)) continue;
            sun.OnPressed();
            return true;
        }
        return false;
    }

    /// <summary>Writes the total into the counter of the card slot box.</summary>
    public void UpdateSunUI() => WriteCounter(sunValue.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Works out where collected suns fly to from where the counter stands on screen.</summary>
    public void SetSunPosition()
    {
        var camera = Camera.main;
        if (camera == null || CounterScreenPosition() is not { } screen) return;
        // Interface coordinates are the design screen's, top-left origin and y down, the same as the camera's
        // screen space, so the point needs no flip.
        sunPosition = camera.ScreenToWorldPoint(screen) + new Vector2(0.7f, 0.3f);
    }
}
