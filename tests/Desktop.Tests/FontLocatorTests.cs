/*
 * Tests how font files are found and then loaded. Most tests fill a FakeEnvironment with
 * variables, files and fontconfig answers, then pass it to FontLocator.Find for the ordered paths
 * and notes, or to FontLoader.Load for the final result. Others use SystemFontEnvironment, with
 * real processes or the process's own variables. Damaged fonts are built byte by byte with Sfnt,
 * and the tests that need a real file or folder delete it in a finally block.
 */
using Desktop.Text;

namespace Desktop.Tests;

public class FontLocatorTests
{
    /// <summary>
    /// An in-memory machine: a path exists only if a test added it, and a fontconfig command
    /// answers only if its exact text was registered.
    /// </summary>
    private sealed class FakeEnvironment : IFontEnvironment
    {
        public Dictionary<string, string> Variables { get; } = new();
        public HashSet<string> Files { get; } = new();
        public HashSet<string> Folders { get; } = new();
        public Dictionary<string, string> Fontconfig { get; } = new();
        public List<string> Calls { get; } = new();
        public bool IsWindows { get; init; }
        public bool IsMacOS { get; init; }
        public char PathListSeparator { get; init; } = ':';
        public string? WindowsFontsFolder { get; init; }

        public string? GetVariable(string name) => Variables.GetValueOrDefault(name);
        public bool FileExists(string path) => Files.Contains(path);
        public bool DirectoryExists(string path) => Folders.Contains(path);

        public string? RunFontconfig(string tool, params string[] args)
        {
            // The tool and its arguments are joined by single spaces, so a registered key must
            // match the whole command line. The call is recorded before the lookup, so commands
            // without an answer are counted too and Calls can prove that nothing was run.
            var key = tool + " " + string.Join(" ", args);
            Calls.Add(key);
            return Fontconfig.GetValueOrDefault(key);
        }
    }

    private const string Wqy = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    [Fact]
    public void The_named_font_comes_first_then_fontconfig_then_known_places_without_repeats()
    {
        var env = new FakeEnvironment();
        env.Files.UnionWith(new[] { "/home/me/mine.ttf", Wqy, Droid, "/opt/noto.ttc" });
        env.Variables[FontLocator.FontVariable] = "/home/me/mine.ttf";
        env.Fontconfig["fc-match -f %{file} WenQuanYi Micro Hei"] = Wqy;
        // The fc-list answer puts Droid first and repeats the Wqy path that fc-match already gave.
        // The expected result keeps Wqy once, at its earlier place, and moves Droid behind the
        // Noto collection.
        env.Fontconfig["fc-list :lang=zh file"] = $"{Droid}: \n/opt/noto.ttc: \n{Wqy}: \n";

        var found = FontLocator.Find(env);

        Assert.Equal(new[] { "/home/me/mine.ttf", Wqy, "/opt/noto.ttc", Droid }, found.Paths);
        Assert.Empty(found.Notes);
    }

    [Fact]
    public void A_named_font_that_is_missing_is_reported_and_discovery_goes_on()
    {
        var env = new FakeEnvironment();
        // No fontconfig answer is registered, so this path can only come from the locator's own
        // list of known places.
        env.Files.Add(Wqy);
        env.Variables[FontLocator.FontVariable] = "/nope.ttf";

        var found = FontLocator.Find(env);

        Assert.Equal(new[] { Wqy }, found.Paths);
        Assert.Contains(found.Notes, n => n.Contains("/nope.ttf"));
    }

    [Fact]
    public void A_folder_named_as_the_font_is_reported_as_no_font_file()
    {
        var env = new FakeEnvironment();
        env.Files.Add(Wqy);
        // The path is in Folders but not in Files, which is what separates the folder note from
        // the one for a missing file.
        env.Folders.Add("/usr/share/fonts/truetype/wqy");
        env.Variables[FontLocator.FontVariable] = "/usr/share/fonts/truetype/wqy";

        var found = FontLocator.Find(env);

        Assert.Equal(new[] { Wqy }, found.Paths);
        Assert.Equal(new[] { "GARVOK_FONT names '/usr/share/fonts/truetype/wqy', which is a folder, not a font file." }, found.Notes);
    }

    [Fact]
    public void On_the_real_machine_a_folder_given_as_the_font_is_no_font_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"font-folder-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        // These variables belong to the whole process, so their old values are kept and put back
        // in the finally block; a null value removes the variable again.
        var (font, discovery) = (Environment.GetEnvironmentVariable(FontLocator.FontVariable), Environment.GetEnvironmentVariable(FontLocator.NoDiscoveryVariable));
        try
        {
            Environment.SetEnvironmentVariable(FontLocator.FontVariable, folder);
            // With discovery left on, a font installed on the test machine could make the load
            // succeed and hide the result being tested.
            Environment.SetEnvironmentVariable(FontLocator.NoDiscoveryVariable, "1");

            var result = FontLoader.Load(new SystemFontEnvironment());

            Assert.False(result.Ok);
            Assert.Contains($"GARVOK_FONT names '{folder}', which is a folder, not a font file.", result.Notes);
            Assert.DoesNotContain(result.Notes, n => n.Contains("does not exist"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(FontLocator.FontVariable, font);
            Environment.SetEnvironmentVariable(FontLocator.NoDiscoveryVariable, discovery);
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void With_discovery_off_only_the_named_files_are_tried_and_nothing_is_run()
    {
        var env = new FakeEnvironment();
        env.Files.UnionWith(new[] { Wqy, "/a.ttf", "/b.ttf" });
        // Three entries split at ':'. The second does not exist and only leaves a note, and the
        // space before /b.ttf is trimmed. Wqy exists as well but stays out of the result, because
        // discovery is off.
        env.Variables[FontLocator.FontVariable] = "/a.ttf:/missing.ttf: /b.ttf";
        env.Variables[FontLocator.NoDiscoveryVariable] = "1";

        var found = FontLocator.Find(env);

        Assert.Equal(new[] { "/a.ttf", "/b.ttf" }, found.Paths);
        Assert.Empty(env.Calls);
        Assert.Contains(found.Notes, n => n.Contains("/missing.ttf"));
    }

    [Fact]
    public void On_Windows_the_fonts_folder_is_searched_for_the_usual_Chinese_fonts()
    {
        var env = new FakeEnvironment { IsWindows = true, WindowsFontsFolder = "C:/Windows/Fonts", PathListSeparator = ';' };
        // Path.Combine uses the separator of the machine running the test, so the expected paths
        // are built the same way. The files are added in the opposite order to the expected one,
        // which shows that the locator's preference decides.
        env.Files.UnionWith(new[] { Path.Combine("C:/Windows/Fonts", "simhei.ttf"), Path.Combine("C:/Windows/Fonts", "msyh.ttc") });

        var found = FontLocator.Find(env);

        Assert.Equal(new[] { Path.Combine("C:/Windows/Fonts", "msyh.ttc"), Path.Combine("C:/Windows/Fonts", "simhei.ttf") }, found.Paths);
    }

    [Fact]
    public void Fc_list_output_is_parsed_with_collections_that_carry_Latin_first()
    {
        // The sample holds a blank line, a repeated path and a line without the space after the
        // colon. Droid comes first in the input but must come out last, and the two /x fonts come
        // out in name order.
        var output = $"{Droid}: \n\n/x/b-font.ttf:\n{Wqy}: \n/x/a-font.ttf: \n{Wqy}: \n";
        Assert.Equal(new[] { Wqy, "/x/a-font.ttf", "/x/b-font.ttf", Droid }, FontLocator.ParseFcList(output));
        Assert.Empty(FontLocator.ParseFcList(null));
    }

    [Fact]
    public void Files_that_are_not_fonts_end_in_the_plain_message_not_an_exception()
    {
        // The fake environment only says that the path exists; the loader reads the bytes from
        // disk, so the file has to be real.
        var junk = Path.Combine(Path.GetTempPath(), $"not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(junk, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 });
        try
        {
            var env = new FakeEnvironment();
            env.Files.Add(junk);
            env.Variables[FontLocator.FontVariable] = junk;
            env.Variables[FontLocator.NoDiscoveryVariable] = "1";

            var result = FontLoader.Load(env);

            Assert.False(result.Ok);
            Assert.Contains("fonts-wqy-microhei", result.Problem);
            Assert.Contains(result.Notes, n => n.Contains(junk));
        }
        finally
        {
            File.Delete(junk);
        }
    }
    /// <summary>A font file's start: the sfnt header and a table directory, padded (or cut) to <paramref name="length"/> bytes.</summary>
    private static byte[] Sfnt(int length, params (string Tag, uint Offset, uint Length)[] tables)
    {
        var data = new byte[Math.Max(length, 0)];
        // Twelve header bytes: the version 0x00010000, then the table count as a big-endian 16-bit
        // number, here limited to its low byte. The remaining search fields stay zero.
        var head = new List<byte> { 0, 1, 0, 0, 0, (byte)tables.Length, 0, 0, 0, 0, 0, 0 };
        foreach (var (tag, offset, size) in tables)
        {
            head.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            // The checksum field of the 16-byte table record, left at zero.
            head.AddRange(new byte[4]);
            // Font files are big-endian, while BitConverter follows the machine, so on a
            // little-endian one the bytes are reversed: 300 becomes 00 00 01 2C.
            head.AddRange(BitConverter.GetBytes(offset).Reverse());
            head.AddRange(BitConverter.GetBytes(size).Reverse());
        }
        // Two tables need 12 + 2 * 16 = 44 bytes, so a length of 40 cuts into the second record.
        Array.Copy(head.ToArray(), data, Math.Min(head.Count, data.Length));
        return data;
    }

    /// <summary>
    /// In the second case the head table would end at 100 + 5000 = 5100, far beyond 200 bytes. The
    /// collection claims nine faces in 16 bytes; the offset of face 3 would sit at 12 + 3 * 4 = 24,
    /// past the end.
    /// </summary>
    public static TheoryData<string, byte[], int, bool> Directories => new()
    {
        { "every table inside", Sfnt(200, ("cmap", 60, 40), ("head", 100, 54)), 0, true },
        { "a table running past the end", Sfnt(200, ("cmap", 60, 40), ("head", 100, 5000)), 0, false },
        { "the directory itself cut off", Sfnt(40, ("cmap", 60, 40), ("head", 100, 54)), 0, false },
        { "a face index the file does not have", Sfnt(200, ("head", 60, 54)), -1, false },
        { "a collection naming more faces than it holds", new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 9, 0, 0, 0, 0 }, 3, false },
    };

    [Theory]
    [MemberData(nameof(Directories))]
    public void Only_faces_whose_tables_lie_inside_the_file_are_handed_to_the_rasteriser(string _, byte[] data, int face, bool whole)
    {
        Assert.Equal(whole, FontFace.TablesLieInside(data, face));
    }

    [Fact]
    public void A_font_file_cut_short_is_passed_over_with_a_note_instead_of_bringing_the_game_down()
    {
        // Tables listed where the file no longer reaches: the rasteriser would read past the end of the buffer.
        var cut = Path.Combine(Path.GetTempPath(), $"cut-font-{Guid.NewGuid():N}.ttf");
        // The directory itself fits, as 12 + 6 * 16 = 108 bytes of 300, and so do head and hhea.
        // The other four tables run past the end, so the file looks like a font until the table
        // ranges are checked.
        File.WriteAllBytes(cut, Sfnt(300, ("cmap", 60, 40000), ("head", 100, 54), ("hhea", 160, 36), ("hmtx", 200, 90000), ("loca", 220, 80000), ("glyf", 240, 900000)));
        try
        {
            var env = new FakeEnvironment();
            env.Files.Add(cut);
            env.Variables[FontLocator.FontVariable] = cut;
            env.Variables[FontLocator.NoDiscoveryVariable] = "1";

            var result = FontLoader.Load(env);

            Assert.False(result.Ok);
            Assert.Contains("fonts-wqy-microhei", result.Problem);
            Assert.Contains(result.Notes, n => n.Contains(cut) && n.Contains("cut short"));
        }
        finally
        {
            File.Delete(cut);
        }
    }
    [Fact]
    public void A_fontconfig_tool_that_hangs_is_given_up_on_after_the_time_limit()
    {
        if (OperatingSystem.IsWindows()) return; // fontconfig is not asked on Windows
        // A child that keeps the output pipe open well past the limit: reading to the end would wait for it.
        var output = new SystemFontEnvironment().RunFontconfig("sh", "-c", "echo /some/font.ttc; sleep 30");
        // The path printed before the sleep is dropped too: a tool that runs out of time gives
        // null, not partial output.
        Assert.Null(output);
    }

    [Fact]
    public void A_fontconfig_tool_that_answers_gives_its_whole_output_even_with_a_noisy_stderr()
    {
        if (OperatingSystem.IsWindows()) return;
        // More warnings than a pipe buffer holds: an unread stderr would block the tool before it finishes.
        var output = new SystemFontEnvironment().RunFontconfig("sh", "-c", "head -c 200000 /dev/zero | tr '\\0' w >&2; echo /some/font.ttc");
        // The final newline is kept, so trimming is left to whoever parses the output.
        Assert.Equal("/some/font.ttc\n", output);
    }
}
