/*
 * Encodes float samples as little-endian PCM behind a 44-byte header. The overloads chain from
 * clip to path to stream, and the sizes come from the sample count up front, so the stream never
 * has to seek.
 */
using System.Buffers.Binary;

namespace Content.Sound;

/// <summary>Writes a clip as a 16-bit mono PCM WAV, for listening to and checking sounds outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, SynthClip clip) => Write(path, clip.Samples, clip.SampleRate);

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        // Resolving the full path first gives a bare file name a folder too; File.Create does not
        // make missing folders itself.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, samples, sampleRate);
    }

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes, so it is 44 - 8 = 36 plus the data: 100
        // samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so non-finite samples become silence before the cast.
            // Scaling by 32767 keeps both ends within a short: -1 gives -32767.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)MathF.Round(s * 32767f));
        }
        stream.Write(data);
    }
}
