namespace PlantBullet.Enum;

/// <summary>Which way a flying shot travels along x.</summary>
public enum BulletDirection
{
    Right = 0,
    Left = 1,
}
