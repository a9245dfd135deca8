using System.Numerics;
using Desktop.Rendering;
using Loam;
using Raylib_cs;
using Color = Loam.Color;

namespace Desktop.Text;

/// <summary>How a string is laid out and dressed. <c>default</c> is left-aligned, unwrapped, single-spaced, no outline.</summary>
public readonly record struct TextStyle(
    TextAlign Align = TextAlign.Left,
    float MaxWidth = 0f,
    float LineSpacing = 1f,
    Color? Outline = null,
    float OutlineWidth = 2f);

/// <summary>
/// Draws markup text in design coordinates. Glyphs are rasterised at the size they appear in the window (design
/// size times the letterbox scale), so text is sharp at any window size; pens snap to whole window pixels.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private const int MaxCachedLayouts = 2048;
    private readonly FontSet _fonts;
    private readonly GlyphAtlas _atlas;
    private readonly Dictionary<(string, float, float, TextAlign, float), TextLayout> _layouts = new();
    private readonly Dictionary<string, IReadOnlyList<TextRun>> _parsed = new();
    private Letterbox _letterbox = Letterbox.Fit(Letterbox.DesignWidth, Letterbox.DesignHeight);

    public TextRenderer(FontSet fonts)
    {
        _fonts = fonts;
        _atlas = new GlyphAtlas(fonts);
    }

    public FontSet Fonts => _fonts;
    public int CachedGlyphs => _atlas.GlyphCount;

    /// <summary>The window's current fit; set once per frame before drawing.</summary>
    public void SetLetterbox(Letterbox letterbox) => _letterbox = letterbox;

    public TextLayout Layout(string markup, float size, float maxWidth = 0f, TextAlign align = TextAlign.Left, float lineSpacing = 1f)
    {
        if (lineSpacing <= 0f) lineSpacing = 1f;
        var key = (markup, size, maxWidth, align, lineSpacing);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= MaxCachedLayouts) { _layouts.Clear(); _parsed.Clear(); }
        layout = TextLayout.Build(Parse(markup), _fonts, size, maxWidth, align, lineSpacing);
        _layouts[key] = layout;
        return layout;
    }

    /// <summary>Width and height in design pixels of the text as it would be drawn.</summary>
    public Vector2 Measure(string markup, float size, float maxWidth = 0f, float lineSpacing = 1f)
    {
        var l = Layout(markup, size, maxWidth, TextAlign.Left, lineSpacing);
        return new Vector2(l.Width, l.Height);
    }

    /// <summary>Draws with the top left of the text box at <paramref name="position"/>; returns the box size.</summary>
    public Vector2 Draw(string markup, Vector2 position, float size, Color color, TextStyle style = default)
    {
        var box = DrawQueued(markup, position, size, color, style);
        QuadEmitter.ResetValue();
        return box;
    }

    /// <summary>
    /// Like <see cref="Draw"/>, but the glyphs stay in the quad buffer with whatever else is queued; the caller
    /// flushes it (<see cref="QuadEmitter.ResetValue"/>) before Raylib draws anything of its own.
    /// </summary>
    internal Vector2 DrawQueued(string markup, Vector2 position, float size, Color color, TextStyle style = default)
    {
        var layout = Layout(markup, size, style.MaxWidth, style.Align, style.LineSpacing);
        if (_letterbox.IsEmpty || layout.Glyphs.Count == 0) return new Vector2(layout.Width, layout.Height);

        float px = size * _letterbox.Scale;
        int bucket = GlyphSizing.Bucket(px);
        float k = px / bucket;
        if (MathF.Abs(k - 1f) < 0.03f) k = 1f; // draw 1:1 when the bucket is this close: sharper than a 2 % stretch

        if (style.Outline is { } outline && style.OutlineWidth > 0f)
        {
            // The outline is its own glyph, the fill spread in eight directions, drawn once under the fill.
            var ring = new OutlineRing(style.OutlineWidth * _letterbox.Scale);
            var tint = outline.WithAlpha(outline.a * color.a).ToRaylib();
            DrawGlyphs(layout, position, bucket, k, ring, tint, null);
        }
        DrawGlyphs(layout, position, bucket, k, default, default, color);
        return new Vector2(layout.Width, layout.Height);
    }

    private void DrawGlyphs(TextLayout layout, Vector2 position, int bucket, float k, OutlineRing ring, Raylib_cs.Color fixedTint, Color? baseColor)
    {
        foreach (ref readonly var g in layout.GlyphSpan)
        {
            var (face, glyph) = _fonts.Resolve(g.Codepoint);
            if (face == FontSet.MissingFace) continue;
            var slot = ring.IsNone ? _atlas.Get(face, glyph, bucket) : _atlas.GetOutline(face, glyph, bucket, ring);
            if (slot.IsEmpty) continue;
            var pen = _letterbox.DesignToWindow(position + new Vector2(g.X, g.Baseline));
            var page = _atlas.Pages[slot.Page];
            var src = slot.Source;
            var quad = SpriteGeometry.Rect(
                MathF.Round(pen.X) + slot.OffsetX * k,
                MathF.Round(pen.Y) + slot.OffsetY * k,
                src.Width * k,
                src.Height * k,
                src.X / page.Width, src.Y / page.Height, (src.X + src.Width) / page.Width, (src.Y + src.Height) / page.Height);
            var tint = fixedTint;
            if (baseColor is { } bc)
            {
                var c = g.Color ?? bc;
                tint = (g.Color == null ? c : c.WithAlpha(c.a * bc.a)).ToRaylib();
            }
            QuadEmitter.Emit(page.Id, quad, tint, 1f, second: true); // glyph pages on the second unit: text shares runs with pictures
        }
    }

    private IReadOnlyList<TextRun> Parse(string markup)
    {
        if (_parsed.TryGetValue(markup, out var runs)) return runs;
        runs = Markup.Parse(markup);
        _parsed[markup] = runs;
        return runs;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _fonts.Dispose();
    }
}
