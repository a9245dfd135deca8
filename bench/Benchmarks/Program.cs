namespace Benchmarks;

/// <summary>Runs the benchmark sections named on the command line (all but the by-name ones when none is named).</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Sections = new()
    {
        ["physics"] = PhysicsBench.Run,
        ["tables"] = TableBench.Run,
        ["battle"] = BattleBench.Run,
        ["interface"] = InterfaceBench.Run,
        ["garvok"] = GarvokBench.Run,
        ["level"] = LevelBench.Run,
        ["defeat"] = DefeatBench.Run,
        ["startup"] = StartupBench.Run,
        ["builds"] = BuildsBench.Run,
    };

    /// <summary>Sections left out of the full run: slow, and they time builds made elsewhere.</summary>
    private static readonly HashSet<string> OnlyByName = new() { "builds" };

    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Sections.Keys.Where(k => !OnlyByName.Contains(k)).ToArray();
        foreach (var name in names)
        {
            if (!Sections.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown section '{name}'. Known: {string.Join(", ", Sections.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
