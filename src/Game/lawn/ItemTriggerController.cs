using Grass.Manager;
using Loam;

namespace Grass.Controller;

/// <summary>
/// One planting cell's trigger. It reads its row and column from its own name and its parent's, and reacts to
/// what enters it: a zombie records the cell's column and joins the cell's row.
/// </summary>
public class ItemTriggerController : Component
{
    private int _row = -1;
    private int _column = -1;

    protected override void OnTriggerEnter(Collider2D other) => Check(other.gameObject);

    public void Check(SceneObject? colObj)
    {
        if (!colObj.IsAlive()) return;
        if (!ReadIndices()) return;
        switch (colObj!.tag)
        {
            case Game.Tags.Zombie:
            {
                var zombie = colObj.GetComponent<Zombie.Entity.ZombieEntity>();
                if (zombie == null) return;
                if (zombie.rowIndex != _row) GrassManager.Instance?.ZombieWrap(colObj, _row);
                if (!CellFooting.StandsAhead(zombie, transform.parent!, _column)) zombie.columnIndex = _column;
                break;
            }
        }
    }

    public int RowIndex => ReadIndices() ? _row : -1;
    public int ColumnIndex => ReadIndices() ? _column : -1;

    private bool ReadIndices()
    {
        if (_row >= 0 && _column >= 0) return true;
        var parent = transform.parent;
        if (parent == null) return false;
        if (!int.TryParse(parent.name.Replace("Row_", ""), out _row) ||
            !int.TryParse(name.Replace("item_", ""), out _column))
        {
            _row = _column = -1;
            return false;
        }
        return true;
    }
}
