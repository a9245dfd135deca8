using System.Text;
using cfg;
using Loam;
using Loam.Testing;

namespace TableFuzz.Tests;

/// <summary>What one set of table files came to: a load error the loader owns up to, a clean minute of play, or something else.</summary>
public readonly record struct Outcome(string Name, bool Acceptable, string? Detail = null);

/// <summary>
/// Starts the real level headless on the table files in a folder, as the game would beside its executable,
/// and plays a minute of it with the waves on and a few plants on the lawn.
/// </summary>
public static class LevelRun
{
    public const float Seconds = 60f;
    private const string EmptyFileError = "Kedra加载到的配置文件为空！";

    // (plant, row, column, second): shooters in every row, a wall, and the one-shot plants once zombies are near
    private static readonly (int id, int row, int column, int at)[] Planting =
    [
        (1001, 0, 0, 0), (1002, 0, 1, 0), (1002, 1, 1, 0), (1002, 2, 1, 0), (1002, 3, 1, 0), (1002, 4, 1, 0),
        (1006, 2, 2, 0), (1007, 3, 2, 0), (1004, 1, 4, 0), (1005, 4, 5, 20), (1008, 0, 6, 25), (1003, 2, 6, 30),
    ];

    public static Outcome Play(string streamingAssets, int seed)
    {
        // The errors a mutated table leads to are what the run is judged by, so the test expects them.
        using var log = TestLog.ExpectErrors();
        // the loader's own word for an empty file, which is an empty table the level may do without
        static bool IsEmptyTable(string message) =>
            message.StartsWith(EmptyFileError, StringComparison.Ordinal) && message.EndsWith(".json", StringComparison.Ordinal);
        List<string> Errors() => log.Errors.Where(m => !IsEmptyTable(m)).ToList();
        var stdout = Console.Out;
        Console.SetOut(TextWriter.Null); // the loader prints each failure's trace there; the outcome says enough
        try
        {
            KedraUtils.ResetForTests();
            Application.platform = RuntimePlatform.WindowsPlayer;
            Application.streamingAssetsPath = streamingAssets;
            var test = TestHost.Create(seed);
            Content.GameContent.Register(test.Host);
            test.Host.Start(Content.Scenes.Level1Scene.Name);
            test.Step();
            if (KedraUtils.LoadFailure is { } failure) return LoadError(failure);
            if (Errors() is [var atStart, ..]) return new Outcome("errors at start", false, atStart);

            Hud.GameManager.Instance!.started = true;
            Zombie.Manager.ZombieTurnManager.Instance!.disable = false;
            var pending = new Queue<(int id, int row, int column, int at)>(Planting);
            for (int second = 0; second < Seconds; second++)
            {
                while (pending.Count > 0 && pending.Peek().at <= second)
                {
                    var (id, row, column, _) = pending.Dequeue();
                    Content.Scenes.LawnPlanting.PlantAt(id, row, column); // a plant whose record moved is simply not there
                }
                test.RunSeconds(1f);
                if (Errors() is [var playing, ..]) return new Outcome("errors while playing", false, $"at {second} s: {playing}");
            }
            return new Outcome(log.Errors.Any(IsEmptyTable) ? "level ran 60 s clean, an empty table reported" : "level ran 60 s clean", true);
        }
        catch (Exception e)
        {
            return new Outcome("exception escaped", false, e.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            KedraUtils.ResetForTests();
        }
    }

    /// <summary>A load error of one of the loader's own kinds, naming one of the twelve files, is an answer; anything else is not.</summary>
    public static Outcome LoadError(Exception failure)
    {
        if (failure is not TableLoadException load || !Tables.FileNames.Contains(load.FileName) || !load.Message.Contains(load.FileName + ".json"))
            return new Outcome("load failure without a file", false, failure.ToString());
        // the library's own errors (a JsonException, a dictionary's ArgumentException) would reach the player in its words
        string? kind = load.InnerException switch
        {
            TableSyntaxException => "not JSON",
            DecoderFallbackException => "not UTF-8",
            TableSerializationException { Repeated: true } => "key written twice",
            TableSerializationException => "format",
            TableValueException { Key: "id", Reason: var r } when r.StartsWith("id ", StringComparison.Ordinal) => "duplicate id",
            TableValueException => "bad value",
            MissingRecordsException => "missing records",
            IOException => "unreadable",
            _ => null,
        };
        return kind == null
            ? new Outcome("load error of an unknown kind", false, load.ToString())
            : new Outcome("load error: " + kind, true, load.Message);
    }
}
