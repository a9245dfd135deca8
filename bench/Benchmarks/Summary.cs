namespace Benchmarks;

/// <summary>Every figure with a goal, collected by the sections as they run and printed as one table at the end.</summary>
public static class Summary
{
    private sealed record Row(string Figure, string Goal, string Measured, string Peer, string Met);

    private static readonly List<Row> Rows = new();

    public static int Count => Rows.Count;

    /// <param name="peer">The figure over its peer's in the same run (bare Raylib), when there is one.</param>
    public static void Add(string figure, string goal, string measured, bool met, string peer = "") =>
        Rows.Add(new Row(figure, goal, measured, peer, met ? "yes" : "NO"));

    /// <summary>A figure shown beside the others for comparison, with no goal of its own.</summary>
    public static void Note(string figure, string measured, string peer = "") => Rows.Add(new Row(figure, "(for comparison)", measured, peer, "–"));

    /// <summary>A figure that could not be taken here (no display, nothing built), kept in the table as such.</summary>
    public static void Skipped(string figure, string goal, string why) => Rows.Add(new Row(figure, goal, "not measured: " + why, "", "?"));

    public static void Print()
    {
        if (Rows.Count == 0) return;
        var header = new Row("figure", "goal", "measured", "peer ratio", "met?");
        var all = Rows.Prepend(header).ToList();
        int a = all.Max(r => r.Figure.Length), b = all.Max(r => r.Goal.Length), c = all.Max(r => r.Measured.Length), d = all.Max(r => r.Peer.Length);
        Console.WriteLine();
        Console.WriteLine("summary: every figure beside its goal");
        foreach (var (r, i) in all.Select((r, i) => (r, i)))
        {
            Console.WriteLine($"| {r.Figure.PadRight(a)} | {r.Goal.PadRight(b)} | {r.Measured.PadRight(c)} | {r.Peer.PadRight(d)} | {r.Met,-4} |");
            if (i == 0) Console.WriteLine($"|{new string('-', a + 2)}|{new string('-', b + 2)}|{new string('-', c + 2)}|{new string('-', d + 2)}|------|");
        }
    }
}
