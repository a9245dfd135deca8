namespace Loam;

/// <summary>Every live sprite renderer, in creation order, so the desktop draws ties in a stable order.</summary>
public sealed class RendererRegistry
{
    private readonly List<SpriteRenderer> _items = new();
    private int _removed;

    public IReadOnlyList<SpriteRenderer> Items => _items;

    internal void Add(SpriteRenderer r)
    {
        // A pooled renderer handed out again may still hold its old place, not yet compacted away: it takes a new
        // one at the end, as a fresh clone's does.
        if (r.registered) _items.Remove(r);
        r.registered = true;
        _items.Add(r);
    }

    internal void Remove(SpriteRenderer r)
    {
        // Removal is marked and compacted lazily so a large scene does not pay a list shift per destroy.
        _removed++;
        if (_removed > 64 && _removed > _items.Count / 4) Compact();
    }

    public void Compact()
    {
        _items.RemoveAll(static r =>
        {
            if (r.IsAlive()) return false;
            r.registered = false;
            return true;
        });
        _removed = 0;
    }
}
