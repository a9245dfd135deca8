namespace Zombie.Entity.Zombies;

/// <summary>Every zombie without a kind of its own, whatever it wears: the base behaviour as it stands.</summary>
public class ZombieDefault : ZombieEntity
{
    public override void InitBuild() { }
}
