using System.Globalization;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace TableFuzz.Tests;

/// <summary>
/// Seeded faults in the shipped tables, a few hundred cases (GARVOK_FUZZ_CASES for more, GARVOK_FUZZ_SEED for
/// another series, GARVOK_FUZZ_CASE to replay one). Each must end in a load error of the loader's kinds naming
/// its file, or in a minute of play with the waves on and no error logged; files holding a value past one of
/// the loader's limits (<see cref="cfg.TableLimits"/>) must end in a load error.
/// </summary>
public sealed class TableFuzzTests(ITestOutputHelper log, TableFuzzTests.Report report) : IDisposable, IClassFixture<TableFuzzTests.Report>
{
    private const int DefaultCases = 400;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "garvok-fuzz-" + Guid.NewGuid().ToString("N"));

    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Kedra", "output");

    [Fact]
    public void Broken_tables_end_in_a_named_load_error_or_a_clean_minute_of_play()
    {
        int cases = Setting("GARVOK_FUZZ_CASES", DefaultCases);
        int series = Setting("GARVOK_FUZZ_SEED", 13);
        int? only = Environment.GetEnvironmentVariable("GARVOK_FUZZ_CASE") is { } one ? int.Parse(one, CultureInfo.InvariantCulture) : null;
        var shipped = Directory.GetFiles(Shipped, "*.json").ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllBytes);
        Assert.Equal(12, shipped.Count);
        var folder = Path.Combine(_root, "Kedra", "output");
        Directory.CreateDirectory(folder);

        var tally = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var failures = new List<string>();
        int pastLimits = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (int n in only is { } single ? [single] : Enumerable.Range(0, cases))
        {
            int seed = unchecked(series * 100_003 + n);
            var files = new Dictionary<string, byte[]>(shipped);
            var faults = new TableMutator(new Random(seed)).Break(files);
            foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name + ".json"), bytes);

            var outcome = LevelRun.Play(_root, seed);
            var past = PastTheLimits.Find(files);
            if (past.Count > 0) pastLimits++;
            if (past.Count > 0 && outcome.Acceptable && !outcome.Name.StartsWith("load error", StringComparison.Ordinal))
                outcome = new Outcome("a value past a limit played", false, string.Join("; ", past));
            tally[outcome.Name] = tally.GetValueOrDefault(outcome.Name) + 1;
            if (!outcome.Acceptable)
                failures.Add($"case {n} (GARVOK_FUZZ_SEED={series} GARVOK_FUZZ_CASE={n}): {outcome.Name}\n  {string.Join("\n  ", faults)}\n  {outcome.Detail}");
        }

        var tallyText = new StringBuilder($"table fuzz: {(only == null ? cases : 1)} cases, series {series}, {clock.Elapsed.TotalSeconds:F0} s\n");
        foreach (var (name, count) in tally) tallyText.Append($"  {count,5}  {name}\n");
        tallyText.Append($"  {failures.Count,5}  anything else (must be 0)\n");
        tallyText.Append($"  ({pastLimits} cases held a value past one of the loader's limits)\n");
        log.WriteLine(tallyText.ToString());
        report.Say(tallyText.ToString().TrimEnd()); // the tally belongs in every run's log, not only a failing one
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
    }

    /// <summary>Speaks through the runner's diagnostic messages, which every run prints (see xunit.runner.json).</summary>
    public sealed class Report(IMessageSink sink)
    {
        public void Say(string text) => sink.OnMessage(new DiagnosticMessage(text));
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }
}
