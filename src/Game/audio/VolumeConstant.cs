namespace Audio.Constant;

/// <summary>
/// The player's three volumes for the life of the process: what the menu sliders show and what each new
/// scene's mixer starts from. Nothing is written to disk.
/// </summary>
public static class VolumeConstant
{
    public const float DefaultMusicVolume = 0.2f;
    public const float DefaultEffectVolume = 0.2f;
    public const float DefaultSayVolume = 0.8f;

    public static float musicVolume = DefaultMusicVolume;
    public static float effectVolume = DefaultEffectVolume;
    public static float sayVolume = DefaultSayVolume;
}
