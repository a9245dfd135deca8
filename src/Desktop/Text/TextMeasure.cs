using System.Numerics;
using Loam.UI;

namespace Desktop.Text;

/// <summary>The interface's text measure through the real fonts, so boxes size to what is drawn.</summary>
public sealed class TextMeasure : ITextMeasurer
{
    private readonly TextRenderer _text;

    public TextMeasure(TextRenderer text) => _text = text;

    public Vector2 Measure(string markup, float size, float maxWidth) => _text.Measure(markup, size, maxWidth);
}
