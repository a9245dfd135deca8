namespace Loam;

/// <summary>What makes sources audible. Null means silent; the desktop installs a real one when a device opens.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    void Update(AudioSource source);
}
