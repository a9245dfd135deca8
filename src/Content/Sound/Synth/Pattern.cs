namespace Content.Sound.Synth;

/// <summary>
/// One instrument's part, one token per step: a note ("C4"), a chord ("C4+E4+G4"), "x" for an
/// unpitched hit, "-" to hold the previous note, "." for a rest; "|" marks bars and is skipped.
/// A trailing "!" accents a note, a trailing "_" plays it softly.
/// </summary>
public sealed class Pattern
{
    public const float NormalVelocity = 0.8f, AccentVelocity = 1f, SoftVelocity = 0.5f;

    public readonly record struct Step(float[]? Pitches, float Velocity, bool Hold)
    {
        public bool IsHit => Pitches is not null;
    }

    static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };

    public IReadOnlyList<Step> Steps { get; }

    Pattern(List<Step> steps) => Steps = steps;

    public static Pattern Parse(string text)
    {
        var steps = new List<Step>();
        foreach (var raw in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == ".") { steps.Add(default); continue; }
            if (raw == "-") { steps.Add(new Step(null, 0, Hold: true)); continue; }

            var token = raw;
            float velocity = NormalVelocity;
            if (token.EndsWith('!')) { velocity = AccentVelocity; token = token[..^1]; }
            else if (token.EndsWith('_')) { velocity = SoftVelocity; token = token[..^1]; }

            if (token is "x" or "X")
            {
                steps.Add(new Step(new[] { 0f }, token == "X" ? AccentVelocity : velocity, false));
                continue;
            }
            var pitches = token.Split('+').Select(Notes.Hz).ToArray();
            steps.Add(new Step(pitches, velocity, false));
        }
        if (steps.Count == 0) throw new FormatException("a pattern needs at least one step");
        return new Pattern(steps);
    }

    /// <summary>How many steps the hit at <paramref name="index"/> lasts, counting the holds after it.</summary>
    public int LengthAt(int index, int limit)
    {
        int length = 1;
        while (length < limit && Steps[(index + length) % Steps.Count].Hold) length++;
        return length;
    }
}
