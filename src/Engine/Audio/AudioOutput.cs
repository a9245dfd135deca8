/*
 * Shared slot where audio sources find their backend; null skips the call.
 */
namespace Loam;

public static class AudioOutput
{
    public static IAudioBackend? Backend { get; set; }
}
