using Game;
using Loam;

namespace Plant;

/// <summary>Prepares one template per plant record at level start; hands clone them.</summary>
public class PlantManager : LevelSingleton<PlantManager>
{
    public AudioClip? deathSound;
    public SceneObject? shovelPrefab;
    public readonly Dictionary<int, SceneObject> plantDic = new();

    protected override void OnFirstFrame()
    {
        foreach (var record in KedraUtils.Tables.Plant.DataList)
        {
            var template = Entity.PlantEntity.CreatePlant(record);
            if (template != null) plantDic[record.Id] = template;
        }
    }
}
