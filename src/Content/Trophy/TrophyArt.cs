using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Trophy;

/// <summary>
/// The trophy: a golden cup with leaf-shaped handles and a smiling sun in relief, on a wooden plinth with a blank
/// brass plate, with a warm halo and glints. Drawn five times its lawn size, since it grows five-fold when it is
/// picked up; the template shows it at a fifth. Outlines are drawn three times the usual width for that reason.
/// </summary>
public static class TrophyArt
{
    public const string Cup = "Trophy/Cup";
    public const string Glint = "Trophy/Glint";
    public const string Halo = "Trophy/Halo";
    /// <summary>The template draws the picture at this scale, so at its final size it is drawn one to one.</summary>
    public const float DrawnAt = 0.2f;

    public const float Width = 3.2f, Height = 3.6f;
    // The cup is laid out on a 4.2 × 4.8 frame and drawn down to the sprite's size.
    const float Fit = 0.75f;

    static readonly SKColor Gold = SKColor.Parse("#F2B632");
    static readonly SKColor GoldDeep = SKColor.Parse("#C98A12");

    public static void Register(ArtCatalog catalog)
    {
        catalog.Add(Cup, Width, Height, 0.5f, 0.5f, DrawCup);
        catalog.Add(Glint, 1.2f, 1.2f, 0.5f, 0.5f, DrawGlint);
        catalog.Add(Halo, 5.6f, 5.6f, 0.5f, 0.5f, c => Ink.Glow(c, 0f, 0f, 2.8f, Palette.Sun, 0.75f));
    }

    static void DrawCup(SKCanvas c)
    {
        c.Scale(Fit);
        // plinth
        using (var plinth = Paths.RoundRect(-1.15f, -2.3f, 1.15f, -1.45f, 0.12f)) Ink.CelShaded(c, plinth, Palette.Wood, outlineWidth: Style.Outline * 3f);
        using (var plate = Paths.RoundRect(-0.65f, -2.08f, 0.65f, -1.68f, 0.06f)) Ink.Outlined(c, plate, SKColor.Parse("#D9B45A"), width: Style.Outline * 2f);
        // stem and foot
        using (var foot = Paths.RoundRect(-0.8f, -1.5f, 0.8f, -1.2f, 0.12f)) Ink.CelShaded(c, foot, GoldDeep, outlineWidth: Style.Outline * 3f);
        using (var stem = Paths.Polygon(new SKPoint(-0.22f, -1.22f), new SKPoint(0.22f, -1.22f), new SKPoint(0.34f, -0.2f), new SKPoint(-0.34f, -0.2f)))
            Ink.CelShaded(c, stem, Gold, outlineWidth: Style.Outline * 3f);
        using (var knop = Paths.Ellipse(0f, -0.72f, 0.36f, 0.16f)) Ink.CelShaded(c, knop, Gold, outlineWidth: Style.Outline * 3f);

        Handle(c, -1f);
        Handle(c, 1f);

        using var bowl = new SKPath();
        bowl.MoveTo(-1.3f, 1.75f);
        bowl.LineTo(1.3f, 1.75f);
        bowl.CubicTo(1.3f, 0.5f, 0.9f, -0.25f, 0f, -0.3f);
        bowl.CubicTo(-0.9f, -0.25f, -1.3f, 0.5f, -1.3f, 1.75f);
        bowl.Close();
        Ink.CelShaded(c, bowl, Gold, outlineWidth: 0f);
        c.Save();
        c.ClipPath(bowl, antialias: true);
        Sun(c, 0f, 0.75f, 0.52f);
        // a long soft shine down the lit side
        using (var shine = Paths.RoundRect(-1.0f, 0.2f, -0.7f, 1.6f, 0.15f)) Ink.Blurred(c, shine, Tone.WithAlpha(SKColors.White, 0.55f), 0.08f);
        c.Restore();
        Ink.Stroke(c, bowl, Tone.Outline(Gold), Style.Outline * 3f);
        using (var rim = Paths.Ellipse(0f, 1.75f, 1.34f, 0.2f))
        {
            Ink.Fill(c, rim, Tone.Shade(GoldDeep));
            Ink.Stroke(c, rim, Tone.Outline(Gold), Style.Outline * 3f);
        }
        using (var lip = Paths.Ellipse(0f, 1.8f, 1.1f, 0.1f)) Ink.Fill(c, lip, Tone.Darken(GoldDeep, 0.35f));
    }

    // A handle shaped like a leaf curling out from the bowl.
    static void Handle(SKCanvas c, float side)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(side * 1.2f, 1.45f);
        leaf.CubicTo(side * 2.1f, 1.7f, side * 2.1f, 0.3f, side * 0.8f, 0.15f);
        leaf.CubicTo(side * 1.5f, 0.5f, side * 1.6f, 1.2f, side * 1.2f, 1.2f);
        leaf.Close();
        Ink.CelShaded(c, leaf, Gold, outlineWidth: Style.Outline * 3.5f);
        using var vein = new SKPath();
        vein.MoveTo(side * 1.25f, 1.33f);
        vein.QuadTo(side * 1.85f, 0.95f, side * 0.95f, 0.22f);
        Ink.Stroke(c, vein, Tone.Outline(Gold), Style.Outline * 1.5f);
    }

    static void Sun(SKCanvas c, float x, float y, float r)
    {
        var relief = Tone.Lighten(Gold, 0.35f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var from = new SKPoint(x + MathF.Cos(a) * r * 1.15f, y + MathF.Sin(a) * r * 1.15f);
            var to = new SKPoint(x + MathF.Cos(a) * r * 1.55f, y + MathF.Sin(a) * r * 1.55f);
            Ink.Line(c, from, to, Tone.Outline(Gold), Style.Outline * 2.6f);
            Ink.Line(c, from, to, relief, Style.Outline * 1.3f);
        }
        using var disc = Paths.Circle(x, y, r);
        Ink.CelShaded(c, disc, relief, outline: Tone.Outline(Gold), outlineWidth: Style.Outline * 2.5f);
        // a smiling sun, the garden's own
        using var smile = new SKPath();
        smile.MoveTo(x - r * 0.45f, y - r * 0.2f);
        smile.QuadTo(x, y - r * 0.6f, x + r * 0.45f, y - r * 0.2f);
        Ink.Stroke(c, smile, Tone.Outline(Gold), Style.Outline * 1.8f);
        foreach (float ex in new[] { -0.35f, 0.35f })
        {
            using var eye = Paths.Ellipse(x + ex * r, y + r * 0.2f, r * 0.09f, r * 0.14f);
            Ink.Fill(c, eye, Tone.Outline(Gold));
        }
    }

    static void DrawGlint(SKCanvas c)
    {
        Ink.Glow(c, 0f, 0f, 0.5f, Palette.SkyWarm, 0.8f);
        using var star = new SKPath();
        star.MoveTo(0f, 0.55f);
        star.QuadTo(0.06f, 0.06f, 0.55f, 0f);
        star.QuadTo(0.06f, -0.06f, 0f, -0.55f);
        star.QuadTo(-0.06f, -0.06f, -0.55f, 0f);
        star.QuadTo(-0.06f, 0.06f, 0f, 0.55f);
        star.Close();
        Ink.Fill(c, star, SKColors.White);
    }
}
