namespace Game;

/// <summary>Draw order bands: the lawn at the back, then plants and zombies by row, shots, effects, the hand.</summary>
public static class SortingOrders
{
    public const int Background = -1000;
    public const int Shadow = -500;
    public const int Plant = 0;
    public const int Zombie = 200;
    public const int Bullet = 600;
    public const int Effect = 700;
    public const int Sun = 800;
    public const int Hand = 900;

    /// <summary>Above every row band of the actors: what is held up over them (his hand's plant) starts past it.</summary>
    public const int ActorsTop = Zombie + 4 * 20 + 19;

    /// <summary>Lower rows stand in front of higher ones.</summary>
    public static int ForRow(int band, int row) => band + row * 20;
}
