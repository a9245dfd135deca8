using System.Text;

namespace cfg;

/// <summary>
/// Scalar readers for the plain values every table is made of: well-formed UTF-8 text, whole numbers and short
/// decimals. The library's vectorised readers cost more on their first call than a whole table takes to read, and
/// the tables are read once, at start. Each answers exactly as the library would, and hands anything else to it.
/// </summary>
internal static class PlainScalars
{
    // Every power of ten that a double holds exactly, so a short decimal is one correctly rounded division.
    private static readonly double[] ExactPowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>The bytes as text, as <see cref="Encoding.UTF8"/> decodes them.</summary>
    public static string Utf8(byte[] bytes, int start, int length)
    {
        if (length == 0) return "";
        // UTF-16 never needs more units than UTF-8 has bytes
        Span<char> chars = length <= 512 ? stackalloc char[length] : new char[length];
        int n = 0;
        int end = start + length;
        for (int i = start; i < end;)
        {
            uint c = bytes[i];
            if (c < 0x80)
            {
                chars[n++] = (char)c;
                i++;
                continue;
            }
            int more;
            if (c is >= 0xC2 and <= 0xDF) { c &= 0x1F; more = 1; }
            else if (c is >= 0xE0 and <= 0xEF) { c &= 0x0F; more = 2; }
            else if (c is >= 0xF0 and <= 0xF4) { c &= 0x07; more = 3; }
            else return Encoding.UTF8.GetString(bytes, start, length);
            if (end - i <= more) return Encoding.UTF8.GetString(bytes, start, length);
            for (int k = 1; k <= more; k++)
            {
                uint next = bytes[i + k];
                if ((next & 0xC0) != 0x80) return Encoding.UTF8.GetString(bytes, start, length);
                c = (c << 6) | (next & 0x3F);
            }
            // overlong forms, surrogates and code points past U+10FFFF are the library's to replace
            if (more == 2 && (c < 0x800 || c is >= 0xD800 and <= 0xDFFF)) return Encoding.UTF8.GetString(bytes, start, length);
            if (more == 3 && (c < 0x10000 || c > 0x10FFFF)) return Encoding.UTF8.GetString(bytes, start, length);
            i += more + 1;
            if (c < 0x10000)
            {
                chars[n++] = (char)c;
            }
            else
            {
                c -= 0x10000;
                chars[n++] = (char)(0xD800 + (c >> 10));
                chars[n++] = (char)(0xDC00 + (c & 0x3FF));
            }
        }
        return new string(chars[..n]);
    }

    /// <summary>"-" or nothing, then 1 to 18 digits: the value; false for anything else, overflow included.</summary>
    public static bool TryWhole(ReadOnlySpan<byte> s, int maxDigits, out long value)
    {
        value = 0;
        int i = s.Length > 0 && s[0] == '-' ? 1 : 0;
        int digits = s.Length - i;
        if (digits < 1 || digits > maxDigits) return false;
        long v = 0;
        for (; i < s.Length; i++)
        {
            uint d = (uint)(s[i] - '0');
            if (d > 9) return false;
            v = v * 10 + d;
        }
        value = s[0] == '-' ? -v : v;
        return true;
    }

    /// <summary>
    /// "-" or nothing, digits, then "." and digits or nothing, 15 digits at most in all: the nearest double;
    /// false for anything else.
    /// </summary>
    public static bool TryShortDecimal(ReadOnlySpan<byte> s, out double value)
    {
        value = 0;
        bool negative = s.Length > 0 && s[0] == '-';
        int i = negative ? 1 : 0;
        long mantissa = 0;
        int digits = 0, fraction = -1;
        for (; i < s.Length; i++)
        {
            byte b = s[i];
            if (b == '.')
            {
                if (fraction >= 0 || digits == 0) return false;
                fraction = 0;
                continue;
            }
            uint d = (uint)(b - '0');
            if (d > 9 || ++digits > 15) return false;
            mantissa = mantissa * 10 + d;
            if (fraction >= 0) fraction++;
        }
        if (digits == 0 || fraction == 0) return false;
        // below 2^53 and an exact power of ten: the division rounds once, to the value the full reader finds
        double v = fraction > 0 ? mantissa / ExactPowersOfTen[fraction] : mantissa;
        value = negative ? -v : v;
        return true;
    }
}
