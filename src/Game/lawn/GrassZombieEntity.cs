using Loam;

namespace Grass.Entity;

/// <summary>The zombies of one row, in the order they joined it.</summary>
public class GrassZombieEntity
{
    public readonly int rowIndex;
    public readonly List<SceneObject> zombieObjList = new();
    private readonly System.Collections.ObjectModel.ReadOnlyCollection<SceneObject> _view;

    public GrassZombieEntity(int rowIndex)
    {
        this.rowIndex = rowIndex;
        _view = zombieObjList.AsReadOnly();
    }

    /// <summary>The row's zombies, read-only, falling ones included. A zombie leaves its row when it goes, however it goes.</summary>
    public IReadOnlyList<SceneObject> Zombies => _view;

    public bool IsEmpty() => zombieObjList.Count == 0;

    /// <summary>Whether the row holds a zombie worth aiming at.</summary>
    public bool HasTarget()
    {
        foreach (var obj in zombieObjList)
            if (obj.GetComponent<Zombie.Entity.ZombieEntity>() is { IsTarget: true }) return true;
        return false;
    }


    public void AddZombie(SceneObject zombieObj)
    {
        var zombie = zombieObj.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null) return;
        zombie.rowIndex = rowIndex;
        zombieObjList.Add(zombieObj);
    }

    public bool RemoveZombie(SceneObject zombieObj) => zombieObjList.Remove(zombieObj);
}
