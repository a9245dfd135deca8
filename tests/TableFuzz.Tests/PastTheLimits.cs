/*
 * Reads the card, zombie, wave and difficulty tables straight from their bytes and lists in words
 * what lies outside TableLimits. Find parses a table through Records, walks it with Each and takes
 * fields with Number or Whole. These helpers give null for what they cannot read, and null never
 * counts as past a limit, so a malformed file or field adds nothing to the list. The test compares
 * a non-empty list with a run that played on.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using cfg;

namespace TableFuzz.Tests;

/// <summary>
/// What in a set of table files lies past one of the loader's limits, read independently of the loader. Files that
/// are not readable JSON are left out: the loader refuses those on their own.
/// </summary>
public static class PastTheLimits
{
    /// <summary>
    /// Throws on bytes that are not UTF-8 instead of putting replacement characters in their place;
    /// Records turns that exception into null.
    /// </summary>
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static List<string> Find(IReadOnlyDictionary<string, byte[]> files)
    {
        var found = new List<string>();
        var cards = Records(files, TableFiles.Card);
        // An empty file and an empty array both arrive as a list without records and match here; a
        // file refused by its format is null and does not.
        if (cards is { Count: 0 }) found.Add("no cards");
        foreach (var (card, i) in Each(cards))
            if (Number(card, "sun") < 0) found.Add($"card {i}: sun below 0");

        var zombies = Records(files, TableFiles.Zombie);
        foreach (var (zombie, i) in Each(zombies))
        {
            if (Number(zombie, "attack") < 0) found.Add($"zombie {i}: attack below 0");
            if (Outside(Number(zombie, "speed"), TableLimits.MinZombieSpeed, TableLimits.MaxZombieSpeed)) found.Add($"zombie {i}: speed");
        }

        var waves = Records(files, TableFiles.ZombieTurn);
        foreach (var (wave, i) in Each(waves))
            if (Number(wave, "duration") > TableLimits.MaxWaveDurationSeconds) found.Add($"wave {i}: duration");
        if (waves is { Count: > 0 } && waves[^1]["zombie_id_list"] is JsonArray { Count: 0 }) found.Add("last wave empty");

        foreach (var (level, i) in Each(Records(files, TableFiles.GameDifficulty)))
        {
            float? health = Number(level, "health_power");
            if (Outside(health, TableLimits.MinHealthPower, TableLimits.MaxHealthPower)) found.Add($"difficulty {i}: health_power");
            if (Outside(Number(level, "speed_power"), TableLimits.MinSpeedPower, TableLimits.MaxSpeedPower)) found.Add($"difficulty {i}: speed_power");
            // The cast drops the fraction: health 10 at power 0.05 gives 0.5, which becomes 0. The
            // entry is added once per zombie this happens to, and a zombie whose own health is
            // below 1 is passed over.
            foreach (var (zombie, _) in Each(zombies))
                if (health is { } h && Whole(zombie, "health") is { } hp && hp >= 1 && (int)(hp * h) < 1)
                    found.Add($"difficulty {i}: health_power leaves a zombie no health");
        }
        return found;
    }

    /// <summary>
    /// Both bounds count as inside.
    /// </summary>
    private static bool Outside(float? value, float min, float max) => value is { } v && (v < min || v > max);

    /// <summary>
    /// Narrowing to float keeps huge values comparable: 1e300 becomes infinity, still above a
    /// finite maximum.
    /// </summary>
    private static float? Number(JsonObject record, string key) =>
        record[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? (float)v.GetValue<double>() : null;

    /// <summary>
    /// Null for a number that does not read as an int, such as 2.5 or 2147483648.
    /// </summary>
    private static int? Whole(JsonObject record, string key) =>
        record[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out int i) ? i : null;

    private static IEnumerable<(JsonObject record, int index)> Each(List<JsonObject>? records) =>
        (records ?? []).Select((r, i) => (r, i));

    /// <summary>The file's records, an empty list for an empty file, null for anything the loader refuses by its format.</summary>
    private static List<JsonObject>? Records(IReadOnlyDictionary<string, byte[]> files, string name)
    {
        // Leading byte order marks are stripped in a loop because several may follow each other; a
        // file of nothing else then counts as empty.
        var bytes = files[name].AsSpan();
        while (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.Length == 0) return [];
        // DecoderFallbackException derives from ArgumentException, so bad UTF-8 ends as null along
        // with bad JSON and a repeated key.
        try
        {
            if (JsonNode.Parse(StrictUtf8.GetString(bytes)) is not JsonArray root || root.Any(r => r is not JsonObject)) return null;
            var records = root.Cast<JsonObject>().ToList();
            foreach (var r in records) _ = r.Count; // a key written twice throws here, on the object's first read
            return records;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { return null; }
    }
}
