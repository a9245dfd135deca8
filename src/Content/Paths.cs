namespace Content;

/// <summary>Resource paths of templates that scenes and managers hold, apart from the per-id plant and zombie ones.</summary>
public static class Templates
{
    public const string LoseEquipment = "Prefabs/Effects/ZombieLoseEquipment";
    public const string LoseHead = "Prefabs/Effects/ZombieLoseHead";
    public const string Sun = "Prefabs/Sun/Sun";
    /// <summary>What a plant's and a zombie's path begin with; the table's id follows.</summary>
    public const string PlantPrefix = Game.ResourcePaths.PlantPrefix, ZombiePrefix = Game.ResourcePaths.ZombiePrefix;
    public static string Plant(int id) => Game.ResourcePaths.Plant(id);
    public static string Zombie(int id) => Game.ResourcePaths.Zombie(id);
}

/// <summary>Resource paths of sounds the scene hands to its managers.</summary>
public static class Sounds
{
    public const string PlantDeath = "Audio/Sfx/PlantDeath";
    public const string BigWave = "Audio/Sfx/BigWave";
    public const string LastWave = "Audio/Sfx/LastWave";
    public const string Prelude = "Audio/Music/Prelude";
    public const string BattleLoop = "Audio/" + Sound.Sets.Music.Battle;
    public const string ReadySetGo = "Audio/" + Sound.Sets.Cues.ReadySetGo;
    public const string PanelWhoosh = "Audio/" + Sound.Sets.Cues.PanelWhoosh;
}
