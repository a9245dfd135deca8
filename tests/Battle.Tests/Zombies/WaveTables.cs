using System.Text.Json.Nodes;

namespace Battle.Tests.Zombies;

/// <summary>
/// The shipped tables with the wave table replaced, for the length of a test. The game reads its tables
/// through <see cref="KedraUtils.Tables"/>; the shipped ones come back on dispose.
/// </summary>
public sealed class WaveTables : IDisposable
{
    private readonly cfg.Tables _shipped;

    public WaveTables(string wavesJson)
    {
        // the shipped tables may not have been read yet in this run: read them from where the level does
        Loam.Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Loam.Application.platform = Loam.RuntimePlatform.WindowsPlayer;
        _shipped = KedraUtils.Tables;
        var folder = Path.Combine(Loam.Application.streamingAssetsPath, "Kedra", "output");
        KedraUtils.Tables = new cfg.Tables(name => name == "lwn_zombieturn"
            ? JsonNode.Parse(wavesJson)
            : JsonNode.Parse(File.ReadAllText(Path.Combine(folder, name + ".json"))));
    }

    /// <summary>One wave record as the table writes it.</summary>
    public static string Wave(float wait, float duration, params string[] ids) => Wave(wait, duration, false, false, ids);

    public static string Wave(float wait, float duration, bool big, bool last, params string[] ids) =>
        $$"""{"wait_time": {{wait}}, "duration": {{duration}}, "big_wave": {{(big ? "true" : "false")}}, "last_wave": {{(last ? "true" : "false")}}, "is_random": false, "zombie_id_list": [{{string.Join(", ", ids.Select(i => "\"" + i + "\""))}}]}""";

    public static string Of(params string[] waves) => "[" + string.Join(", ", waves) + "]";

    public void Dispose() => KedraUtils.Tables = _shipped;
}
