using System.Numerics;
using Loam;
using PlantBullet.Entity;

namespace Plant.Entity.Plants;

/// <summary>What the shooting kinds share: where a named spawn point is, and a shot cloned there with its damage.</summary>
public static class PlantShot
{
    /// <summary>The world position of the plant's child <paramref name="childName"/>; the plant's own when it lacks one.</summary>
    public static Vector3 SpawnPoint(PlantEntity plant, string childName, out float localRotation)
    {
        var child = plant.transform.Find(childName);
        if (child == null)
        {
            Log.Warning($"Plant {plant.id} has no spawn point '{childName}'.");
            localRotation = 0f;
            return plant.transform.position;
        }
        localRotation = child.localRotation;
        return child.position;
    }

    public static Vector3 SpawnPoint(PlantEntity plant, string childName) => SpawnPoint(plant, childName, out _);

    // Made once: the shooters ask for a numbered mouth at every shot.
    private static readonly string[] NumberedPoints = Enumerable.Range(0, 8).Select(i => "BulletPosition_" + i).ToArray();

    /// <summary>The name of the numbered spawn point "BulletPosition_<paramref name="index"/>".</summary>
    public static string NumberedPoint(int index) =>
        (uint)index < (uint)NumberedPoints.Length ? NumberedPoints[index] : "BulletPosition_" + index;

    /// <summary>Clones the projectile at <paramref name="at"/> and sets what the creator sets before its first frame.</summary>
    public static PlantBulletEntity? Fire(SceneObject? prefab, Vector3 at, float attack, int effectRowIndex = -1, float rotation = 0f)
    {
        if (prefab == null) return null;
        var bullet = SceneObject.Instantiate(prefab, at with { Z = 0f }, rotation).GetComponent<PlantBulletEntity>();
        if (bullet == null) return null;
        bullet.attack = attack;
        bullet.effectRowIndex = effectRowIndex;
        return bullet;
    }
}
