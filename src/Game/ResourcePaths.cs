namespace Game;

/// <summary>Where the per-id and per-name resources live, one place for the game's code and the content's.</summary>
public static class ResourcePaths
{
    /// <summary>What a plant's and a zombie's template path begin with; the table's id follows.</summary>
    public const string PlantPrefix = "Prefabs/Plants/Plant", ZombiePrefix = "Prefabs/Zombies/Zombie";
    public static string Plant(int id) => PlantPrefix + id;
    public static string Zombie(int id) => ZombiePrefix + id;

    /// <summary>Garvok's voice clips: the root, then a kind's folder, then the sound's name.</summary>
    public const string VoiceRoot = "Audio/Garvok/";
    public const string VoiceNormal = "Normal/", VoiceEffect = "Effect/", VoiceSelect = "Select/", VoiceOption = "Option/";
    public static string Voice(string folder, string sound) => VoiceRoot + folder + sound;

    /// <summary>Garvok's shots, by name.</summary>
    public const string GarvokBulletRoot = "Prefabs/GarvokBullet/";
    public static string GarvokBullet(string name) => GarvokBulletRoot + name;
}
