namespace Content.Scenes;

/// <summary>For development scenes that set the lawn up themselves: the battle runs at once, the waves stay off.</summary>
public static class DevelopmentStart
{
    public static void StartWithoutWaves()
    {
        var waves = Zombie.Manager.ZombieTurnManager.Instance;
        if (waves != null) waves.disable = true;
        global::Hud.GameManager.Instance?.SkipOpening();
    }
}
