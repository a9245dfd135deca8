using System.Globalization;

namespace cfg;

/// <summary>
/// One entry of a wave's zombie list, read once at load: "2001" is one zombie of kind 2001, "2001*3" three of
/// them in a row. Whether the id names a zombie and the count is sane is for the load checks to say.
/// </summary>
public readonly record struct WaveEntry(int ZombieId, int Count)
{
    /// <summary>Reads "ID" or "ID*COUNT", both whole decimal numbers; false for anything else.</summary>
    public static bool TryParse(string text, out WaveEntry entry)
    {
        if (TryPlain(text, out entry)) return true;
        int star = text.IndexOf('*');
        if (star < 0)
        {
            if (!Whole(text, out int single)) return false;
            entry = new WaveEntry(single, 1);
            return true;
        }
        if (!Whole(text.AsSpan(0, star), out int id) || !Whole(text.AsSpan(star + 1), out int count)) return false;
        entry = new WaveEntry(id, count);
        return true;
    }

    // Digits, or digits "*" digits, nine digits at most each: read by hand, as the culture-aware reader's first
    // call costs more than the whole wave table; anything else takes the full rules below.
    private static bool TryPlain(string text, out WaveEntry entry)
    {
        entry = default;
        int id = 0, count = 0, digits = 0;
        bool starred = false;
        foreach (char c in text)
        {
            if (c == '*' && !starred && digits > 0)
            {
                starred = true;
                digits = 0;
                continue;
            }
            uint d = (uint)(c - '0');
            if (d > 9 || ++digits > 9) return false;
            if (starred) count = count * 10 + (int)d;
            else id = id * 10 + (int)d;
        }
        if (digits == 0) return false;
        entry = new WaveEntry(id, starred ? count : 1);
        return true;
    }

    // The schedule always read entries with the ordinary integer rules (spaces around a number are fine).
    private static bool Whole(ReadOnlySpan<char> s, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public override string ToString() => Count == 1 ? ZombieId.ToString(CultureInfo.InvariantCulture) : $"{ZombieId}*{Count}";
}
