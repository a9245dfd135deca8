/*
 * Turns intact table files into one reproducible broken case by replacing entries in the caller's
 * dictionary. Break may first shorten the wave waits, then draws a file and a kind of fault one to
 * three times and lets Apply do the damage. Apply handles cuts and bad bytes on the raw bytes; for
 * the other kinds it parses the file, has one method change the record tree and writes the tree
 * back. Faults stack, so a later one may meet a file already broken and then falls back to a
 * simpler fault. The random draws are shared state: adding, removing or reordering one changes
 * what a seed produces.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TableFuzz.Tests;

/// <summary>
/// Breaks the shipped table files the ways a modder's hand or a bad copy would: drops, duplicates, retypes,
/// negates, zeroes and enlarges values, writes a key twice, cuts files short, points references at nothing and slips in bytes that are
/// not UTF-8. Every choice comes from one seeded random source, so a case is its seed.
/// </summary>
public sealed class TableMutator(Random rng)
{
    /// <summary>
    /// Break draws a kind by its number, each equally likely, so inserting or reordering members
    /// changes the cases that existing seeds give.
    /// </summary>
    public enum Kind { Drop, Duplicate, Retype, Negate, Enlarge, Cut, Dangle, BadBytes, Zero, Repeat }

    // the tables the level plays with come up more often than the ones it only loads
    private static readonly (string file, int weight)[] Files =
    [
        ("lwn_zombieturn", 4), ("lwn_zombie", 4), ("lwn_zombieequipment", 2), ("lwn_plant", 3), ("lwn_card", 2),
        ("lwn_gamedifficulty", 2), ("lwn_garvoksaynormal", 1), ("lwn_garvoksayeffect", 1), ("lwn_garvoksayselect", 1),
        ("lwn_garvoksayoption", 1), ("lwn_gamestrengthen", 1), ("item_tbitem", 1),
    ];

    /// <summary>
    /// JSON texts that Retype and Repeat put in place of a value. They cover several value kinds,
    /// so Retype finds a candidate whatever kind the current value has.
    /// </summary>
    private static readonly string[] OtherKinds = ["\"text\"", "17", "-3.5", "true", "null", "[]", "{}", "[1, 2]", "\"2001\""];
    /// <summary>
    /// Strict, so that bytes spoiled by an earlier fault make the parse in Apply fail; a lenient
    /// decoder would swap in replacement characters, and writing the tree back would lose the
    /// fault.
    /// </summary>
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    private static readonly byte[][] NotUtf8 = [[0xFF], [0xFE, 0xFF], [0xC0, 0x80], [0x80], [0xE4, 0xB8], [0xED, 0xA0, 0x80]];

    /// <summary>Applies one to three faults to the files (name to bytes) and says what it did, one line each.</summary>
    public List<string> Break(Dictionary<string, byte[]> files)
    {
        // Hurry has to come before the faults, because it reads the wave table without any check
        // for damage. The faults put new arrays into the dictionary and leave the old ones
        // unchanged, so a caller may share its arrays between cases.
        var done = new List<string>();
        // Half the cases bring the waves in sooner, so that more of the schedule plays within the minute.
        if (rng.Next(2) == 0) done.Add(Hurry(files));
        int faults = 1 + rng.Next(3);
        for (int i = 0; i < faults; i++)
        {
            var file = PickFile();
            var kind = (Kind)rng.Next(Enum.GetValues<Kind>().Length);
            // The line names the kind that was drawn even when Apply fell back to another: "Drop
            // at byte 120" is a cut.
            done.Add($"{file}: {kind} {Apply(files, file, kind)}");
        }
        return done;
    }

    /// <summary>
    /// Weighted draw: the roll starts below the sum of the weights, 23, and loses each weight it
    /// passes. A roll of 9 becomes 5, then 1, which is below 2 and picks lwn_zombieequipment. The
    /// loop therefore finds a file, and the last return only completes the method.
    /// </summary>
    private string PickFile()
    {
        int roll = rng.Next(Files.Sum(f => f.weight));
        foreach (var (file, weight) in Files)
        {
            if (roll < weight) return file;
            roll -= weight;
        }
        return Files[^1].file;
    }

    private string Apply(Dictionary<string, byte[]> files, string file, Kind kind)
    {
        var bytes = files[file];
        if (kind == Kind.Cut)
        {
            // The position is below the length, so a non-empty file loses at least its last byte;
            // position 0 leaves it empty.
            int at = bytes.Length == 0 ? 0 : rng.Next(bytes.Length);
            files[file] = bytes[..at];
            return $"at byte {at}";
        }
        if (kind == Kind.BadBytes)
        {
            var bad = NotUtf8[rng.Next(NotUtf8.Length)];
            // The extra 1 lets the bytes land after the last one too, and gives an empty file one
            // valid position.
            int at = rng.Next(bytes.Length + 1);
            files[file] = [.. bytes[..at], .. bad, .. bytes[at..]];
            return $"{Convert.ToHexString(bad)} at byte {at}";
        }
        JsonArray? root;
        try
        {
            root = JsonNode.Parse(StrictUtf8.GetString(bytes)) as JsonArray;
            foreach (var r in root ?? []) _ = (r as JsonObject)?.Count; // a key written twice shows only when an object is first read
        }
        catch (Exception e) when (e is JsonException or ArgumentException) { root = null; } // includes bytes that are not UTF-8
        // The methods below cast records to JsonObject and draw from root.Count, so they need a
        // non-empty array of objects. The recursion ends at once, since Cut does not parse.
        if (root == null || root.Count == 0 || root.Any(r => r is not JsonObject))
            return Apply(files, file, Kind.Cut); // an earlier fault left no records to work on
        // Repeat writes the file itself, because the tree written below could not carry its
        // doubled key.
        if (kind == Kind.Repeat) return Repeat(root, files, file);
        string what = kind switch
        {
            Kind.Drop => Drop(root, files, file),
            Kind.Duplicate => Duplicate(root),
            Kind.Retype => Retype(root),
            Kind.Negate => Negate(root),
            Kind.Enlarge => Enlarge(root),
            Kind.Zero => Zero(root),
            _ => Dangle(root, file),
        };
        // Drop has already stored an empty file in that case, while root still holds the records;
        // writing it would undo the fault. The text must stay the same as the one Drop returns.
        if (what != "the whole file") files[file] = System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
        return what;
    }

    /// <summary>
    /// Of ten rolls, one clears the array, one empties the file, four (2 to 5) remove a record and
    /// four remove a key. Clearing leaves a valid "[]", unlike the file of no bytes.
    /// </summary>
    private string Drop(JsonArray root, Dictionary<string, byte[]> files, string file)
    {
        switch (rng.Next(10))
        {
            case 0:
                root.Clear();
                return "every record";
            case 1:
                files[file] = [];
                return "the whole file";
            case < 6:
                int r = rng.Next(root.Count);
                root.RemoveAt(r);
                return $"record {r}";
            default:
                var (record, key, index) = PickKey(root);
                record.Remove(key);
                return $"record {index} key {key}";
        }
    }

    private string Duplicate(JsonArray root)
    {
        int r = rng.Next(root.Count);
        var record = (JsonObject)root[r]!;
        var lists = record.Where(p => p.Value is JsonArray { Count: > 0 }).Select(p => p.Key).ToList();
        if (lists.Count > 0 && rng.Next(3) == 0)
        {
            var list = (JsonArray)record[lists[rng.Next(lists.Count)]]!;
            int e = rng.Next(list.Count);
            // A JsonNode can have only one parent, so inserting the element itself would throw;
            // the same holds for the record below.
            list.Insert(e, list[e]!.DeepClone());
            return $"record {r} list element {e}";
        }
        // The copy keeps its id, so two neighbouring records now share it.
        root.Insert(r + 1, record.DeepClone());
        return $"record {r}";
    }

    private string Retype(JsonArray root)
    {
        var (record, key, index) = PickKey(root);
        var current = record[key]?.GetValueKind() ?? JsonValueKind.Null;
        // A JSON null is a C# null in this model, hence the Null fallback on both sides. For a
        // number, 17 and -3.5 drop out and seven candidates remain.
        var candidates = OtherKinds.Where(k => (JsonNode.Parse(k)?.GetValueKind() ?? JsonValueKind.Null) != current).ToArray();
        var replacement = candidates[rng.Next(candidates.Length)];
        record[key] = JsonNode.Parse(replacement);
        return $"record {index} key {key} to {replacement}";
    }

    private string Negate(JsonArray root)
    {
        // The coin is tossed only after an entry is found, so tables without wave entries go
        // straight to the numbers.
        if (TryPickEntry(root, out var list, out int e, out int r) && rng.Next(2) == 0)
        {
            var text = list[e]!.GetValue<string>();
            // With a count, the count is negated, "2001*5" to "2001*-5"; without one the id is,
            // "2001" to "-2001".
            list[e] = text.Contains('*') ? text.Replace("*", "*-") : "-" + text;
            return $"record {r} wave entry {e} to {list[e]!.ToJsonString()}";
        }
        if (!TryPickNumber(root, out var record, out var key, out int index)) return Retype(root);
        double value = record[key]!.GetValue<double>();
        // Negating zero would not make it less than zero, so it becomes -1.
        record[key] = value == 0 ? -1 : -value;
        return $"record {index} key {key} to {record[key]!.ToJsonString()}";
    }

    // the node model cannot hold a key twice, so the record is written out by hand
    private string Repeat(JsonArray root, Dictionary<string, byte[]> files, string file)
    {
        // PickKey gives an empty record a key, so there is one to repeat.
        var (record, key, index) = PickKey(root);
        var again = rng.Next(2) == 0 ? record[key]?.ToJsonString() ?? "null" : OtherKinds[rng.Next(OtherKinds.Length)];
        // The extra pair goes in front and the record's own text follows without its opening
        // brace: {"id":5} with 17 becomes {"id":17,"id":5}.
        var written = root.Select((r, i) => i == index
            ? "{" + JsonSerializer.Serialize(key) + ":" + again + (record.Count > 0 ? "," : "") + r!.ToJsonString()[1..]
            : r!.ToJsonString());
        files[file] = System.Text.Encoding.UTF8.GetBytes("[" + string.Join(",", written) + "]");
        return $"record {index} key {key} written twice, first as {again}";
    }

    // zero is the value a slip most often leaves behind, and the edge below most of the loader's limits
    private string Zero(JsonArray root)
    {
        // Only the last record is looked at, which in the wave table gives the empty last wave
        // that PastTheLimits reports.
        if (root[^1] is JsonObject last && last["zombie_id_list"] is JsonArray { Count: > 0 } list && rng.Next(3) == 0)
        {
            list.Clear();
            return $"record {root.Count - 1} wave entries all gone";
        }
        if (!TryPickNumber(root, out var record, out var key, out int index)) return Retype(root);
        record[key] = 0;
        return $"record {index} key {key} to 0";
    }

    private string Enlarge(JsonArray root)
    {
        if (TryPickEntry(root, out var list, out int e, out int r) && rng.Next(2) == 0)
        {
            // An entry whose id does not parse as an int gets 2001, so that the count remains the
            // thing under test.
            int id = int.TryParse(list[e]!.GetValue<string>().Split('*')[0], out var parsed) ? parsed : 2001;
            var count = new[] { "499", "500", "501", "10000", "2147483647", "99999999999" }[rng.Next(6)];
            list[e] = $"{id}*{count}";
            return $"record {r} wave entry {e} to {list[e]!.ToJsonString()}";
        }
        if (!TryPickNumber(root, out var record, out var key, out int index))
        {
            // The chosen record has no number, so a text is lengthened instead. The added
            // character makes even an empty text grow, to 2000 characters; "abc" becomes 8000.
            var (rec, k, i) = PickKey(root);
            if (rec[k] is JsonValue v && v.GetValueKind() == JsonValueKind.String)
            {
                rec[k] = string.Concat(Enumerable.Repeat(v.GetValue<string>() + "长", 2000));
                return $"record {i} key {k} to a long text";
            }
            return Retype(root);
        }
        double value = record[key]!.GetValue<double>();
        // Three arms in four use fixed texts around and beyond the int and float ranges. The last
        // scales the value's size by 10 to the power 1 to 12, counting anything below 1 as 1: 50
        // with power 3 gives 50000. The invariant culture keeps the decimal point that JSON needs.
        string big = rng.Next(4) switch
        {
            0 => "2147483647",
            1 => "2147483648",
            2 => new[] { "1e30", "3.4e38", "1e300" }[rng.Next(3)],
            _ => (Math.Max(Math.Abs(value), 1) * Math.Pow(10, 1 + rng.Next(12))).ToString("R", CultureInfo.InvariantCulture),
        };
        record[key] = JsonNode.Parse(big);
        return $"record {index} key {key} to {big}";
    }

    private string Dangle(JsonArray root, string file)
    {
        int r = rng.Next(root.Count);
        var record = (JsonObject)root[r]!;
        if (file == "lwn_zombieturn")
        {
            var list = record["zombie_id_list"] as JsonArray;
            // An earlier fault may have removed or emptied the list.
            if (list == null || list.Count == 0) return Retype(root);
            int e = rng.Next(list.Count);
            list[e] = (2900 + rng.Next(100)).ToString(CultureInfo.InvariantCulture);
            return $"record {r} wave entry {e} to {list[e]!.ToJsonString()}";
        }
        string[] keys = file switch
        {
            "lwn_zombie" => ["equipment_id", "id"],
            "lwn_garvoksayselect" => ["option_a_id", "option_b_id", "next_group_id", "next_type"],
            "lwn_garvoksaynormal" or "lwn_garvoksayeffect" or "lwn_garvoksayoption" => ["next_group_id", "next_type", "group_id", "id"],
            "item_tbitem" => ["upgrade_to_item_id", "id"],
            _ => ["id"], // a card, plant, equipment or difficulty that moves leaves what named it dangling
        };
        var key = keys[rng.Next(keys.Length)];
        // A next_type becomes 4 to 9, a zombie's own id 2900 to 2999, and other keys 900 to 999.
        // Setting the key also adds it where the record lacked it.
        int to = key == "next_type" ? 4 + rng.Next(6) : 900 + rng.Next(100) + (file == "lwn_zombie" && key == "id" ? 2000 : 0);
        record[key] = to;
        return $"record {r} key {key} to {to}";
    }

    /// <summary>
    /// Needs the wave table whole, with a numeric wait_time in every record: a wait of 40 becomes
    /// 5.
    /// </summary>
    private string Hurry(Dictionary<string, byte[]> files)
    {
        var root = JsonNode.Parse(files["lwn_zombieturn"])!.AsArray();
        foreach (var wave in root) wave!["wait_time"] = wave["wait_time"]!.GetValue<double>() / 8;
        files["lwn_zombieturn"] = System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
        return "lwn_zombieturn: waits cut to an eighth";
    }

    /// <summary>
    /// May change the tree: an empty record is given an id of 1 so that a key can be returned.
    /// </summary>
    private (JsonObject record, string key, int index) PickKey(JsonArray root)
    {
        int r = rng.Next(root.Count);
        var record = (JsonObject)root[r]!;
        if (record.Count == 0) { record["id"] = 1; return (record, "id", r); }
        return (record, record.ElementAt(rng.Next(record.Count)).Key, r);
    }

    /// <summary>
    /// Looks at one random record only, so false does not mean the table has no numbers. On false
    /// the key is empty and must not be used.
    /// </summary>
    private bool TryPickNumber(JsonArray root, out JsonObject record, out string key, out int index)
    {
        index = rng.Next(root.Count);
        record = (JsonObject)root[index]!;
        var numbers = record.Where(p => p.Value?.GetValueKind() == JsonValueKind.Number).Select(p => p.Key).ToList();
        key = numbers.Count > 0 ? numbers[rng.Next(numbers.Count)] : "";
        return numbers.Count > 0;
    }

    /// <summary>
    /// False for a record without a zombie_id_list, for an empty list (entry is then -1) and for an
    /// entry that is not a string. Callers may read the entry as a string only on true.
    /// </summary>
    private bool TryPickEntry(JsonArray root, out JsonArray list, out int entry, out int index)
    {
        index = rng.Next(root.Count);
        list = ((JsonObject)root[index]!)["zombie_id_list"] as JsonArray ?? [];
        entry = list.Count > 0 ? rng.Next(list.Count) : -1;
        return entry >= 0 && list[entry]?.GetValueKind() == JsonValueKind.String;
    }
}
