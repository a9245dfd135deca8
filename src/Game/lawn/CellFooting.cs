using Loam;

namespace Grass.Controller;

/// <summary>
/// A zombie's column follows the front of its body. Walking left it always enters the cell ahead; a cell of its row
/// entered behind the one it still stands in (two cells entered in one step, as after a hop over the gap between
/// them) does not pull its column back.
/// </summary>
internal static class CellFooting
{
    // Asked whenever a zombie enters a cell: the names are made once.
    private static readonly string[] CellNames = Enumerable.Range(0, Game.LawnLayout.Columns).Select(c => "item_" + c).ToArray();

    /// <summary>True when the zombie still stands in its own column's cell of <paramref name="row"/> and that cell lies ahead of <paramref name="column"/>.</summary>
    public static bool StandsAhead(Zombie.Entity.ZombieEntity zombie, Transform row, int column)
    {
        int current = zombie.columnIndex;
        if (current < 0 || current >= column) return false;
        var body = zombie.GetComponent<Collider2D>();
        var cell = row.Find(current < CellNames.Length ? CellNames[current] : "item_" + current)?.gameObject.GetComponent<Collider2D>();
        if (body == null || cell == null || !body.enabled || !cell.enabled) return false;
        return body.bounds.Overlaps(cell.bounds);
    }
}
