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
        ["render"] = RenderWindow.Run,
        ["garvok"] = GarvokBench.Run,
        ["level"] = LevelBench.Run,
        ["defeat"] = DefeatBench.Run,
        ["startup"] = StartupBench.Run,
        ["builds"] = BuildsBench.Run,
        ["window"] = WindowSoak.Run,
    };

    // Asked for by name only: ten minutes of window, and builds made elsewhere.
    private static readonly string[] NotByDefault = { "window", "builds" };

    public static int Main(string[] args)
    {
        if (args is ["window-child", .. var rest])
        {
            WindowSoak.Child(rest);
            return Environment.ExitCode;
        }
        var names = args.Length > 0 ? args : Sections.Keys.Except(NotByDefault).ToArray();
        foreach (var name in names)
        {
            if (!Sections.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown section '{name}'. Known: {string.Join(", ", Sections.Keys)}");
                return 2;
            }
            run();
        }
        Summary.Print();
        return 0;
    }
}
