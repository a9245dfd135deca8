namespace Loam;

/// <summary>Original-to-clone lookup for one cloning, so references inside a template point into its clone.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object clone) => _map[original] = clone;
    internal void Clear() => _map.Clear();

    /// <summary>The clone of <paramref name="original"/> when it lies inside the cloned tree, else the original itself.</summary>
    public T Map<T>(T original) where T : class =>
        original != null && _map.TryGetValue(original, out var c) ? (T)c : original!;

    internal object? MapObject(object? original) =>
        original != null && _map.TryGetValue(original, out var c) ? c : original;
}
