namespace Game;

/// <summary>Tags the rules look objects up by.</summary>
public static class Tags
{
    public const string Plant = "Plant";
    public const string Shovel = "Shovel";
    public const string Zombie = "Zombie";
    public const string PlantBullet = "PlantBullet";
    public const string Garvok = "Garvok";
}
