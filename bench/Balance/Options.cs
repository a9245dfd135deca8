/*
 * Turns the command line into the settings of a run, for the parent process and its workers alike.
 * Parse starts from the field defaults and lets each argument overwrite its field; Range expands
 * number lists and Checked holds them to their limits. An unknown argument or a missing value
 * throws ArgumentException, which Program.Main answers with the usage text and exit code 2.
 */
using System.Globalization;

namespace Balance;

/// <summary>The command line: which levels to play and how.</summary>
public sealed class Options
{
    public List<int> seeds = Range("1-20");
    public List<int> difficulties = new() { 1 };
    public List<int> powers = new() { 0 };
    /// <summary>"normal", "no-triple" (the scripted player's plans) or "idle".</summary>
    public List<string> players = new() { "normal" };
    public string? tables;
    public int jobs = Environment.ProcessorCount;
    public float limit = 1800f;
    public string? output;
    public bool tricks = true;
    /// <summary>
    /// Set by Program.Run on the processes it starts, and left out of Usage, as is --assets.
    /// </summary>
    public bool worker;
    /// <summary>The worker's StreamingAssets folder, resolved by the parent.</summary>
    public string? assets;

    public const string Usage =
        "usage: Balance [--seeds 1-100] [--difficulty 0,1,2,3] [--power 0,1,2,3,4] [--idle | --player normal,idle]\n" +
        "               [--plan normal,no-triple] [--tables DIR] [--jobs N] [--limit SECONDS] [--no-tricks] [--out FILE.md]";

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop does not read it as an argument of its own;
            // when there is none, i stays put and the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seeds": o.seeds = Range(Next()); break;
                case "--difficulty": o.difficulties = Checked(Range(Next()), 0, 3, "difficulty"); break;
                case "--power": o.powers = Checked(Range(Next()), 0, 4, "power-up"); break;
                case "--idle": o.players = new() { "idle" }; break;
                case "--player":
                    o.players = Next().Split(',').Select(p => p is "normal" or "idle" or "no-triple" ? p
                        : throw new ArgumentException($"unknown player '{p}' (normal, idle, no-triple)")).Distinct().ToList();
                    break;
                case "--plan":
                    // Parse and then Name bring each plan to its one spelling, the form that
                    // LevelPlay parses again. --idle, --player and --plan all replace the same
                    // list, so the last one given wins.
                    o.players = Next().Split(',').Select(p => Game.Autoplay.ScriptedStrategy.Name(Game.Autoplay.ScriptedStrategy.Parse(p)))
                        .Distinct().ToList();
                    break;
                case "--tables": o.tables = Next(); break;
                case "--jobs": o.jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
                case "--limit": o.limit = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--out": o.output = Next(); break;
                case "--no-tricks": o.tricks = false; break;
                case "--worker": o.worker = true; break;
                case "--assets": o.assets = Next(); break;
                default: throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        return o;
    }

    /// <summary>"1-100", "0,2,3" or a mix ("1-5,9").</summary>
    public static List<int> Range(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // "4" has one end and gives 4 alone; "1-3" gives 1, 2, 3; "3-1" adds nothing. A
            // leading minus leaves an empty first end, which int.Parse refuses with a
            // FormatException.
            var ends = part.Split('-');
            int a = int.Parse(ends[0], CultureInfo.InvariantCulture);
            int b = ends.Length > 1 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : a;
            for (int v = a; v <= b; v++) list.Add(v);
        }
        return list.Distinct().ToList();
    }

    /// <summary>
    /// One value out of bounds refuses the whole list; an empty list passes.
    /// </summary>
    private static List<int> Checked(List<int> values, int min, int max, string what) =>
        values.All(v => v >= min && v <= max) ? values : throw new ArgumentException($"{what} must be {min} to {max}");
}
