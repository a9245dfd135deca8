using System.Runtime.InteropServices;
using Loam;

namespace Desktop.Rendering;

/// <summary>
/// The registry's renderers kept sorted by (sorting order, registry index). Each frame it only compares every
/// renderer and its sorting order with what it sorted last time, and sorts again when one differs: a renderer
/// added, removed or moved in the registry, or a sorting order changed. Visibility is left to the caller.
/// </summary>
public sealed class SortedRenderers
{
    private SpriteRenderer?[] _seen = Array.Empty<SpriteRenderer?>();
    private int[] _seenOrders = Array.Empty<int>();
    private int _seenCount = -1;
    private long[] _keys = Array.Empty<long>();
    private SpriteRenderer[] _sorted = Array.Empty<SpriteRenderer>();

    /// <summary>How many times the order was worked out afresh (for tests and the benchmark).</summary>
    public int Sorts { get; private set; }

    public ReadOnlySpan<SpriteRenderer> Update(IReadOnlyList<SpriteRenderer> registryItems)
    {
        ReadOnlySpan<SpriteRenderer> items = registryItems is List<SpriteRenderer> list
            ? CollectionsMarshal.AsSpan(list)
            : registryItems.ToArray();
        if (Changed(items)) Sort(items);
        return new ReadOnlySpan<SpriteRenderer>(_sorted, 0, _seenCount);
    }

    private bool Changed(ReadOnlySpan<SpriteRenderer> items)
    {
        if (items.Length != _seenCount) return true;
        var seen = _seen;
        var orders = _seenOrders;
        for (int i = 0; i < items.Length; i++)
        {
            var r = items[i];
            if (!ReferenceEquals(r, seen[i]) || r.sortingOrder != orders[i]) return true;
        }
        return false;
    }

    private void Sort(ReadOnlySpan<SpriteRenderer> items)
    {
        int n = items.Length;
        if (_seen.Length < n)
        {
            int size = Math.Max(n, _seen.Length * 2);
            _seen = new SpriteRenderer?[size];
            _seenOrders = new int[size];
            _keys = new long[size];
            _sorted = new SpriteRenderer[size];
        }
        else if (_seenCount > n)
        {
            // Forget renderers the registry has let go of.
            Array.Clear(_seen, n, _seenCount - n);
            Array.Clear(_sorted, n, _seenCount - n);
        }
        for (int i = 0; i < n; i++)
        {
            var r = items[i];
            _seen[i] = r;
            _seenOrders[i] = r.sortingOrder;
            _keys[i] = DrawOrder.Key(r.sortingOrder, i);
            _sorted[i] = r;
        }
        Array.Sort(_keys, _sorted, 0, n);
        _seenCount = n;
        Sorts++;
    }
}
