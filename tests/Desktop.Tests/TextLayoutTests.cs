/*
 * Checks how text runs are laid out as positioned glyphs: measuring, kerning, wrapping, line
 * height, alignment and colour. Lay parses the markup and passes the runs to TextLayout.Build
 * along with made-up font metrics, so expected sizes can be worked out by hand and no font is
 * needed. Lines turns the resulting glyphs back into strings for the wrapping test.
 */
using Desktop.Text;
using Loam;

namespace Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Latin 0.5 em wide, Chinese 1 em, a space 0.25 em; "AV" kerns by -0.1 em. Ascent 0.8, descent -0.2.</summary>
    private sealed class FakeMetrics : IGlyphMetrics
    {
        /// <summary>
        /// Ascent to descent is 1 em, and with the gap the distance between baselines is 1.1 em.
        /// The tests' expected heights rest on these numbers.
        /// </summary>
        public float AscentEm => 0.8f;
        public float DescentEm => -0.2f;
        public float LineGapEm => 0.1f;
        public float AdvanceEm(int c) => c == ' ' ? 0.25f : TextLayout.IsWide(c) ? 1f : 0.5f;
        public float KernEm(int l, int r) => l == 'A' && r == 'V' ? -0.1f : 0f;
    }

    private static readonly FakeMetrics Metrics = new();

    /// <summary>
    /// A maxWidth of 0 means no wrapping, so only newlines break such text.
    /// </summary>
    private static TextLayout Lay(string markup, float size = 10f, float maxWidth = 0f, TextAlign align = TextAlign.Left) =>
        TextLayout.Build(Markup.Parse(markup), Metrics, size, maxWidth, align);

    /// <summary>
    /// Glyphs on one line share a baseline, and grouping keeps their order. A line without glyphs
    /// would not appear here; LineCount has to be used for that.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Glyphs.GroupBy(g => g.Baseline).Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Codepoint)))).ToArray();

    [Fact]
    public void One_line_measures_the_advances_with_kerning_and_the_font_height()
    {
        var l = Lay("AV 阳光", size: 20f);
        Assert.Equal(1, l.LineCount);
        // The kerning pair takes 0.1 em off: 3.15 em at 20 px is 63 px.
        Assert.Equal((0.5f + 0.5f - 0.1f + 0.25f + 1f + 1f) * 20f, l.Width, 3);
        Assert.Equal(20f, l.Height, 3);
        // The first baseline lies one ascent below the top: 0.8 * 20 = 16.
        Assert.Equal(16f, l.Glyphs[0].Baseline, 3);
    }

    [Theory]
    [InlineData("hello world", 30f, new[] { "hello", "world" })]
    [InlineData("hello world again", 60f, new[] { "hello world", "again" })]
    [InlineData("你好世界", 20f, new[] { "你好", "世界" })]
    [InlineData("你好，世界", 20f, new[] { "你", "好，", "世界" })]  // a comma never starts a line: it takes 好 along
    [InlineData("《你好》世界", 40f, new[] { "《你好》", "世界" })]  // nor does an opening bracket end one
    [InlineData("abcdefghij", 20f, new[] { "abcd", "efgh", "ij" })]  // too long for a line: cut
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    [InlineData("僵尸来了Zombies", 35f, new[] { "僵尸来", "了", "Zombies" })]
    public void Lines_wrap_at_spaces_and_between_Chinese_characters(string text, float maxWidth, string[] expected)
    {
        // At size 10 a Latin letter takes 5 px, a Chinese one 10 and a space 2.5. "hello world" is
        // therefore 52.5 wide and breaks at 30 but not at 60. In the last row "Zombies" is exactly
        // 35 wide, and a word that just fits must not be cut.
        Assert.Equal(expected, Lines(Lay(text, 10f, maxWidth)));
    }

    [Fact]
    public void A_wrapped_line_starts_at_the_left_edge_without_the_space()
    {
        var l = Lay("hello world", 10f, 30f);
        var w = l.Glyphs.First(g => g.Codepoint == 'w');
        // The space at the break must not push the next line to the right.
        Assert.Equal(0f, w.X);
        Assert.Equal(2, l.LineCount);
        Assert.Equal(25f, l.Width, 3); // "hello" or "world", the trailing space not counted
    }

    [Fact]
    public void Line_height_includes_the_gap_and_an_ending_newline_adds_a_line()
    {
        var one = Lay("ab", 10f);
        var two = Lay("ab\n", 10f);
        Assert.Equal(2, two.LineCount);
        // The second line adds a full 1.1 em, 11 px, while a single line counts only its 10 px
        // without the gap.
        Assert.Equal(one.Height + 11f, two.Height, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 15f)]
    [InlineData(TextAlign.Right, 30f)]
    public void Alignment_places_each_line_within_the_box(TextAlign align, float firstX)
    {
        // The free 30 px go half to the left when centred, giving 15, and wholly to the left when
        // aligned right.
        var l = Lay("ab", 10f, 40f, align); // 10 px wide in a 40 px box
        Assert.Equal(firstX, l.Glyphs[0].X, 3);
    }

    [Fact]
    public void Glyphs_keep_their_run_colour_and_untagged_ones_none()
    {
        var l = Lay("a[color=#FF0000]b[/color]c");
        // Null says that the markup set no colour, which differs from being tagged with some
        // default.
        Assert.Null(l.Glyphs[0].Color);
        Assert.Equal(Color.red, l.Glyphs[1].Color);
        Assert.Null(l.Glyphs[2].Color);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_count_once()
    {
        // The middle character takes two chars in a C# string, so walking the string by char would
        // give four glyphs.
        var l = Lay("a\U00020BB7b");
        Assert.Equal(3, l.Glyphs.Count);
        Assert.Equal(0x20BB7, l.Glyphs[1].Codepoint);
    }

    [Fact]
    public void Empty_text_has_no_size()
    {
        var l = Lay("");
        // Empty text has no line at all, whereas an ending newline does add an empty one.
        Assert.Equal(0, l.LineCount);
        Assert.Equal(0f, l.Width);
        Assert.Equal(0f, l.Height);
    }
}
