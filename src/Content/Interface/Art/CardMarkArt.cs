using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// The little marks a card wears while one of Garvok's tricks holds: an arrow beside a changed cost, a pocket watch
/// for a changed cool-down and an icy potion for none at all.
/// </summary>
internal static class CardMarkArt
{
    static readonly SKColor Frost = SKColor.Parse("#7FDDF2");
    static readonly SKColor FrostDeep = SKColor.Parse("#3FA9D1");

    public static void Register(Content.Art.ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.CostDown, 10, 12, f => Arrow(f, down: true, HudColors.Leaf));
        HudArt.Add(catalog, HudSprites.CostUp, 10, 12, f => Arrow(f, down: false, Palette.BerryRed));
        HudArt.Add(catalog, HudSprites.CoolClock, 20, 20, DrawWatch);
        HudArt.Add(catalog, HudSprites.CoolNone, 20, 20, DrawPotion);
    }

    // A stubby arrow, lit from the top, outlined in its own dark tone like everything else.
    static void Arrow(Frame f, bool down, SKColor fill)
    {
        float Y(float y) => down ? y : 12f - y;
        var points = new[]
        {
            f.P(3.3f, Y(1.2f)), f.P(6.7f, Y(1.2f)), f.P(6.7f, Y(5.4f)), f.P(8.7f, Y(5.4f)),
            f.P(5f, Y(10.6f)), f.P(1.3f, Y(5.4f)), f.P(3.3f, Y(5.4f)),
        };
        using var arrow = Paths.RoundedPolygon(0.7f, points);
        HudInk.Vertical(f.Canvas, arrow, Tone.Lighten(fill, 0.35f), fill);
        Ink.Stroke(f.Canvas, arrow, Tone.Outline(fill), 1.3f);
    }

    // A brass pocket watch; the green wedge on its face says "a short wait".
    static void DrawWatch(Frame f)
    {
        var c = f.Canvas;
        const float cx = 10f, cy = 11.4f, r = 7f, face = 4.9f;
        using (var bow = f.Circle(cx, 2.9f, 1.7f))
            Ink.Stroke(c, bow, Tone.Outline(HudColors.Brass), 1.3f);
        using (var crown = f.RoundRect(8.7f, 3.4f, 11.3f, 5.4f, 0.8f))
            HudInk.Shaded(c, crown, HudColors.Brass, 0.8f, width: 1.1f);
        using var rim = f.Circle(cx, cy, r);
        using var brass = Ink.Radial(f.P(cx - 2.5f, cy - 3f), 9f, new[] { HudColors.BrassLight, HudColors.Brass, HudColors.BrassDeep }, new[] { 0f, 0.5f, 1f });
        Ink.Fill(c, rim, brass);
        Ink.Stroke(c, rim, Tone.Outline(HudColors.Brass), 1.5f);

        using var dial = f.Circle(cx, cy, face);
        Ink.Fill(c, dial, HudColors.ParchmentLight);
        using (var wedge = new SKPath())
        {
            // clockwise on screen from twelve to four (y is up on the canvas, so the sweep is negative)
            var centre = f.P(cx, cy);
            wedge.MoveTo(centre);
            wedge.ArcTo(new SKRect(centre.X - face, centre.Y - face, centre.X + face, centre.Y + face), 90f, -120f, false);
            wedge.Close();
            Ink.Fill(c, wedge, Tone.WithAlpha(HudColors.LeafLight, 0.85f));
        }
        foreach (var (dx, dy) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) })
            using (var tick = f.Circle(cx + dx * 3.9f, cy + dy * 3.9f, 0.55f))
                Ink.Fill(c, tick, HudColors.Ink);
        Ink.Line(c, f.P(cx, cy), f.P(cx, cy - 3.6f), HudColors.Ink, 1.1f);
        Ink.Line(c, f.P(cx, cy), f.P(cx + 2.8f, cy + 1.6f), HudColors.Ink, 1.3f);
        Ink.Stroke(c, dial, Tone.WithAlpha(Tone.Outline(HudColors.Brass), 0.8f), 0.8f);
    }

    // A round flask of something icy, corked, with a glint on the glass.
    static void DrawPotion(Frame f)
    {
        var c = f.Canvas;
        using var glass = new SKPath();
        using (var bulb = f.Circle(10, 12.7f, 6f))
        using (var neck = f.RoundRect(7.9f, 3.8f, 12.1f, 9f, 0.8f))
            glass.AddPath(bulb.Op(neck, SKPathOp.Union) ?? new SKPath());
        Ink.Fill(c, glass, Tone.WithAlpha(HudColors.SteelLight, 0.9f));
        f.Clipped(glass, () =>
        {
            using var liquid = f.Rect(0, 10.2f, 20, 20);
            HudInk.Vertical(c, liquid, Frost, FrostDeep);
            using var surface = f.Rect(0, 10.2f, 20, 11.2f);
            Ink.Fill(c, surface, Tone.WithAlpha(SKColors.White, 0.6f));
            using var glint = Paths.Capsule(f.P(6.4f, 11.5f), f.P(7.6f, 9.4f), 0.9f);
            Ink.Fill(c, glint, Tone.WithAlpha(SKColors.White, 0.9f));
        });
        Ink.Stroke(c, glass, Tone.Outline(FrostDeep), 1.4f);
        using (var cork = f.RoundRect(7.3f, 1.4f, 12.7f, 4.8f, 1.2f))
            HudInk.Shaded(c, cork, HudColors.WoodLight, 0.9f, width: 1.1f);
        // a frost sparkle off the shoulder
        using var star = Paths.Polygon(f.P(16f, 2.8f), f.P(16.7f, 5.3f), f.P(18.6f, 6f), f.P(16.7f, 6.7f),
            f.P(16f, 9.2f), f.P(15.3f, 6.7f), f.P(13.4f, 6f), f.P(15.3f, 5.3f));
        Ink.Outlined(c, star, SKColors.White, FrostDeep, 0.8f);
    }
}
