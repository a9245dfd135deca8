using System.Numerics;
using Loam;

namespace Grass.Manager;

// Planting straight onto a cell, without a hand: the way scenes, tests and benchmarks set a lawn up.
public partial class GrassManager
{
    /// <summary>A clone of the kind's prepared template, placed on the board and set up for play; null when the cell refuses it.</summary>
    public Plant.Entity.PlantEntity? PlantAt(int id, int row, int column)
    {
        var plants = Plant.PlantManager.Instance;
        if (plants == null || !plants.plantDic.TryGetValue(id, out var template)) return null;
        var obj = SceneObject.Instantiate(template, new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f));
        obj.layer = Game.Layers.Plant;
        if (!PlacePlant(obj, row, column))
        {
            SceneObject.Destroy(obj);
            return null;
        }
        var plant = obj.GetComponent<Plant.Entity.PlantEntity>()!;
        plant.InitBuild();
        return plant;
    }
}
