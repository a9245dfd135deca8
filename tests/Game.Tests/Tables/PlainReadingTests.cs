/*
 * Compares hand-written readers with the library calls they must agree with. Text and numbers go
 * straight into a TableNode over a byte array and wave entries into WaveEntry.TryParse, while the
 * expected answer is worked out on the spot by Encoding.UTF8, Utf8Parser or int.TryParse. The last
 * three tests go through KedraUtils.Tables and real files instead: a long file, a path with a
 * symbolic link and files that cannot be opened.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Text;
using cfg;
using Loam;

namespace Game.Tests.Tables;

/// <summary>
/// The load reads text, numbers, wave entries and files by hand for the plain cases; every answer must be the one
/// the library gives, for the plain cases and for all the others it hands on.
/// </summary>
public class PlainReadingTests
{
    /// <summary>
    /// Several texts sit where the UTF-8 length changes: U+07FF is the last character of two bytes
    /// and U+0800 the first of three, U+10000 the first of four and U+10FFFF the last there is. The
    /// final text is 700 characters of three bytes, 2100 bytes in all.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "", "id", "浆果投手", "Garvok 说：“来吧！”", "ä ß é", "€ 100", "😀 and 𝄞", "tab\there",
        "\u07FF\u0800\uFFFF\uE000", "\U00010000\U0010FFFF", "\uFEFFmark inside", new string('长', 700),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_reads_as_the_library_decodes_it(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);

        Assert.Equal(text, StringNode(bytes).GetString());
    }

    /// <summary>
    /// The groups are overlong forms (C0 AF), encoded surrogates (ED A0 80 would be U+D800), values
    /// above U+10FFFF (F4 90 80 80), stray bytes, and sequences cut short by the end or by an ASCII
    /// byte. The number of replacement characters has to match too, since whole strings are
    /// compared.
    /// </summary>
    public static TheoryData<string> OddBytes => new()
    {
        "C0 AF", "E0 80 AF", "F0 80 80 AF", "ED A0 80", "ED BF BF", "F4 90 80 80", "F5 80 80 80", "FF", "80",
        "41 E4 B8", "E4 41 B8", "F0 9F 98", "41 C3", "C3 28 41",
    };

    [Theory]
    [MemberData(nameof(OddBytes))]
    public void Bytes_that_are_not_well_formed_read_as_the_library_replaces_them(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        Assert.Equal(Encoding.UTF8.GetString(bytes), StringNode(bytes).GetString());
    }

    [Fact]
    public void Random_text_and_random_bytes_read_as_the_library_reads_them()
    {
        // The fixed seed gives the same 3000 inputs on each run with the same runtime, so a
        // failure can be repeated.
        var random = new Random(2027);
        for (int n = 0; n < 3000; n++)
        {
            byte[] bytes;
            if (n % 2 == 0)
            {
                var text = new StringBuilder();
                for (int k = random.Next(0, 40); k > 0; k--)
                {
                    // The length class is drawn first, so one, two, three and four bytes are
                    // equally likely. Drawing evenly from all code points would give almost only
                    // four-byte ones. The upper bounds are exclusive.
                    int codePoint = random.Next(4) switch
                    {
                        0 => random.Next(0x20, 0x80),
                        1 => random.Next(0x80, 0x800),
                        2 => random.Next(0x800, 0x10000),
                        _ => random.Next(0x10000, 0x110000),
                    };
                    // ConvertFromUtf32 throws for surrogates, so they are swapped for an ordinary
                    // three-byte character.
                    if (codePoint is >= 0xD800 and <= 0xDFFF) codePoint = 0x4E2D;
                    text.Append(char.ConvertFromUtf32(codePoint));
                }
                bytes = Encoding.UTF8.GetBytes(text.ToString());
            }
            else
            {
                // Between 0 and 11 bytes, the empty string included; most such arrays are not
                // valid UTF-8.
                bytes = new byte[random.Next(0, 12)];
                random.NextBytes(bytes);
            }

            Assert.Equal(Encoding.UTF8.GetString(bytes), StringNode(bytes).GetString());
        }
    }

    /// <summary>
    /// Picked around the limits of each type: 2147483647 fits an int, 2147483648 needs a long, and
    /// 9223372036854775808 fits only a double. 9007199254740993 is 2^53 + 1, which a double has to
    /// round. The last few are not numbers in JSON, but the two readers must still agree on them.
    /// </summary>
    public static TheoryData<string> Numbers => new()
    {
        "0", "-0", "7", "-7", "270", "123456789", "-123456789", "1234567890", "2147483647", "2147483648", "-2147483648",
        "-2147483649", "999999999999999999", "9223372036854775807", "9223372036854775808", "-9223372036854775808",
        "3.0", "3.5", "-0.0", "0.1", "0.3", "12.5", "1.25", "0.000001", "123456789012345", "12345678901234.5",
        "1234567890123456", "0.30000000000000004", "9007199254740993", "1e3", "1E-2", "2.5e+1", "1e39", "1.", ".5",
        "-", "1.2.3", "+1", "00", "1x",
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_read_as_the_library_reads_them(string text)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        var node = TableNode.Scalar(NodeKind.Number, bytes, 0, bytes.Length);

        // a value counts only where the read succeeds
        bool isInt = Utf8Parser.TryParse(bytes, out int i, out int used) && used == bytes.Length;
        // Utf8Parser stops at the first byte it cannot use and still reports success: "3.5" gives
        // the int 3 with one byte used. Comparing the bytes used with the length turns that into a
        // failure.
        Assert.Equal((isInt, isInt ? i : 0), node.TryGetInt32(out int readInt) ? (true, readInt) : (false, 0));
        bool isLong = Utf8Parser.TryParse(bytes, out long l, out used) && used == bytes.Length;
        Assert.Equal((isLong, isLong ? l : 0), node.TryGetInt64(out long readLong) ? (true, readLong) : (false, 0));
        // compared bit for bit, so that -0 stays -0
        bool isDouble = Utf8Parser.TryParse(bytes, out double d, out used) && used == bytes.Length;
        Assert.Equal((isDouble, isDouble ? BitConverter.DoubleToInt64Bits(d) : 0),
            node.TryGetDouble(out double readDouble) ? (true, BitConverter.DoubleToInt64Bits(readDouble)) : (false, 0L));
    }

    [Theory]
    [InlineData("2001")]
    [InlineData("2001*3")]
    [InlineData("0")]
    [InlineData("007*010")]
    [InlineData("123456789*999999999")]
    [InlineData("1234567890")]
    [InlineData("2147483647*2")]
    [InlineData("2147483648")]
    [InlineData("2001*")]
    [InlineData("*3")]
    [InlineData("1*2*3")]
    [InlineData(" 2001")]
    [InlineData("2001 * 2 ")]
    [InlineData("+5")]
    [InlineData("-5*-1")]
    [InlineData("")]
    [InlineData("２００１")]
    [InlineData("20o1")]
    public void Wave_entries_read_by_the_ordinary_integer_rules(string text)
    {
        int star = text.IndexOf('*');
        int id, count = 1;
        // Without a star the count stays 1. The split is at the first star, so "1*2*3" leaves
        // "2*3" as the count, which is no integer. Spaces around a number and a leading sign are
        // allowed: "2001 * 2 " gives 2001 and 2.
        bool expected = star < 0
            ? Whole(text, out id)
            : Whole(text[..star], out id) & Whole(text[(star + 1)..], out count);

        // A failed parse must also leave the default entry, not one with only the id filled in.
        Assert.Equal((expected, expected ? new WaveEntry(id, count) : default), (WaveEntry.TryParse(text, out var entry), entry));
    }

    [Fact]
    public void A_table_longer_than_the_first_read_loads_whole()
    {
        using var folder = new TableFolder();
        // The first text alone is 27004 bytes (9000 characters of three bytes and one of four) and
        // the second 30000. The short last record shows that the end of the file arrived as well.
        var lines = new[] { new string('话', 9000) + "😀", new string('x', 30000), "end" };
        var records = lines.Select((text, i) =>
            $$"""{ "id": {{i + 1}}, "group_id": 0, "content": "{{text}}", "sound_name": "", "repeatable": true, "skin_name": "", "next_group_id": 0, "next_type": 0, "next_trigger": 0 }""");
        folder.Write("lwn_garvoksaynormal", "[" + string.Join(",\n", records) + "]");

        Assert.Equal(lines, KedraUtils.Tables.GarvokSayNormal.DataList.Select(l => l.Content));
    }

    [Fact]
    public void A_folder_name_with_dots_is_tidied_as_the_file_api_tidies_it_not_followed_through_links()
    {
        using var folder = new TableFolder().Write("lwn_gamestrengthen", """[{ "id": 9, "name": "名", "describe": "" }]""");
        // through the link, "link/.." is the folder "elsewhere", which holds other tables
        var elsewhere = Path.Combine(folder.Root, "elsewhere");
        var output = Path.Combine(elsewhere, "Kedra", "output");
        Directory.CreateDirectory(output);
        Directory.CreateDirectory(Path.Combine(elsewhere, "deeper"));
        // The other folder gets a complete set of tables, so following the link would load without
        // error and show itself only by id 8 instead of 9.
        foreach (var file in Directory.GetFiles(folder.Output)) File.Copy(file, Path.Combine(output, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(output, "lwn_gamestrengthen.json"), """[{ "id": 8, "name": "名", "describe": "" }]""");
        Directory.CreateSymbolicLink(Path.Combine(folder.Root, "link"), Path.Combine(elsewhere, "deeper"));
        // Tidied as text, this path is the fixture folder itself; followed on disk, it leads into
        // "deeper" and then up to "elsewhere".
        Application.streamingAssetsPath = folder.Root + "/link/..";

        Assert.Equal(9, KedraUtils.Tables.GameStrengthen.DataList.Single().Id);
    }

    public static TheoryData<string, Type> UnreadableFiles => new()
    {
        { "a folder", typeof(UnauthorizedAccessException) },
        { "locked by another reader", typeof(IOException) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_fails_with_the_file_api_error(string what, Type reason)
    {
        using var folder = new TableFolder();
        var path = Path.Combine(folder.Output, "lwn_plant.json");
        FileStream? holder = null;
        if (what == "a folder")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else
        {
            // Opened with no sharing, so the loader's own attempt to open the file fails. The
            // stream must stay open until the load has been tried, hence the finally block.
            holder = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        using var log = new LogCapture(expectErrors: true);

        try
        {
            var error = Assert.Throws<TableLoadException>(() => KedraUtils.Tables);

            Assert.Equal("lwn_plant", error.FileName);
            // IsType wants the exact type, so a subclass such as FileNotFoundException would not
            // pass for IOException.
            Assert.IsType(reason, error.InnerException);
            Assert.Contains(path, error.InnerException!.Message);
        }
        finally
        {
            holder?.Dispose();
        }
    }

    /// <summary>
    /// The bytes are the content alone, without the quotes that surround a string in JSON.
    /// </summary>
    private static TableNode StringNode(byte[] bytes) => TableNode.Scalar(NodeKind.String, bytes, 0, bytes.Length);

    private static bool Whole(string s, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
