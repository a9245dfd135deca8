namespace Loam;

/// <summary>
/// A component kept across frames whose object may come from a pool. It lapses when the object is destroyed and
/// stays lapsed when the pool hands that object out again as another one, which a plain reference cannot tell.
/// </summary>
public readonly struct Held<T> where T : Component
{
    private readonly T? _target;
    private readonly int _lease;

    public Held(T? target)
    {
        _target = target.IsAlive() ? target : null;
        _lease = _target?.gameObject.lease ?? 0;
    }

    /// <summary>The component while it is still the one that was held; null once it is gone.</summary>
    public T? Value => _target.IsAlive() && _target!.gameObject.lease == _lease ? _target : null;

    /// <summary>Whether this holds <paramref name="other"/> in its present life.</summary>
    public bool Is(T? other) => other != null && ReferenceEquals(Value, other);
}
