using Grass.Manager;
using Loam;

namespace Grass.Controller;

/// <summary>
/// One planting cell's trigger. It reads its row and column from its own name and its parent's, and reacts to
/// what enters it: a carried plant shows its preview here if the cell is free (or notes the occupied cell it
/// hovers over), a carried shovel highlights the cell's plant, and a zombie records the cell's column and joins
/// the cell's row. Only entering is reported, so a preview or highlight stays on the last cell entered.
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
            case Game.Tags.Plant:
                CheckCarriedPlant(colObj);
                break;
            case Game.Tags.Shovel:
            {
                var shovel = colObj.GetComponent<Hud.Entity.ShovelController>();
                if (shovel == null) return;
                var preview = PlacementPreviews.For(shovel.isGarvokHand);
                if (preview == null) return;
                preview.ClearTempShovelPlant();
                var plant = GrassManager.Instance?.GetPlantByIndex(_row, _column);
                if (plant != null) preview.SetTempShovelPlant(plant);
                break;
            }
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

    private void CheckCarriedPlant(SceneObject colObj)
    {
        var plant = colObj.GetComponent<Plant.Entity.PlantEntity>();
        if (plant == null || plant.isTemp || plant.isPlaced) return;
        var preview = PlacementPreviews.For(plant.isGarvokHand);
        var grass = GrassManager.Instance;
        if (preview == null || grass == null) return;
        // Sensed again over the same cell (a hand's click looks before it acts): the preview there stays the one.
        if (!preview.IsEmpty() && preview.rowIndex == _row && preview.columnIndex == _column) return;
        preview.ClearTempPlant();
        if (!grass.CanPlace(colObj, _row, _column))
        {
            preview.SetCell(_row, _column, refused: true);
            return;
        }
        if (Plant.PlantManager.Instance?.plantDic.TryGetValue(plant.id, out var template) != true) return;
        preview.SetTempPlant(SceneObject.Instantiate(template!, transform.position));
        preview.SetCell(_row, _column, refused: false);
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
