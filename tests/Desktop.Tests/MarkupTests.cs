/*
 * Checks the colour markup used in game text. Parse splits a string into runs, each with its text
 * and an optional colour, and Strip returns the text without the valid tags. The helpers Describe
 * and Hex turn runs back into short strings so that a whole parse can be compared at once.
 */
using Desktop.Text;
using Loam;

namespace Desktop.Tests;

public class MarkupTests
{
    // Runs written as "text|#RRGGBB" (no colour: "text|").
    [Theory]
    [InlineData("plain 文字", "plain 文字|")]
    [InlineData("格沃的后院 [color=#FFD23F]Garvok's Backyard[/color] 阳光 150", "格沃的后院 |", "Garvok's Backyard|#FFD23F", " 阳光 150|")]
    [InlineData("a[color=#FF0000]b[color=#00FF00]c[/color]d[/color]e", "a|", "b|#FF0000", "c|#00FF00", "d|#FF0000", "e|")]
    [InlineData("[b]bold[/b] and [12]", "[b]bold[/b] and [12]|")]
    [InlineData("stray [/color] close", "stray [/color] close|")]
    [InlineData("[color=#GGGGGG]bad[/color]", "[color=#GGGGGG]bad[/color]|")]
    [InlineData("[color=FF0000]no hash[/color]", "[color=FF0000]no hash[/color]|")]
    [InlineData("[color=#FF0000]unclosed", "unclosed|#FF0000")]
    [InlineData("[color=#FF0000]x[/color][color=#FF0000]y[/color]", "xy|#FF0000")]
    [InlineData("[color=#FF000080]half[/color]", "half|#FF000080")]
    [InlineData("[color=#FF0000][/color]", new string[0])]
    public void Colour_tags_nest_and_anything_else_shows_as_written(string markup, params string[] expected)
    {
        // Empty runs vanish and neighbours of equal colour merge, as in "xy|#FF0000"; an unclosed
        // tag colours the rest of the text.
        var runs = Markup.Parse(markup);
        Assert.Equal(expected, runs.Select(Describe).ToArray());
    }

    [Fact]
    public void Strip_keeps_the_readable_text_only()
    {
        Assert.Equal("格沃的后院 Garvok's Backyard [12]", Markup.Strip("格沃的后院 [color=#FFD23F]Garvok's Backyard[/color] [12]"));
        Assert.Equal("", Markup.Strip(""));
    }

    /// <summary>
    /// The bar stays even without a colour, so an untagged run cannot pass for a coloured one.
    /// </summary>
    private static string Describe(TextRun r) => r.Color is { } c ? $"{r.Text}|{Hex(c)}" : $"{r.Text}|";

    private static string Hex(Color c)
    {
        int B(float v) => (int)MathF.Round(v * 255);
        var s = $"#{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}";
        // Alpha is written only when below 1: 80 hex is 128/255, which rounds back to 128.
        return c.a < 1f ? s + $"{B(c.a):X2}" : s;
    }
}
