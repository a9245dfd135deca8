using System.Buffers.Binary;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Content.Art.Atlas;

/// <summary>How a cached build went, for the log.</summary>
public enum AtlasCacheOutcome { Hit, Missing, Stale, Damaged, Unwritable, Off }

/// <summary>
/// The rasterised atlas kept in a file between runs, keyed by a hash of every recipe's recorded drawing (or of
/// the code that draws them, when the caller names it), its placement, the options and the game's version.
/// Recording is cheap next to rasterising, so a run that finds a matching file only records, hashes and reads;
/// keyed by the code, it only reads. The file is never required: a missing, stale or damaged one
/// is rebuilt and rewritten (temp file then rename), and a folder that cannot be written only costs the write.
/// </summary>
public static class AtlasCache
{
    public const string FileName = "atlas.bin";
    private static readonly byte[] Magic = "GBATLAS1"u8.ToArray();
    private const int KeyBytes = 32;

    /// <summary>The atlas for these recipes, read from <paramref name="folder"/> when it holds a matching one; null folder: no cache.</summary>
    public static SpriteAtlas Load(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options, string? folder, string version) =>
        Load(recipes, options, folder, version, out _, out _);

    public static SpriteAtlas Load(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options, string? folder, string version,
                                   out AtlasCacheOutcome outcome, out string? problem) =>
        Load(recipes, options, folder, version, null, out outcome, out problem);

    /// <summary>
    /// With <paramref name="code"/> (see <see cref="CodeIdentity"/>) standing for the recipes' drawings, the key is
    /// that, the placement and the options, and a run that finds a matching file records nothing at all.
    /// </summary>
    public static SpriteAtlas Load(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options, string? folder, string version, string? code,
                                   out AtlasCacheOutcome outcome, out string? problem)
    {
        var layout = AtlasBuilder.Lay(recipes, options);
        SKPicture[]? pictures = null;
        try
        {
            problem = null;
            if (folder == null)
            {
                outcome = AtlasCacheOutcome.Off;
                return AtlasBuilder.Render(recipes, layout, pictures = AtlasBuilder.Record(recipes, layout));
            }
            if (code == null) pictures = AtlasBuilder.Record(recipes, layout);
            var key = Key(recipes, layout, pictures, version, code);
            var path = Path.Combine(folder, FileName);
            outcome = TryRead(path, key, layout, out var pages);
            if (outcome == AtlasCacheOutcome.Hit) return new SpriteAtlas(layout.Options.PixelsPerUnit, pages!, layout.Entries);
            pictures ??= AtlasBuilder.Record(recipes, layout);
            var atlas = AtlasBuilder.Render(recipes, layout, pictures);
            problem = TryWrite(folder, path, key, atlas.Pages);
            if (problem != null) outcome = AtlasCacheOutcome.Unwritable;
            return atlas;
        }
        finally
        {
            if (pictures != null) foreach (var p in pictures) p.Dispose();
        }
    }

    /// <summary>The hash the file is keyed by; with <paramref name="code"/>, the one that stands in for the recordings.</summary>
    public static string Key(IReadOnlyList<SpriteRecipe> recipes, AtlasOptions? options, string version, string? code = null)
    {
        var layout = AtlasBuilder.Lay(recipes, options);
        if (code != null) return Convert.ToHexString(Key(recipes, layout, null, version, code));
        var pictures = AtlasBuilder.Record(recipes, layout);
        try
        {
            return Convert.ToHexString(Key(recipes, layout, pictures, version, null));
        }
        finally
        {
            foreach (var p in pictures) p.Dispose();
        }
    }

    /// <summary>
    /// What the drawings of recipes written in <paramref name="root"/> can depend on: the module version id of it and
    /// of every assembly it reaches that is not the runtime's, and the runtime's version. A deterministic build gives
    /// a new id whenever an assembly's code or embedded data changes, any other build a new one every time, so an
    /// edited recipe always misses. Null when an assembly cannot be found: then only the recordings will do.
    /// </summary>
    public static string? CodeIdentity(Assembly root)
    {
        var ids = new SortedDictionary<string, Guid>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>();
        pending.Push(root);
        try
        {
            while (pending.TryPop(out var assembly))
            {
                if (assembly.IsDynamic) return null;
                if (!ids.TryAdd(assembly.GetName().Name ?? "", assembly.ManifestModule.ModuleVersionId)) continue;
                foreach (var reference in assembly.GetReferencedAssemblies())
                    if (!IsRuntimes(reference.Name) && !ids.ContainsKey(reference.Name!)) pending.Push(Assembly.Load(reference));
            }
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            return null;
        }
        return $"runtime {Environment.Version}|" + string.Join("|", ids.Select(p => $"{p.Key} {p.Value:N}"));
    }

    private static bool IsRuntimes(string? name) =>
        name is null or "netstandard" or "mscorlib" or "System" || name.StartsWith("System.", StringComparison.Ordinal) ||
        name.StartsWith("Microsoft.", StringComparison.Ordinal);

    private static byte[] Key(IReadOnlyList<SpriteRecipe> recipes, AtlasBuilder.Layout layout, SKPicture[]? pictures, string version, string? code)
    {
        byte[][]? drawings = null;
        if (pictures != null)
        {
            var hashed = drawings = new byte[pictures.Length][];
            Parallel.For(0, pictures.Length, i =>
            {
                using var data = pictures[i].Serialize();
                hashed[i] = SHA256.HashData(data.AsSpan());
            });
        }
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var o = layout.Options;
        Text(hash, $"{Encoding.UTF8.GetString(Magic)}|{version}|skia {typeof(SKPicture).Assembly.GetName().Version}|" +
                   $"{o.PixelsPerUnit:R}|{o.MaxPageSize}|{o.Padding}|{o.Premultiplied}|{layout.PageSizes.Length}" +
                   (code == null ? "|recorded" : $"|code {code}"));
        for (int i = 0; i < recipes.Count; i++)
        {
            var e = layout.Entries[recipes[i].Name];
            Text(hash, $"|{e.Name}|{e.Page}|{e.Region.X},{e.Region.Y},{e.Region.W},{e.Region.H}|{e.Width:R},{e.Height:R},{e.PivotX:R},{e.PivotY:R}|");
            if (drawings != null) hash.AppendData(drawings[i]);
        }
        return hash.GetHashAndReset();
    }

    private static void Text(IncrementalHash hash, string s) => hash.AppendData(Encoding.UTF8.GetBytes(s));

    private static int HeaderBytes(int pages) => Magic.Length + KeyBytes + 4 + pages * 9;

    private static AtlasCacheOutcome TryRead(string path, byte[] key, AtlasBuilder.Layout layout, out AtlasPage[]? pages)
    {
        pages = null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var sizes = layout.PageSizes;
            long expected = HeaderBytes(sizes.Length) + sizes.Sum(s => (long)s.Width * s.Height * 4);
            var header = new byte[HeaderBytes(sizes.Length)];
            if (file.Length < Magic.Length + KeyBytes) return AtlasCacheOutcome.Damaged;
            file.ReadExactly(header, 0, Magic.Length + KeyBytes);
            if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return AtlasCacheOutcome.Damaged;
            if (!header.AsSpan(Magic.Length, KeyBytes).SequenceEqual(key)) return AtlasCacheOutcome.Stale;
            if (file.Length != expected) return AtlasCacheOutcome.Damaged;
            file.ReadExactly(header, Magic.Length + KeyBytes, header.Length - Magic.Length - KeyBytes);
            var rest = header.AsSpan(Magic.Length + KeyBytes);
            if (BinaryPrimitives.ReadInt32LittleEndian(rest) != sizes.Length) return AtlasCacheOutcome.Damaged;
            var read = new AtlasPage[sizes.Length];
            for (int i = 0; i < sizes.Length; i++)
            {
                var at = rest.Slice(4 + i * 9);
                if (BinaryPrimitives.ReadInt32LittleEndian(at) != sizes[i].Width || BinaryPrimitives.ReadInt32LittleEndian(at[4..]) != sizes[i].Height ||
                    at[8] != (layout.Options.Premultiplied ? 1 : 0))
                    return AtlasCacheOutcome.Damaged;
                read[i] = new AtlasPage(sizes[i].Width, sizes[i].Height, layout.Options.Premultiplied);
            }
            foreach (var page in read) file.ReadExactly(page.Pixels);
            pages = read;
            return AtlasCacheOutcome.Hit;
        }
        catch (FileNotFoundException) { return AtlasCacheOutcome.Missing; }
        catch (DirectoryNotFoundException) { return AtlasCacheOutcome.Missing; }
        catch (EndOfStreamException) { return AtlasCacheOutcome.Damaged; }
        catch (IOException) { return AtlasCacheOutcome.Damaged; }
        catch (UnauthorizedAccessException) { return AtlasCacheOutcome.Damaged; }
    }

    /// <summary>Writes the pages beside the final file and renames them over it; the reason it could not, or null.</summary>
    private static string? TryWrite(string folder, string path, byte[] key, IReadOnlyList<AtlasPage> pages)
    {
        string temp = Path.Combine(folder, $"{FileName}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            var header = new byte[HeaderBytes(pages.Count)];
            Magic.CopyTo(header, 0);
            key.CopyTo(header, Magic.Length);
            var rest = header.AsSpan(Magic.Length + KeyBytes);
            BinaryPrimitives.WriteInt32LittleEndian(rest, pages.Count);
            for (int i = 0; i < pages.Count; i++)
            {
                var at = rest.Slice(4 + i * 9);
                BinaryPrimitives.WriteInt32LittleEndian(at, pages[i].Width);
                BinaryPrimitives.WriteInt32LittleEndian(at[4..], pages[i].Height);
                at[8] = (byte)(pages[i].Premultiplied ? 1 : 0);
            }
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                foreach (var page in pages) file.Write(page.Pixels);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try { File.Delete(temp); } catch (Exception) { /* nothing more to lose */ }
            return $"the atlas cache could not be written to {folder}: {e.Message}";
        }
    }
}
