using Loam;

namespace Garvok;

/// <summary>
/// Draws Garvok among the lawn's actors by where his feet are: in the draw band of the row his feet stand in, in
/// front of that row's zombies and behind the rows below. Follows him every frame as he walks.
/// </summary>
public class GarvokDepthSorting : Component
{
    /// <summary>His feet lie this far below his body's origin (his middle).</summary>
    public float feetBelow = 0.4f;
    /// <summary>Within the row's zombie band, past every zombie part (they use 0..12).</summary>
    public const int InRowBand = 15;
    // A zombie's feet stand this far below its row's line; his are compared with theirs.
    private const float RowFeetDrop = 0.45f;

    private SpriteRenderer[] _renderers = [];
    private int _order = int.MinValue;

    protected override void OnFirstFrame()
    {
        // the shadow lies on the lawn under everything
        _renderers = gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.gameObject.name != "Shadow").ToArray();
        Apply();
    }

    protected override void OnUpdate() => Apply();

    public static int RowOf(float feetY)
    {
        var rows = Game.LawnLayout.RowY;
        float fromTop = (rows[0] - RowFeetDrop - feetY) / Game.LawnLayout.RowHeight;
        return Math.Clamp((int)MathF.Round(fromTop), 0, rows.Length - 1);
    }

    public static int OrderAt(float feetY) => Game.SortingOrders.ForRow(Game.SortingOrders.Zombie, RowOf(feetY)) + InRowBand;

    private void Apply()
    {
        int order = OrderAt(transform.position.Y - feetBelow);
        if (order == _order) return;
        _order = order;
        foreach (var r in _renderers)
            if (r.IsAlive()) r.sortingOrder = order;
    }
}
