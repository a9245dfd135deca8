namespace Loam;

public static class FileSystem
{
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Whole-file read as UTF-8; throws when the file cannot be read, and when it is not UTF-8 text
    /// (a <see cref="System.Text.DecoderFallbackException"/> whose index is the offending byte's offset), so
    /// that bad bytes are not quietly turned into replacement characters. A byte-order mark is kept.
    /// </summary>
    public static string ReadAllText(string path) => StrictUtf8.GetString(File.ReadAllBytes(path));
}
