/*
 * Builds audio clips from a synthesized clip's name, samples and rate, singly or by the
 * dictionary.
 */
using Loam;

namespace Content.Sound;

/// <summary>Turns synthesized clips into the engine's audio clips.</summary>
public static class ClipBinding
{
    public static AudioClip ToAudioClip(this SynthClip clip) => new(clip.Name, clip.Samples, clip.SampleRate);

    /// <summary>
    /// Keyed by each clip's own Name, not the incoming key; two clips sharing a Name make this
    /// throw.
    /// </summary>
    public static Dictionary<string, AudioClip> ToAudioClips(this IReadOnlyDictionary<string, SynthClip> clips) =>
        clips.Values.ToDictionary(c => c.Name, c => c.ToAudioClip(), StringComparer.Ordinal);
}
