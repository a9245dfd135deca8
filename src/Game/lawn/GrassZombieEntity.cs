using Loam;

namespace Grass.Entity;

/// <summary>The zombies of one row, in the order they joined it.</summary>
public class GrassZombieEntity
{
    public readonly int rowIndex;
    public readonly List<SceneObject> zombieObjList = new();

    public GrassZombieEntity(int rowIndex) => this.rowIndex = rowIndex;

    public bool IsEmpty() => zombieObjList.Count == 0;

    public void AddZombie(SceneObject zombieObj)
    {
        var zombie = zombieObj.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null) return;
        zombie.rowIndex = rowIndex;
        zombieObjList.Add(zombieObj);
    }

    public bool RemoveZombie(SceneObject zombieObj) => zombieObjList.Remove(zombieObj);
}
