using SkiaSharp;

namespace Content.Art.Kit;

/// <summary>Painting helpers that give every recipe the house look: coloured outlines, two-tone shading, soft light.</summary>
public static class Ink
{
    public static SKPaint FillPaint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width = Style.Outline)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, SKPoint a, SKPoint b, SKColor color, float width = Style.Outline)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(a, b, paint);
    }

    /// <summary>Flat fill with the fill's own darker tone as outline.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, SKColor? outline = null, float width = Style.Outline)
    {
        Fill(canvas, path, fill);
        Stroke(canvas, path, outline ?? Tone.Outline(fill), width);
    }

    /// <summary>
    /// Two-tone cel shading: a shade crescent on the side away from the light, a blurred highlight
    /// on the lit side, then the outline. <paramref name="depth"/> is the crescent's width in world units
    /// (by default a fraction of the shape's size).
    /// </summary>
    public static void CelShaded(SKCanvas canvas, SKPath path, SKColor fill, float? depth = null,
        bool highlight = true, SKColor? outline = null, float outlineWidth = Style.Outline)
    {
        var bounds = path.Bounds;
        float size = MathF.Min(bounds.Width, bounds.Height);
        float d = depth ?? size * 0.14f;

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        Fill(canvas, path, Tone.Shade(fill));
        using (var lit = new SKPath(path))
        {
            lit.Offset(Style.LightX * d, Style.LightY * d);
            Fill(canvas, lit, fill);
        }
        if (highlight) Highlight(canvas, bounds, fill);
        canvas.Restore();

        if (outlineWidth > 0) Stroke(canvas, path, outline ?? Tone.Outline(fill), outlineWidth);
    }

    /// <summary>A soft lit patch towards the upper left of a box; call it inside a clip.</summary>
    public static void Highlight(SKCanvas canvas, SKRect bounds, SKColor fill, float strength = 0.55f)
    {
        float rx = bounds.Width * 0.22f, ry = bounds.Height * 0.16f;
        float cx = bounds.MidX - bounds.Width * 0.2f, cy = bounds.MidY + bounds.Height * 0.24f;
        float sigma = MathF.Max(1e-3f, MathF.Min(rx, ry) * 0.6f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { Color = Tone.WithAlpha(Tone.Highlight(fill), strength), IsAntialias = true, MaskFilter = blur };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>The soft dark ellipse under anything standing on the lawn.</summary>
    public static void SoftShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.38f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1e-3f, ry * 0.45f));
        using var paint = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowTint, alpha), IsAntialias = true, MaskFilter = blur };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A radial glow fading to nothing: sun haloes, lantern light, sparks.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float alpha = 0.8f)
    {
        using var shader = Radial(new SKPoint(cx, cy), radius,
            new[] { Tone.WithAlpha(color, alpha), Tone.WithAlpha(color, alpha * 0.35f), color.WithAlpha(0) },
            new[] { 0f, 0.55f, 1f });
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>A soft blurred line or patch of colour; used for rim light and ambient dirt.</summary>
    public static void Blurred(SKCanvas canvas, SKPath path, SKColor color, float sigma)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1e-3f, sigma));
        using var paint = new SKPaint { Color = color, IsAntialias = true, MaskFilter = blur };
        canvas.DrawPath(path, paint);
    }

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint center, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(center, radius, colors, positions, SKShaderTileMode.Clamp);
}
