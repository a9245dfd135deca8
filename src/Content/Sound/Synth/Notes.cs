/*
 * Turns a note name into a semitone number and that number into an equal-tempered frequency. The
 * string overload of Hz throws where TryParse returns false.
 */
namespace Content.Sound.Synth;

/// <summary>Note names ("C4", "F#3", "Bb5") to frequencies; A4 is 440 Hz.</summary>
public static class Notes
{
    public static float Hz(string name)
    {
        if (!TryParse(name, out float hz)) throw new FormatException($"'{name}' is not a note name like C4, F#3 or Bb5");
        return hz;
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static bool TryParse(string name, out float hz)
    {
        hz = 0;
        if (string.IsNullOrEmpty(name)) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        // Accidentals stack and may cross an octave: "Cb4" leaves semitone at -1, which gives
        // number 59, the same pitch as "B3".
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        // "C4" gives (4 + 1) * 12 + 0 = 60, and "A4" gives 69, the number that maps to exactly 440
        // Hz.
        hz = Hz((octave + 1) * 12 + semitone);
        return true;
    }
}
