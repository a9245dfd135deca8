namespace Game;

/// <summary>The physics layers the game uses; the layer numbers 6 and 9 are fixed by the rules.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int PlantBullet = 8;
    public const int Plant = 6;
    public const int Hand = 9;
    public const int Zombie = 10;
    public const int Lawn = 11;
    public const int Garvok = 12;
    public const int ZombieBullet = 13;

    public static readonly (int index, string name)[] Names =
    {
        (Default, "Default"), (Plant, "Plant"), (PlantBullet, "PlantBullet"), (Hand, "Hand"),
        (Zombie, "Zombie"), (Lawn, "Lawn"), (Garvok, "Garvok"), (ZombieBullet, "ZombieBullet"),
    };
}
