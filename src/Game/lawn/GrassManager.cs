using Game;
using Grass.Entity;
using Loam;

namespace Grass.Manager;

/// <summary>The level's board. It alone puts plants onto and takes them off cells, and keeps the row lists.</summary>
public partial class GrassManager : LevelSingleton<GrassManager>
{
    public readonly GrassEntity grassEntity = new();

    public bool CanPlace(SceneObject? plant, int rowIndex, int columnIndex) => grassEntity.CanPlace(plant, rowIndex, columnIndex);
    public bool PlacePlant(SceneObject? plant, int rowIndex, int columnIndex) => grassEntity.PlacePlant(plant, rowIndex, columnIndex);
    public SceneObject? GetPlantByIndex(int rowIndex, int columnIndex) => grassEntity.GetPlantByIndex(rowIndex, columnIndex);

    /// <summary>Takes the cell's plant off the board and destroys it.</summary>
    public bool RemovePlant(int rowIndex, int columnIndex)
    {
        var plant = grassEntity.RemovePlant(rowIndex, columnIndex);
        if (plant == null) return false;
        SceneObject.Destroy(plant);
        PatchPlantCheck(rowIndex, columnIndex);
        return true;
    }

    public bool RemovePlant(SceneObject? plantObj)
    {
        var plant = plantObj.IsAlive() ? plantObj!.GetComponent<Plant.Entity.PlantEntity>() : null;
        return plant != null && RemovePlant(plant.rowIndex, plant.columnIndex);
    }

    public void AddZombie(SceneObject? zombieObj) => grassEntity.AddZombie(zombieObj);

    /// <summary>Takes the zombie out of its row and destroys it; only zombies that were in a row are destroyed.</summary>
    public bool RemoveZombie(SceneObject? zombieObj)
    {
        if (!grassEntity.RemoveZombie(zombieObj)) return false;
        SceneObject.Destroy(zombieObj);
        return true;
    }

    public void ForgetZombie(SceneObject zombieObj) => grassEntity.ForgetZombie(zombieObj);
    public void ZombieWrap(SceneObject? zombieObj, int rowIndex) => grassEntity.ZombieWrap(zombieObj, rowIndex);
    public bool HasZombieByRow(int rowIndex) => grassEntity.HasZombieByRow(rowIndex);
    public IReadOnlyList<SceneObject> ZombiesInRow(int rowIndex) => grassEntity.ZombiesInRow(rowIndex);
    public Zombie.Entity.ZombieEntity? GetNearestZombie() => grassEntity.GetNearestZombie();
    public bool HasLawnMower(int rowIndex) => grassEntity.HasLawnMower(rowIndex);
    public bool LoseLawnMower(int rowIndex) => grassEntity.LoseLawnMower(rowIndex);
    public int GetLawnMowerCount() => grassEntity.GetLawnMowerCount();
}
