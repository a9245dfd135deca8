using Loam;

namespace Grass.Entity;

/// <summary>One planting cell; it holds at most one plant.</summary>
public class GrassPlantEntity
{
    public readonly int rowIndex;
    public readonly int columnIndex;
    public readonly List<SceneObject> plantObjList = new();

    public GrassPlantEntity(int rowIndex, int columnIndex)
    {
        this.rowIndex = rowIndex;
        this.columnIndex = columnIndex;
    }

    public bool IsEmpty()
    {
        // A plant destroyed by other means than the lawn must not block the cell for ever.
        plantObjList.RemoveAll(static p => !p.IsAlive());
        return plantObjList.Count == 0;
    }

    // A plant already standing on a cell would otherwise stand on two.
    public bool CanPlace(SceneObject? plant) =>
        plant.IsAlive() && plant!.GetComponent<Plant.Entity.PlantEntity>() is { isPlaced: false } && IsEmpty();

    public bool CanPlace(Plant.Entity.PlantEntity? plant) => plant.IsAlive() && CanPlace(plant!.gameObject);

    public bool Place(SceneObject plant)
    {
        if (!CanPlace(plant)) return false;
        var entity = plant.GetComponent<Plant.Entity.PlantEntity>()!;
        entity.rowIndex = rowIndex;
        entity.columnIndex = columnIndex;
        entity.Place();
        plantObjList.Add(plant);
        return true;
    }

    /// <summary>The cell's plant, or null.</summary>
    public SceneObject? Plant => IsEmpty() ? null : plantObjList[0];
}
