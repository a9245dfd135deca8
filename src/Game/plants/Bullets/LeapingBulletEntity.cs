namespace PlantBullet.Entity;

/// <summary>A projectile that sets off sideways or straight up, as the plant that made it saw its zombie.</summary>
public abstract class LeapingBulletEntity : PlantBulletEntity
{
    public bool left;
    public bool right;
    public bool middle;

    public void SetDirection(bool left, bool right, bool middle)
    {
        this.left = left;
        this.right = right;
        this.middle = middle;
    }
}
