/*
 * Runs a batch of levels across several processes and reports on them, the same executable serving
 * as parent and as worker. Parent settles the tables folder, loads the tables once as a test,
 * writes each level as a text line and gives the lines to Run, which starts the workers and feeds
 * them from a shared queue. Records come back in any order, so Parent sorts them before
 * BalanceFigures formats the report. Standard output carries the report, or a worker's records;
 * progress and errors go to standard error. Exit codes are 1 for bad tables or a failed worker and
 * 2 for bad arguments.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Game.Autoplay;
using Loam;

namespace Balance;

/// <summary>
/// Plays whole levels headless with the scripted player over seeds, difficulties, power-ups and players, and
/// prints the figures. The engine's host and the tables are one per process, so the levels are played in child
/// processes of this same program (<c>--worker</c>), each taking one level at a time from its standard input and
/// answering with one <see cref="LevelRecord"/> line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options o;
        try { o = Options.Parse(args); }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        return o.worker ? Worker(o) : Parent(o, args);
    }

    /// <summary>
    /// Process-wide settings, so parent and worker each call it before they touch the tables or a
    /// host. Console logging is off because a worker's standard output carries its records.
    /// </summary>
    private static void Prepare(string assets)
    {
        Log.WriteToConsole = false;
        Application.isEditor = false;
        Application.platform = RuntimePlatform.WindowsPlayer;
        Application.streamingAssetsPath = assets;
    }

    // One line in, "seed difficulty power player", one record out; an empty line or the end of input stops.
    private static int Worker(Options o)
    {
        Prepare(o.assets ?? Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        string? line;
        while (!string.IsNullOrWhiteSpace(line = Console.In.ReadLine()))
        {
            // "7 1 0 normal" is seed 7, difficulty 1, power-up 0 and the player's name.
            var t = line.Split(' ');
            var f = t.Take(3).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            var record = LevelPlay.Play(f[0], f[1], f[2], t[3], o.limit, o.tricks);
            Console.Out.WriteLine(record.ToLine());
            // The parent waits for this line before it hands over another level, so it must not
            // sit in a buffer.
            Console.Out.Flush();
        }
        return 0;
    }

    private static int Parent(Options o, string[] args)
    {
        string command = "dotnet run -c Release --project bench/Balance --" + string.Concat(args.Select(a => " " + a));
        // Assets writes straight into this variable, so the finally block also clears up after a
        // copy that failed midway.
        string? temporary = null;
        try
        {
            string assets;
            try { assets = Assets(o.tables, out temporary); }
            catch (IOException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            Prepare(assets);
            // Loading them here brings a broken table out once, before any worker starts.
            try { _ = KedraUtils.LevelTables; }
            catch (Exception e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }

            // Each line is what Worker splits: two difficulties, one power-up, two players and 20
            // seeds make 80 lines.
            var levels = new List<string>();
            foreach (int d in o.difficulties)
                foreach (int p in o.powers)
                    foreach (string player in o.players)
                        foreach (int seed in o.seeds)
                            levels.Add($"{seed} {d} {p} {player}");
            int jobs = Math.Min(o.jobs, levels.Count);
            Console.Error.WriteLine($"{levels.Count} levels on {jobs} processes");
            var clock = Stopwatch.StartNew();
            var records = Run(o, assets, levels, jobs);
            if (records == null) return 1;

            var sorted = records.OrderBy(r => r.difficulty).ThenBy(r => r.power).ThenBy(r => LevelRecord.Order(r.Player)).ThenBy(r => r.seed).ToList();
            string tricks = o.tricks ? "on" : "off";
            string about = $"{sorted.Count} levels: seeds {Describe(o.seeds)}, limit {o.limit.ToString(CultureInfo.InvariantCulture)} s of game time, " +
                           $"Garvok's tricks {tricks}, tables {(o.tables ?? "shipped")}.";
            Console.WriteLine(command);
            Console.WriteLine(about);
            Console.WriteLine();
            Console.Write(BalanceFigures.Report(sorted, markdown: false));
            Console.Error.WriteLine($"played in {clock.Elapsed.TotalSeconds:F0} s");
            if (o.output != null)
            {
                var md = "# Balance figures\n\n```\n" + command + "\n```\n\n" + about + " Times are game time from the scene's start " +
                         "(the opening included); the boss fight runs from its appearance to its death; the win rate's interval is " +
                         "Wilson's at 95 %; shares of leaps, shots and summons are of the won levels.\n\n" +
                         BalanceFigures.Report(sorted, markdown: true);
                File.WriteAllText(o.output, md);
            }
            return 0;
        }
        finally
        {
            if (temporary != null) Directory.Delete(temporary, recursive: true);
        }
    }

    /// <summary>
    /// Seeds 1 to 100 lie 99 apart and number 100, so they print as 1-100; 1,2,4 lie 3 apart but
    /// number three, so they are listed.
    /// </summary>
    private static string Describe(List<int> seeds) =>
        seeds.Count > 1 && seeds[^1] - seeds[0] == seeds.Count - 1 ? $"{seeds[0]}-{seeds[^1]}" : string.Join(",", seeds);

    /// <summary>The StreamingAssets folder for DIR/Kedra/output/*.json or, copied into a temporary one, DIR/*.json.</summary>
    private static string Assets(string? tables, out string? temporary)
    {
        // Stays null for the shipped folder and for one used in place, so that Parent deletes
        // nothing but the copy made below.
        temporary = null;
        if (tables == null) return Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        var dir = Path.GetFullPath(tables);
        if (Directory.Exists(Path.Combine(dir, "Kedra", "output"))) return dir;
        if (!Directory.Exists(dir) || Directory.GetFiles(dir, "*.json").Length == 0)
            throw new IOException($"no tables in {dir}: expected {dir}/*.json or {dir}/Kedra/output/*.json");
        // The process id keeps runs going on at the same time out of each other's folder.
        temporary = Path.Combine(Path.GetTempPath(), $"balance-tables-{Environment.ProcessId}");
        var output = Directory.CreateDirectory(Path.Combine(temporary, "Kedra", "output")).FullName;
        foreach (var file in Directory.GetFiles(dir, "*.json")) File.Copy(file, Path.Combine(output, Path.GetFileName(file)));
        return temporary;
    }

    /// <summary>The levels shared out to the workers as each finishes one; null when a worker failed.</summary>
    private static List<LevelRecord>? Run(Options o, string assets, List<string> levels, int jobs)
    {
        var queue = new ConcurrentQueue<string>(levels);
        var records = new ConcurrentBag<LevelRecord>();
        int done = 0, failed = 0;
        string self = Environment.ProcessPath!;
        var selfArgs = new List<string>();
        // Under the dotnet host the process path is dotnet itself, which needs the assembly as its
        // first argument; the Balance executable needs none.
        if (!Path.GetFileNameWithoutExtension(self).Equals("Balance", StringComparison.OrdinalIgnoreCase))
            selfArgs.Add(typeof(Program).Assembly.Location); // run through the dotnet host
        selfArgs.AddRange(new[] { "--worker", "--assets", assets, "--limit", o.limit.ToString(CultureInfo.InvariantCulture) });
        if (!o.tricks) selfArgs.Add("--no-tricks");

        var workers = Enumerable.Range(0, jobs).Select(_ => Task.Run(() =>
        {
            var info = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in selfArgs) info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            // Read while the worker runs: a full error pipe would block the worker, and this task
            // with it, in the wait for a record.
            var errors = process.StandardError.ReadToEndAsync();
            // One failure stops all the tasks from taking further levels; a level already handed
            // out is still waited for.
            while (Volatile.Read(ref failed) == 0 && queue.TryDequeue(out var level))
            {
                process.StandardInput.WriteLine(level);
                process.StandardInput.Flush();
                LevelRecord? record = null;
                // Lines that Parse turns down with null are skipped; a null record after the loop
                // means the output ended without an answer.
                string? line;
                while (record == null && (line = process.StandardOutput.ReadLine()) != null) record = LevelRecord.Parse(line);
                if (record == null)
                {
                    Interlocked.Increment(ref failed);
                    // ExitCode can be read only once the process has ended.
                    process.WaitForExit();
                    Console.Error.WriteLine($"worker failed on level '{level}' (exit {process.ExitCode}):\n{errors.Result}");
                    return;
                }
                records.Add(record);
                int n = Interlocked.Increment(ref done);
                // 45 levels report at 20, 40 and 45.
                if (n % 20 == 0 || n == levels.Count) Console.Error.WriteLine($"  {n}/{levels.Count}");
            }
            // The empty line ends Worker's loop, so the process returns 0 by itself.
            process.StandardInput.WriteLine();
            process.StandardInput.Close();
            process.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        return failed == 0 ? records.ToList() : null;
    }
}
