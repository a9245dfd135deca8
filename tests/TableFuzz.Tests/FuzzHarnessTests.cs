/*
 * Tests the parts that a fuzz run depends on: TableMutator damages tables from a seeded Random,
 * PastTheLimits lists values beyond the loader's limits, and LevelRun plays a folder of tables and
 * judges load errors. Tables travel as a dictionary from file name without extension to raw bytes,
 * which the mutator changes in place. The clean-minute case writes them to disk, because
 * LevelRun.Play takes a root folder; the others work in memory.
 */
using System.Text.Json.Nodes;
using cfg;

namespace TableFuzz.Tests;

/// <summary>The fuzz test's own parts: a case is its seed, unbroken tables play clean, and only the loader's own errors count as answers.</summary>
public class FuzzHarnessTests
{
    /// <summary>
    /// Reads the disk on each call, so a test can alter its copy without touching another's.
    /// </summary>
    private static Dictionary<string, byte[]> Shipped() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Kedra", "output"), "*.json")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllBytes);

    [Fact]
    public void The_same_seed_breaks_the_files_the_same_way_and_another_seed_does_not()
    {
        // Three separate copies, since Break alters the dictionary it is given.
        var (a, b, c) = (Shipped(), Shipped(), Shipped());
        var faults = new TableMutator(new Random(5)).Break(a);
        Assert.Equal(faults, new TableMutator(new Random(5)).Break(b));
        new TableMutator(new Random(6)).Break(c);

        Assert.All(a, f => Assert.Equal(f.Value, b[f.Key]));
        Assert.Contains(a, f => !f.Value.SequenceEqual(c[f.Key]));
        // Guards against a mutator that changes nothing, for which equal results from equal seeds
        // would prove nothing.
        Assert.Contains(a, f => !f.Value.SequenceEqual(Shipped()[f.Key]));
    }

    [Fact]
    public void The_shipped_tables_play_a_clean_minute()
    {
        var root = Path.Combine(Path.GetTempPath(), "garvok-fuzz-" + Guid.NewGuid().ToString("N"));
        // Play gets the root, so the tables have to sit in Kedra/output beneath it.
        var folder = Path.Combine(root, "Kedra", "output");
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var (name, bytes) in Shipped()) File.WriteAllBytes(Path.Combine(folder, name + ".json"), bytes);

            Assert.Equal(new Outcome("level ran 60 s clean", true), LevelRun.Play(root, seed: 1));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>
    /// The last column is the finder's own wording, not the loader's message. In the last row a
    /// zombie is changed but a difficulty is reported: health 1 × the shipped 0.6 drops to 0.
    /// </summary>
    [Theory]
    [InlineData("lwn_card", 0, "sun", "-1", "card 0: sun below 0")]
    [InlineData("lwn_zombie", 2, "attack", "-40", "zombie 2: attack below 0")]
    [InlineData("lwn_zombie", 2, "speed", "0", "zombie 2: speed")]
    [InlineData("lwn_zombie", 2, "speed", "1000", "zombie 2: speed")]
    [InlineData("lwn_zombieturn", 3, "duration", "1e30", "wave 3: duration")]
    [InlineData("lwn_zombieturn", 19, "zombie_id_list", "[]", "last wave empty")]
    [InlineData("lwn_gamedifficulty", 1, "speed_power", "0", "difficulty 1: speed_power")]
    [InlineData("lwn_gamedifficulty", 1, "health_power", "1e30", "difficulty 1: health_power")]
    [InlineData("lwn_zombie", 0, "health", "1", "difficulty 0: health_power leaves a zombie no health")]
    public void The_fuzz_test_knows_each_limit_of_the_loader(string file, int record, string key, string value, string past)
    {
        var files = Shipped();
        // The unchanged tables must give no finding, or the one expected below could have been
        // there already.
        Assert.Empty(PastTheLimits.Find(files));
        var root = JsonNode.Parse(files[file])!.AsArray();
        root[record]![key] = JsonNode.Parse(value);
        files[file] = System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());

        // Contains, because one changed value may cross several limits.
        Assert.Contains(past, PastTheLimits.Find(files));
    }

    /// <summary>
    /// Zero bytes, a lone byte order mark and an empty array all load as a table without records,
    /// not as a failure, so the finder has to report the missing cards itself.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { (byte)'[', (byte)']' })]
    public void An_empty_card_table_is_past_the_limits_too(byte[] content)
    {
        var files = Shipped();
        files["lwn_card"] = content;

        Assert.Equal(["no cards"], PastTheLimits.Find(files));
    }

    /// <summary>
    /// Builds the exception from a label, so the theory rows stay plain strings. A label without an
    /// arm of its own, such as "not a table error", falls to the last one.
    /// </summary>
    private static Exception Failure(string which) => which switch
    {
        "bad value" => new TableLoadException("lwn_zombie", new TableValueException(0, 2001, "speed", "x")),
        "duplicate id" => new TableLoadException("lwn_card", new TableValueException(1, 1001, "id", "id 1001 已经是第 1 条记录的 id")),
        "not JSON" => new TableLoadException("lwn_card", new TableSyntaxException(3, 7, 1, 1002, "sun", "x", new System.Text.Json.JsonException())),
        "the library's duplicate-key error" => new TableLoadException("lwn_card", new ArgumentException("An item with the same key has already been added.")),
        "the library's syntax error" => new TableLoadException("lwn_card", new System.Text.Json.JsonException("'x' is an invalid start of a value. LineNumber: 0")),
        "crash inside the loader" => new TableLoadException("lwn_card", new NullReferenceException()),
        "argument out of range" => new TableLoadException("lwn_card", new ArgumentOutOfRangeException("i")),
        "a file that is no table" => new TableLoadException("not_a_table", new TableSerializationException("id")),
        _ => new InvalidOperationException("no file named"),
    };

    /// <summary>
    /// Two conditions must both hold: the file named is a table, and the inner exception is one of
    /// the loader's own types. The ArgumentException row fails the second although it names
    /// lwn_card; "not_a_table" fails the first although its inner type fits.
    /// </summary>
    [Theory]
    [InlineData("bad value", true)]
    [InlineData("duplicate id", true)]
    [InlineData("not JSON", true)]
    [InlineData("the library's duplicate-key error", false)]
    [InlineData("the library's syntax error", false)]
    [InlineData("crash inside the loader", false)]
    [InlineData("argument out of range", false)]
    [InlineData("a file that is no table", false)]
    [InlineData("not a table error", false)]
    public void Only_a_load_error_of_the_loaders_kinds_naming_a_table_file_counts_as_an_answer(string which, bool acceptable)
    {
        Assert.Equal(acceptable, LevelRun.LoadError(Failure(which)).Acceptable);
    }
}
