namespace PlantBullet.Entity.Bullets;

/// <summary>The plain berry shot; the berry power-up makes it a quarter stronger.</summary>
public class PlantBullet1 : PlantBulletEntity
{
    public const int BerryPowerUp = 2;

    public override void OnStart()
    {
        if (Hud.GameManager.Instance?.strengthenIndex == BerryPowerUp) attack *= 1.25f;
    }
}
