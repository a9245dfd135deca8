using Loam;

namespace Game;

/// <summary>
/// Runs one flash at a time over all the sprites of its object: up to the peak over the first half, back over the
/// second. A new hit rises again from where the flash stands, so rapid hits keep the sprite lit instead of
/// stacking flashes that fight each other. Costs nothing between flashes and allocates nothing per hit.
/// </summary>
public class FlashController : Component
{
    private SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();
    // What the first hit of a pooled object's last use found: the same parts, since a reused tree keeps its shape.
    [SpareOnReuse] private SpriteRenderer[]? _found;
    private float _half;
    private float _elapsed;
    private float _from;
    private bool _heal;
    private bool _running;

    public bool IsFlashing => _running;
    public bool HasSprites => _renderers.Length > 0;

    /// <summary>Flash exactly these sprites instead of every sprite of the object but its shadow.</summary>
    public void UseSprites(SpriteRenderer[] renderers) => _renderers = renderers;

    public void Hit(float halfDuration) => Begin(false, halfDuration);
    public void Heal(float halfDuration) => Begin(true, halfDuration);

    private void Begin(bool heal, float halfDuration)
    {
        if (_renderers.Length == 0) _renderers = _found ??= SpritesButShadow();
        if (_running && heal != _heal) Apply(0f); // switching kind: settle the other flash first
        // Like a tween to the peak from wherever the flash stands, then back down.
        _from = _running && heal == _heal ? Level() : 0f;
        _heal = heal;
        _half = Math.Max(halfDuration, 0.0001f);
        _elapsed = 0f;
        _running = true;
    }

    protected override void OnUpdate()
    {
        if (!_running) return;
        _elapsed += Time.deltaTime;
        if (_elapsed >= 2f * _half)
        {
            _running = false;
            Apply(0f);
            return;
        }
        Apply(Level());
    }

    /// <summary>0 at rest, 1 at the peak.</summary>
    private float Level() => _elapsed <= _half ? _from + (1f - _from) * (_elapsed / _half) : 2f - _elapsed / _half;

    private void Apply(float level)
    {
        foreach (var r in _renderers)
        {
            if (!r.IsAlive()) continue;
            if (_heal) r.color = Color.Lerp(Color.white, Color.green, level);
            else r.material.SetFloat("_Value", 1f + level);
        }
    }

    // The soft shadow on the grass stays a shadow.
    // A zombie's first hit finds its sprites: sized once, with no list or query left behind.
    private SpriteRenderer[] SpritesButShadow()
    {
        var all = Scratch;
        all.Clear();
        gameObject.GetComponentsInChildren(all, includeInactive: true);
        int count = 0;
        foreach (var r in all) if (!UnderShadow(r.transform)) count++;
        var found = new SpriteRenderer[count];
        int i = 0;
        foreach (var r in all) if (!UnderShadow(r.transform)) found[i++] = r;
        all.Clear();
        return found;
    }

    [ThreadStatic] private static List<SpriteRenderer>? _scratch;
    private static List<SpriteRenderer> Scratch => _scratch ??= new List<SpriteRenderer>();

    private bool UnderShadow(Transform t)
    {
        for (var p = t; p != null && p != transform; p = p.parent)
            if (p.name == "Shadow") return true;
        return false;
    }

    protected override void OnCloned(CloneMap map)
    {
        _renderers = Array.Empty<SpriteRenderer>();
        _found = null;
    }
}
