using System.Numerics;
using Loam;

namespace Content.Scenes;

/// <summary>Puts a plant straight onto a cell, as a hand's click does, for scenes, tests and benchmarks that set a lawn up.</summary>
public static class LawnPlanting
{
    /// <summary>A clone of the kind's prepared template, placed and set up for play; null when the cell refuses it.</summary>
    public static Plant.Entity.PlantEntity? PlantAt(int id, int row, int column)
    {
        var plants = Plant.PlantManager.Instance;
        var grass = Grass.Manager.GrassManager.Instance;
        if (plants == null || grass == null || !plants.plantDic.TryGetValue(id, out var template)) return null;
        var obj = SceneObject.Instantiate(template, new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f));
        obj.layer = Game.Layers.Plant;
        if (!grass.PlacePlant(obj, row, column))
        {
            SceneObject.Destroy(obj);
            return null;
        }
        var plant = obj.GetComponent<Plant.Entity.PlantEntity>()!;
        plant.InitBuild();
        return plant;
    }

    public static void PlantAll(IEnumerable<(int id, int row, int column)> planting)
    {
        foreach (var (id, row, column) in planting) PlantAt(id, row, column);
    }
}
