namespace PlantBullet.Entity;

/// <summary>A projectile that sets off sideways or straight up, as the plant that made it saw its zombie.</summary>
public interface ILeapingBullet
{
    void SetDirection(bool left, bool right, bool middle);
}
