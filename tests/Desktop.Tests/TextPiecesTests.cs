/*
 * Checks small parts that text drawing and sound rest on: packing glyph rectangles into a page,
 * choosing the pixel size to draw glyphs at, wrapping plain text, and converting stereo pan. The
 * parts do not depend on one another, and the tests need neither a window nor a sound device.
 */
using Desktop.Text;

namespace Desktop.Tests;

public class TextPiecesTests
{
    [Fact]
    public void The_shelf_packer_never_overlaps_and_says_when_the_page_is_full()
    {
        var packer = new ShelfPacker(64, 64, 1);
        var placed = new List<(int X, int Y, int W, int H)>();
        var rand = new Random(5);
        // The loop relies on TryPlace returning false once the page is full; the fixed seed gives
        // the same rectangles on each run of a given runtime.
        while (true)
        {
            int w = rand.Next(3, 14), h = rand.Next(3, 14);
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 10);
        foreach (var a in placed)
        {
            // With a padding of 1 the usable area runs from 1 to 63 on both axes.
            Assert.True(a.X >= 1 && a.Y >= 1 && a.X + a.W <= 63 && a.Y + a.H <= 63);
            // Sizes are enlarged by 1 before testing for overlap, so rectangles that merely touch
            // fail too.
            foreach (var b in placed)
                if (a != b) Assert.False(a.X < b.X + b.W + 1 && b.X < a.X + a.W + 1 && a.Y < b.Y + b.H + 1 && b.Y < a.Y + a.H + 1,
                    $"{a} and {b} touch");
        }
        // 63 plus padding on both sides makes 65, too wide for the page even when it is empty.
        Assert.False(new ShelfPacker(64, 64, 1).TryPlace(63, 10, out _, out _));
    }

    [Theory]
    [InlineData(0f, 6)]
    [InlineData(float.NaN, 6)]
    [InlineData(13.4f, 13)]
    [InlineData(13.6f, 14)]
    [InlineData(48f, 48)]
    [InlineData(57f, 58)]
    [InlineData(130f, 132)]
    [InlineData(250f, 248)]
    [InlineData(5000f, 320)]
    public void Glyph_sizes_are_whole_pixels_while_small_and_coarser_when_large(float px, int bucket)
    {
        // Zero and NaN give the smallest size, 6, and huge values stop at 320. Small sizes round
        // to whole pixels, larger ones to wider steps: 57 goes to 58 and 130 to 132.
        Assert.Equal(bucket, GlyphSizing.Bucket(px));
    }

    [Theory]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("two words", 5f, new[] { "two", "words" })]
    [InlineData("abcdefgh", 3f, new[] { "abc", "def", "gh" })]
    [InlineData("line one\nline two", 100f, new[] { "line one", "line two" })]
    public void Plain_wrap_breaks_at_spaces_and_cuts_long_words(string text, float width, string[] expected)
    {
        // Measuring by string length makes the width a count of characters.
        Assert.Equal(expected, PlainWrap.Wrap(text, width, s => s.Length));
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(3f, 0f)]
    public void Engine_pan_maps_onto_Raylibs_left_is_one_convention(float pan, float raylib)
    {
        // The pan is limited to -1..1 and then mapped as (1 - pan) / 2, so 0.5 gives 0.25 and 3
        // counts as 1.
        Assert.Equal(raylib, Desktop.Audio.RaylibAudioBackend.ToRaylibPan(pan), 5);
    }
}
