using System.Numerics;

namespace Loam.UI;

/// <summary>Measures markup text in design pixels: the desktop plugs in its fonts; headless, an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string markup, float size, float maxWidth);
}
