using System.Numerics;

namespace Loam;

/// <summary>Settings shared by all tweens of one value: relative end, rounding, blending.</summary>
public abstract class ValueTween : Tween
{
    internal bool relative;
    internal bool snapping;
    /// <summary>Writes changes instead of values, so that several such tweens on one value add up.</summary>
    internal bool blend;

    private protected ValueTween(float duration) : base(duration) { }

    public bool isRelative => relative || blend;
}

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the delay has passed;
/// a relative tween's end is that start plus the given end.
/// </summary>
public abstract class ValueTween<T> : ValueTween where T : struct
{
    private Func<T>? _get;
    private Action<T>? _set;
    // Or a value of one object read and written through shared, stateless accessors, so that a tween of a
    // transform, renderer or body makes no closures.
    private object? _of;
    private Func<object, T>? _getOf;
    private Action<object, T>? _setOf;
    private T _end;
    private T _from, _to, _last;

    private protected ValueTween(Func<T> get, Action<T> set, T end, float duration) : base(duration)
    {
        _get = get;
        _set = set;
        _end = end;
    }

    private protected ValueTween(object of, Func<object, T> get, Action<object, T> set, T end, float duration) : base(duration)
    {
        _of = of;
        _getOf = get;
        _setOf = set;
        _end = end;
    }

    /// <summary>A released tween of that kind made over for a tween through shared accessors; null when none waits.</summary>
    private protected static TTween? Reuse<TTween>(object of, Func<object, T> get, Action<object, T> set, T end, float duration)
        where TTween : ValueTween<T>
    {
        var tween = Tweens.System.TakeReleased<TTween>();
        tween?.Reopen(of, get, set, end, duration);
        return tween;
    }

    /// <summary>A released tween handed out again for a tween through shared accessors, as the constructor would make it.</summary>
    private void Reopen(object of, Func<object, T> get, Action<object, T> set, T end, float duration)
    {
        relative = snapping = blend = false;
        _get = null;
        _set = null;
        _of = of;
        _getOf = get;
        _setOf = set;
        _end = end;
        _from = _to = _last = default;
        Open(duration);
    }

    internal override void Drop()
    {
        base.Drop();
        _get = null;
        _set = null;
        _of = null;
        _getOf = null;
        _setOf = null;
    }

    private T Read() => _getOf != null ? _getOf(_of!) : _get!();

    private void Write(T v)
    {
        if (_setOf != null) _setOf(_of!, v);
        else _set!(v);
    }

    /// <summary>The value at the start; meaningful once the tween has started.</summary>
    public T startValue => _from;

    /// <summary>The value at the end: the given end, or for a relative tween the start plus it once started.</summary>
    public T endValue => IsBegun ? _to : _end;

    private protected override void Begin()
    {
        _from = Read();
        _to = relative || blend ? Add(_from, _end) : _end;
        _last = _from;
    }

    internal override void Sample(float t, int pass, bool reversed)
    {
        var v = Lerp(_from, _to, Easing.Evaluate(ease, t));
        if (snapping) v = Round(v);
        if (blend)
        {
            Write(Add(Read(), Subtract(v, _last)));
            _last = v;
        }
        else Write(v);
    }

    private protected abstract T Lerp(T a, T b, float t);
    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);
    private protected abstract T Round(T v);
}

public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(Func<float> get, Action<float> set, float end, float duration) : base(get, set, end, duration) { }
    internal FloatTween(object of, Func<object, float> get, Action<object, float> set, float end, float duration) : base(of, get, set, end, duration) { }

    /// <summary>A tween through shared accessors: a released one waiting to be handed out again, or a new one.</summary>
    internal static FloatTween Of(object of, Func<object, float> get, Action<object, float> set, float end, float duration) =>
        Reuse<FloatTween>(of, get, set, end, duration) ?? new FloatTween(of, get, set, end, duration);

    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    private protected override float Round(float v) => MathF.Round(v);
}

public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) : base(get, set, end, duration) { }
    internal Vector2Tween(object of, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) : base(of, get, set, end, duration) { }

    /// <summary>A tween through shared accessors: a released one waiting to be handed out again, or a new one.</summary>
    internal static Vector2Tween Of(object of, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) =>
        Reuse<Vector2Tween>(of, get, set, end, duration) ?? new Vector2Tween(of, get, set, end, duration);

    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    private protected override Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}

public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) : base(get, set, end, duration) { }
    internal Vector3Tween(object of, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) : base(of, get, set, end, duration) { }

    /// <summary>A tween through shared accessors: a released one waiting to be handed out again, or a new one.</summary>
    internal static Vector3Tween Of(object of, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) =>
        Reuse<Vector3Tween>(of, get, set, end, duration) ?? new Vector3Tween(of, get, set, end, duration);

    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}

/// <summary>A colour tween; snapping does not apply to colours.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(Func<Color> get, Action<Color> set, Color end, float duration) : base(get, set, end, duration) { }
    internal ColorTween(object of, Func<object, Color> get, Action<object, Color> set, Color end, float duration) : base(of, get, set, end, duration) { }

    /// <summary>A tween through shared accessors: a released one waiting to be handed out again, or a new one.</summary>
    internal static ColorTween Of(object of, Func<object, Color> get, Action<object, Color> set, Color end, float duration) =>
        Reuse<ColorTween>(of, get, set, end, duration) ?? new ColorTween(of, get, set, end, duration);

    private protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    private protected override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    private protected override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    private protected override Color Round(Color v) => v;
}

/// <summary>A tween that only takes time: delayed calls and gaps.</summary>
internal sealed class IntervalTween : Tween
{
    internal IntervalTween(float duration) : base(duration) { }

    private protected override void Begin() { }
    internal override void Sample(float t, int pass, bool reversed) { }
}
