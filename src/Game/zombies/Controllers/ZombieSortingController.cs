using Loam;

namespace Zombie.Controller;

/// <summary>
/// Keeps a zombie's parts in its row's draw band, so a zombie lower on the lawn stands in front of the rows
/// above it. The template's sorting orders are the part order within the band; the row adds its step.
/// </summary>
public class ZombieSortingController : Component
{
    // Kept by a pooled zombie and refilled in place: its tree, and so their size, is the same in every use.
    [KeptOnReuse] private SpriteRenderer[] _renderers = [];
    [KeptOnReuse] private int[] _partOrders = [];
    private int _row = int.MinValue;
    private int? _spotlight;
    private Entity.ZombieEntity? _zombie;

    protected override void OnFirstFrame()
    {
        _zombie = GetComponent<Entity.ZombieEntity>();
        // The shadow lies on the lawn under everything and keeps its own order.
        var all = Scratch;
        all.Clear();
        gameObject.GetComponentsInChildren(all, includeInactive: true);
        int count = 0;
        foreach (var r in all) if (r.gameObject.name != "Shadow") count++;
        // Every zombie does this once as it comes on: sized once, with no list or query left behind.
        if (_renderers.Length != count)
        {
            _renderers = new SpriteRenderer[count];
            _partOrders = new int[count];
        }
        int i = 0;
        foreach (var r in all)
        {
            if (r.gameObject.name == "Shadow") continue;
            _renderers[i] = r;
            _partOrders[i++] = r.sortingOrder;
        }
        all.Clear();
        Apply();
    }

    [ThreadStatic] private static List<SpriteRenderer>? _scratch;
    private static List<SpriteRenderer> Scratch => _scratch ??= new List<SpriteRenderer>();

    protected override void OnUpdate() => Apply();

    /// <summary>Draws the zombie in <paramref name="band"/> from now on, whatever its row: above a darkened lawn, say.</summary>
    public void Spotlight(int band)
    {
        _spotlight = band;
        _row = int.MinValue;
        if (_renderers.Length > 0) Apply();
    }

    private void Apply()
    {
        int row = Math.Max(0, _zombie?.rowIndex ?? 0);
        if (row == _row) return;
        _row = row;
        int band = _spotlight ?? Game.SortingOrders.ForRow(Game.SortingOrders.Zombie, row);
        for (int i = 0; i < _renderers.Length; i++)
            if (_renderers[i].IsAlive()) _renderers[i].sortingOrder = band + _partOrders[i];
    }
}
