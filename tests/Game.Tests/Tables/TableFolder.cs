using System.Text.Json.Nodes;
using Loam;

namespace Game.Tests.Tables;

/// <summary>
/// A throw-away streaming-assets folder holding a copy of the shipped tables, in which a test replaces
/// the files it is about. While it lives the game is a Windows player reading from it, and the tables
/// accessor starts from scratch.
/// </summary>
public sealed class TableFolder : IDisposable
{
    private readonly RuntimePlatform _platform = Application.platform;
    private readonly string _streamingAssets = Application.streamingAssetsPath;
    private readonly string _dataPath = Application.dataPath;
    private readonly TextWriter _stdout = Console.Out;

    public TableFolder(bool withShippedTables = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "kedra-" + Guid.NewGuid().ToString("N"));
        Output = Path.Combine(Root, "Kedra", "output");
        Directory.CreateDirectory(Output);
        if (withShippedTables)
            foreach (var file in Directory.GetFiles(ShippedOutput, "*.json"))
                File.Copy(file, Path.Combine(Output, Path.GetFileName(file)));
        Application.platform = RuntimePlatform.WindowsPlayer;
        Application.streamingAssetsPath = Root;
        // The loader prints a failing load's exception to standard output; keep test runs readable.
        Console.SetOut(TextWriter.Null);
        KedraUtils.ResetForTests();
    }

    /// <summary>The tables that the build copies beside the game.</summary>
    public static string ShippedOutput => Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Kedra", "output");

    public string Root { get; }
    public string Output { get; }

    public TableFolder Write(string table, string json)
    {
        File.WriteAllText(Path.Combine(Output, table + ".json"), json);
        return this;
    }

    /// <summary>Sets one key of one record of a table in the folder to a JSON value ("-1", "[\"2001*3\"]").</summary>
    public TableFolder Set(string table, int record, string key, string valueJson)
    {
        var path = Path.Combine(Output, table + ".json");
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        root[record]!.AsObject()[key] = JsonNode.Parse(valueJson);
        File.WriteAllText(path, root.ToJsonString());
        return this;
    }

    public TableFolder Delete(string table)
    {
        File.Delete(Path.Combine(Output, table + ".json"));
        return this;
    }

    public void Dispose()
    {
        KedraUtils.ResetForTests();
        Application.platform = _platform;
        Application.streamingAssetsPath = _streamingAssets;
        Application.dataPath = _dataPath;
        Console.SetOut(_stdout);
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
