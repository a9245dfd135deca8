using System.Numerics;
using Loam;

namespace Desktop.Demo;

/// <summary>Bobs up and down around where it started and spins at a steady rate.</summary>
public sealed class DemoBob : Component
{
    public float amplitude = 0.15f;
    public float speed = 2f;
    public float spin;
    private Vector3 _home;

    protected override void OnFirstFrame() => _home = transform.localPosition;

    protected override void OnUpdate()
    {
        transform.localPosition = _home + new Vector3(0f, MathF.Sin(Time.time * speed) * amplitude, 0f);
        transform.localRotation += spin * Time.deltaTime;
    }
}

/// <summary>Blinks its sprite between normal and bright through the material value "_Value".</summary>
public sealed class DemoFlash : Component
{
    public float period = 0.8f;
    private SpriteRenderer? _renderer;

    protected override void OnFirstFrame() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (_renderer == null) return;
        bool bright = Time.time % period < period / 2f;
        _renderer.material.SetFloat("_Value", bright ? 2f : 1f);
    }
}

/// <summary>Follows the pointer over the lawn; a click plays the blip, panned to where it landed, and flashes.</summary>
public sealed class DemoPointerMarker : Component
{
    private AudioSource? _source;
    private SpriteRenderer? _renderer;
    private float _flash;

    protected override void OnFirstFrame()
    {
        _source = GetComponent<AudioSource>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnUpdate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(Pointer.position);
        transform.position = new Vector3(world.X, world.Y, 0f);
        if (Pointer.primaryDown && _source != null)
        {
            _source.panStereo = Math.Clamp((world.X - camera.transform.position.X) / camera.halfWidth, -1f, 1f);
            _source.PlayOneShot(DemoSounds.Blip);
            _flash = 0.2f;
        }
        _flash -= Time.deltaTime;
        float size = _flash > 0f ? 0.42f : 0.3f;
        transform.localScale = new Vector3(size, size, 1f);
        _renderer?.material.SetFloat("_Value", _flash > 0f ? 2f : 1f);
    }
}

/// <summary>Starts its source's clip looping, quietly.</summary>
public sealed class DemoMusic : Component
{
    protected override void OnFirstFrame()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        source.clip = DemoSounds.Pad;
        source.loop = true;
        source.volume = 0.3f;
        source.Play();
    }
}

/// <summary>The overlay's "退出" button: a click inside it asks the application to quit.</summary>
public sealed class DemoQuitButton : Component
{
    public static readonly (float X, float Y, float W, float H) Area = (704f, 170f, 76f, 28f);

    protected override void OnUpdate()
    {
        if (!Pointer.primaryDown) return;
        var p = Pointer.position;
        if (p.X >= Area.X && p.X < Area.X + Area.W && p.Y >= Area.Y && p.Y < Area.Y + Area.H) Application.Quit();
    }
}
