using Loam;

namespace Battle.Tests.Zombies;

/// <summary>What the mixer started: the clips of its channels that began at or after a moment.</summary>
public static class Heard
{
    public static List<AudioClip> Since(float time) =>
        Audio.Manager.AudioManager.Instance!.m_channels
            .Where(c => c.channel.clip != null && c.keyOnTime >= time)
            .Select(c => c.channel.clip!)
            .ToList();

    public static string Names(float time) => string.Join(", ", Since(time).Select(c => c.name));

    public static AudioClip Clip(string name) => Content.GameContent.Assets.Clip(name)!;
}
