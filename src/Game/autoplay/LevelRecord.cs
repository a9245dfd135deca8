using System.Globalization;

namespace Game.Autoplay;

/// <summary>What one headless level came to, as the balance tool records it; one line of text each way.</summary>
public sealed class LevelRecord
{
    public int seed, difficulty, power;
    public bool plays = true;
    /// <summary>The scripted player's plan (<see cref="ScriptedStrategy.Name"/>).</summary>
    public string plan = "normal";
    public LevelRun.Outcome outcome;
    /// <summary>Game time from the scene's start to the end.</summary>
    public float seconds;
    /// <summary>The wave index at the end (the zombie waves' own, from 0).</summary>
    public int wave = -1;
    public bool bossSeen;
    /// <summary>From the boss's appearance to its death; null if it did not die.</summary>
    public float? bossFight;
    public int leaps, shots, summons;
    public int sunCollected, sunUnspent, plantsLost, mowers, maxZombies, errors;
    /// <summary>Plants placed by the player, per kind (id).</summary>
    public SortedDictionary<int, int> placed = new();

    public const string Prefix = "LEVEL";

    /// <summary>The plan, or "idle" for a player who only watches.</summary>
    public string Player => plays ? plan : "idle";

    /// <summary>The order of the players in the tables.</summary>
    public static int Order(string player) => player switch { "normal" => 0, "idle" => 2, _ => 1 };

    public string ToLine()
    {
        var c = CultureInfo.InvariantCulture;
        var parts = new List<string>
        {
            Prefix, $"seed={seed}", $"difficulty={difficulty}", $"power={power}", $"plays={(plays ? 1 : 0)}",
            $"plan={plan}",
            $"outcome={outcome}", "seconds=" + seconds.ToString("F3", c), $"wave={wave}", $"boss={(bossSeen ? 1 : 0)}",
            "fight=" + (bossFight is { } f ? f.ToString("F3", c) : "-"), $"leaps={leaps}", $"shots={shots}", $"summons={summons}",
            $"sun={sunCollected}", $"unspent={sunUnspent}", $"lost={plantsLost}", $"mowers={mowers}", $"maxzombies={maxZombies}",
            $"errors={errors}", "placed=" + string.Join(",", placed.Select(p => $"{p.Key}:{p.Value}")),
        };
        return string.Join('\t', parts);
    }

    /// <summary>The record of a line made by <see cref="ToLine"/>; null for any other line (a stray message).</summary>
    public static LevelRecord? Parse(string line)
    {
        var fields = line.Split('\t');
        if (fields.Length < 2 || fields[0] != Prefix) return null;
        var kv = fields.Skip(1).Select(f => f.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
        var c = CultureInfo.InvariantCulture;
        int I(string k) => int.Parse(kv[k], c);
        var r = new LevelRecord
        {
            seed = I("seed"), difficulty = I("difficulty"), power = I("power"), plays = I("plays") == 1,
            plan = kv.GetValueOrDefault("plan", "normal"),
            outcome = Enum.Parse<LevelRun.Outcome>(kv["outcome"]), seconds = float.Parse(kv["seconds"], c), wave = I("wave"),
            bossSeen = I("boss") == 1, bossFight = kv["fight"] == "-" ? null : float.Parse(kv["fight"], c),
            leaps = I("leaps"), shots = I("shots"), summons = I("summons"), sunCollected = I("sun"), sunUnspent = I("unspent"),
            plantsLost = I("lost"), mowers = I("mowers"), maxZombies = I("maxzombies"), errors = I("errors"),
        };
        foreach (var pair in kv["placed"].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var idCount = pair.Split(':');
            r.placed[int.Parse(idCount[0], c)] = int.Parse(idCount[1], c);
        }
        return r;
    }
}
