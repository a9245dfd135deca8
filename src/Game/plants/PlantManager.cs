/*
 * Builds the plant templates once, on this component's first frame, and keeps them in plantDic by
 * record id; a record whose template cannot be prepared gets no entry.
 */
using Loam;

namespace Plant;

/// <summary>Prepares one template per plant record at level start; hands clone them.</summary>
public class PlantManager : Component
{
    public static PlantManager? Instance { get; private set; }

    public AudioClip? deathSound;
    public SceneObject? shovelPrefab;
    public readonly Dictionary<int, SceneObject> plantDic = new();

    protected override void OnCreate() => Instance = this;

    protected override void OnRemove()
    {
        // Only the current holder clears the reference, so removing an older manager leaves a
        // newer one in place.
        if (Instance == this) Instance = null;
    }

    protected override void OnFirstFrame()
    {
        foreach (var record in KedraUtils.Tables.Plant.DataList)
        {
            var template = Entity.PlantEntity.CreatePlant(record);
            if (template != null) plantDic[record.Id] = template;
        }
    }
}
