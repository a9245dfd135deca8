namespace Content.Scenes;

/// <summary>Puts plants straight onto cells through the lawn's board, for scenes, tests and benchmarks that set a lawn up.</summary>
public static class LawnPlanting
{
    /// <summary>The planted plant; null when there is no board or the cell refuses it.</summary>
    public static Plant.Entity.PlantEntity? PlantAt(int id, int row, int column) =>
        Grass.Manager.GrassManager.Instance?.PlantAt(id, row, column);

    public static void PlantAll(IEnumerable<(int id, int row, int column)> planting)
    {
        foreach (var (id, row, column) in planting) PlantAt(id, row, column);
    }
}
