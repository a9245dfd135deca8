/*
 * Paints the small vector sprites of the HUD's bars and registers them by name in the art catalog.
 * Register pairs each sprite with its pixel size and a painter; Track and Fill are shared, so
 * their entries pass in the colours. The painters work in pixels from the sprite's top left
 * through Frame, except the wave head, which draws on a bare canvas in world units with y upward.
 * Nearly all paint in the same order: body, clipped detail, then outline, so that the outline
 * covers the detail's cut ends.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Zombies.Art;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>The wave bar (a vine growing along a soil groove, flags, the zombie head), the boss bar and the slider.</summary>
internal static class BarArt
{
    static readonly SKColor BossRed = SKColor.Parse("#A3262A");
    static readonly SKColor Rust = SKColor.Parse("#B5532A");
    static readonly SKColor FlagRed = SKColor.Parse("#E0443A");
    static readonly SKColor Gold = SKColor.Parse("#F2B632");

    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.VineTrack, 180, 22, f => Track(f, HudColors.Wood, HudColors.Soil));
        HudArt.Add(catalog, HudSprites.VineFill, 176, 14, DrawVine);
        HudArt.Add(catalog, HudSprites.BossTrack, 180, 22, f => Track(f, HudColors.Iron, SKColor.Parse("#3A2122")));
        HudArt.Add(catalog, HudSprites.BossFill, 176, 14, f => Fill(f, 176, 14, 2, new[] { Tone.Lighten(BossRed, 0.25f), BossRed, Rust }));
        HudArt.Add(catalog, HudSprites.SliderTrack, 200, 16, DrawSliderTrack);
        HudArt.Add(catalog, HudSprites.SliderFill, 200, 16, f => Fill(f, 200, 16, 3.5f, new[] { SKColor.Parse("#FFDD66"), Palette.Sun, Tone.Mix(Palette.Sun, Palette.SunGlow, 0.6f) }));
        HudArt.Add(catalog, HudSprites.SliderGrip, 26, 26, DrawGrip);
        HudArt.Add(catalog, HudSprites.FlagPole, 4, 34, DrawPole);
        HudArt.Add(catalog, HudSprites.Flag, 20, 14, DrawFlag);
        HudArt.Add(catalog, HudSprites.BossIcon, 30, 30, DrawHayCrown);
        // Goes to the catalog directly because the head is drawn in world units; the 30 pixel size
        // is therefore converted here, with the pivot at the centre.
        catalog.Add(HudSprites.WaveHead, 30 * HudArt.UnitsPerPixel, 30 * HudArt.UnitsPerPixel, 0.5f, 0.5f, DrawWaveHead);
    }

    // A groove of dark soil in a rounded wooden rim; the rim's edges run straight so the middle stretches.
    static void Track(Frame f, SKColor rim, SKColor soil)
    {
        var c = f.Canvas;
        // The 1.8 inset leaves room for the outline: a 2.2 stroke reaches 1.1 beyond its path, so
        // its outer edge stays 0.7 inside the sprite.
        using var outer = f.RoundRect(1.8f, 1.8f, f.Width - 1.8f, f.Height - 1.8f, 9.2f);
        HudInk.Vertical(c, outer, Tone.Lighten(rim, 0.2f), Tone.Darken(rim, 0.1f));
        Ink.Stroke(c, outer, Tone.Outline(rim), 2.2f);
        using var groove = f.RoundRect(4.5f, 5f, f.Width - 4.5f, f.Height - 5f, 6f);
        Ink.Fill(c, groove, soil);
        f.Clipped(groove, () =>
        {
            // shadow under the rim's top lip, a faint lit line along the groove's floor
            HudInk.Rule(c, f.X(0), f.X(f.Width), f.Y(6.2f), Tone.WithAlpha(Tone.Darken(soil, 0.5f), 0.8f), 2.4f);
            HudInk.Rule(c, f.X(0), f.X(f.Width), f.Y(f.Height - 6f), Tone.WithAlpha(Tone.Lighten(soil, 0.25f), 0.6f), 1.2f);
        });
        Ink.Stroke(c, groove, Tone.Outline(rim), 1.4f);
    }

    /// <summary>A rounded bar of the given colours top to bottom, with a shine along its top.</summary>
    static void Fill(Frame f, float width, float height, float inset, SKColor[] colors)
    {
        var c = f.Canvas;
        // The corner radius is half the bar's height, which makes the ends full half circles: a
        // height of 14 with inset 2 gives a bar 10 high and a radius of 5.
        using var bar = f.RoundRect(1.5f, inset, width - 1.5f, height - inset, (height - 2 * inset) * 0.5f);
        // Needs exactly three colours to match the three stops; the middle one also decides the
        // outline's tone below.
        HudInk.Vertical(c, bar, colors, new[] { 0f, 0.45f, 1f });
        f.Clipped(bar, () => HudInk.Rule(c, f.X(0), f.X(width), f.Y(inset + 1.5f), Tone.WithAlpha(SKColors.White, 0.5f), 1.4f));
        Ink.Stroke(c, bar, Tone.Outline(colors[1]), 1.6f);
    }

    // The vine: a twisting stem with leaves along it, shown at its own length and cut off from the right.
    static void DrawVine(Frame f)
    {
        var c = f.Canvas;
        using var stem = f.RoundRect(1.5f, 4.5f, 174.5f, 9.5f, 2.5f);
        HudInk.Vertical(c, stem, new[] { HudColors.LeafLight, HudColors.Leaf, HudColors.LeafDeep }, new[] { 0f, 0.5f, 1f });
        f.Clipped(stem, () =>
        {
            // Slanted strokes every 7 pixels give the stem its twist; the clip trims those that
            // run past its rounded ends.
            for (float x = 4; x < 176; x += 7)
                Ink.Line(c, f.P(x, 9.5f), f.P(x + 4, 4.5f), Tone.WithAlpha(HudColors.LeafDeep, 0.5f), 1f);
        });
        Ink.Stroke(c, stem, Tone.Outline(HudColors.Leaf), 1.4f);
        int i = 0;
        // Eleven leaves, at x = 10, 25 and so on to 160. Even ones grow up from y 5 and odd ones
        // down from y 9, mirrored about the sprite's middle line at 7, which is why the bend
        // changes sign as well.
        for (float x = 10; x < 170; x += 15, i++)
        {
            bool up = i % 2 == 0;
            var at = f.P(x, up ? 5 : 9);
            var tip = f.P(x + 8, up ? 2.4f : 11.6f);
            HudInk.Leaf(c, at, tip, 4.6f, up ? HudColors.LeafLight : HudColors.Leaf, bend: up ? -0.2f : 0.2f, outline: 1f);
        }
    }

    static void DrawSliderTrack(Frame f)
    {
        var c = f.Canvas;
        // The groove is 11 high, from 2.5 to 13.5, while the slider's fill is inset to 3.5, so it
        // is one pixel slimmer at the top and the bottom.
        using var groove = f.RoundRect(1.8f, 2.5f, 198.2f, 13.5f, 5.5f);
        HudInk.Vertical(c, groove, Tone.Darken(HudColors.Wood, 0.6f), Tone.Darken(HudColors.Wood, 0.4f));
        f.Clipped(groove, () => HudInk.Rule(c, f.X(0), f.X(200), f.Y(3.8f), Tone.WithAlpha(HudColors.Ink, 0.7f), 2.2f));
        Ink.Stroke(c, groove, HudColors.WoodLine, 2f);
    }

    /// <summary>
    /// Drawn around the canvas origin, which is the middle of the frame, not its corner; the 12.8
    /// glow just fits the 13 pixels from there to the edge.
    /// </summary>
    static void DrawGrip(Frame f) => HudInk.Sun(f.Canvas, new SKPoint(0, 0), 7.4f, 8, glow: 12.8f, line: 1.8f, turn: MathF.PI / 8);

    static void DrawPole(Frame f)
    {
        var c = f.Canvas;
        using var stick = f.RoundRect(1.1f, 3f, 2.9f, 32.6f, 0.9f);
        Ink.Outlined(c, stick, HudColors.WoodLight, HudColors.WoodLine, 0.9f);
        // Painted after the stick so that it hides the stick's top end at y 3.
        using var knob = f.Circle(2, 2.8f, 1.05f);
        Ink.Outlined(c, knob, Gold, Tone.Outline(Gold), 0.6f);
    }

    // A pennant flying right from the pole at its left edge, a yellow stripe along its middle.
    static void DrawFlag(Frame f)
    {
        var c = f.Canvas;
        using var cloth = new SKPath();
        cloth.MoveTo(f.P(1.5f, 1.5f));
        cloth.CubicTo(f.P(7, 3.5f), f.P(12, 3f), f.P(18.5f, 6.5f));
        cloth.CubicTo(f.P(12, 9.5f), f.P(7, 10.5f), f.P(1.5f, 12.5f));
        cloth.Close();
        // Width 0 leaves the edge unstroked here; the outline comes last, over the ends of the
        // stripe.
        HudInk.Shaded(c, cloth, FlagRed, 1.4f, width: 0);
        f.Clipped(cloth, () =>
        {
            using var stripe = new SKPath();
            // The stripe starts and ends beyond the cloth, at x 0 and 20, and relies on the clip
            // to end flush with its edges.
            stripe.MoveTo(f.P(0, 6.8f));
            stripe.CubicTo(f.P(7, 6f), f.P(12, 6.4f), f.P(20, 6.6f));
            Ink.Stroke(c, stripe, Palette.Sun, 2.6f);
        });
        Ink.Stroke(c, cloth, Tone.Outline(FlagRed), 1.3f);
    }

    // A crown plaited of hay: five bundled points on a braided band.
    static void DrawHayCrown(Frame f)
    {
        var c = f.Canvas;
        var straw = Palette.Straw;
        for (int i = 0; i < 5; i++)
        {
            // Points stand at x = 5.5, 10.25, 15, 19.75 and 24.5, so the third is at the centre of
            // the 30 pixel sprite. Even ones reach up to y 4.5, odd ones only to 8. Each is 7.2
            // wide at the base but 4.75 from the next, so neighbours overlap.
            float x = 5.5f + i * 4.75f, tipY = i % 2 == 0 ? 4.5f : 8f;
            using var point = Paths.Polygon(f.P(x - 3.6f, 20), f.P(x, tipY), f.P(x + 3.6f, 20));
            HudInk.Shaded(c, point, i % 2 == 0 ? straw : Tone.Darken(straw, 0.08f), 1.2f, width: 1.3f);
            f.Clipped(point, () =>
            {
                for (int k = -1; k <= 1; k++)
                    Ink.Line(c, f.P(x + k * 1.3f, 19), f.P(x + k * 0.3f, tipY + 3), Tone.WithAlpha(Tone.Outline(straw), 0.5f), 0.6f);
            });
            using var tuft = f.Circle(x, tipY + 0.2f, 1.5f);
            Ink.Outlined(c, tuft, Tone.Lighten(straw, 0.3f), Tone.Outline(straw), 0.8f);
        }
        // Starts at y 18, above the points' bases at 20, and is painted after them to hide where
        // they end.
        using var band = f.RoundRect(3, 18, 27, 26, 2.5f);
        HudInk.Shaded(c, band, Tone.Darken(straw, 0.12f), 1.6f, width: 1.5f);
        f.Clipped(band, () =>
        {
            for (float x = 2; x < 30; x += 3.2f)
                Ink.Line(c, f.P(x, 26), f.P(x + 3, 18), Tone.WithAlpha(Tone.Outline(straw), 0.55f), 0.9f);
        });
        using var gem = f.Circle(15, 22, 2.3f);
        Ink.CelShaded(c, gem, Palette.BerryRed, 0.6f, outlineWidth: 1f);
    }

    // The zombies' own head under a frayed straw hat, in world units, looking left along the bar.
    static void DrawWaveHead(SKCanvas c)
    {
        const float k = 0.48f;
        // Each half has its own Save and Restore, so the head's shift and 0.48 scale don't carry
        // over to the hat, which is scaled from pixels to world units instead. The hat must come
        // second to lie over the head.
        c.Save();
        c.Translate(0.02f, -0.2f);
        c.Scale(k);
        HeadArt.Draw(c, HeadMouth.Slack);
        c.Restore();
        c.Save();
        c.Scale(HudArt.UnitsPerPixel);
        StrawHat(c);
        c.Restore();
    }

    // In pixels around the head's centre: a wide, frayed brim and a dented crown with a band.
    static void StrawHat(SKCanvas c)
    {
        var straw = Palette.Straw;
        using var brim = Paths.Ellipse(-0.3f, 4.5f, 13f, 3.2f);
        HudInk.Shaded(c, brim, Tone.Darken(straw, 0.05f), 1.2f, width: 1.3f);
        for (int i = 0; i < 7; i++)
        {
            // Seven frayed ends from x = -12 to 12, every other one 0.6 lower. As y grows upward
            // here, subtracting 1.8 makes each straw hang down from the brim.
            float x = -12f + i * 4f, y = 2.2f - (i % 2) * 0.6f;
            Ink.Line(c, new SKPoint(x, y), new SKPoint(x - 0.6f, y - 1.8f), Tone.Outline(straw), 0.8f);
        }
        using var crown = new SKPath();
        crown.MoveTo(-7f, 5.5f);
        crown.CubicTo(-7.5f, 11f, -5f, 13f, -1f, 12.2f);
        crown.QuadTo(0.5f, 11.2f, 2f, 12.4f);
        crown.CubicTo(5.5f, 12.8f, 7f, 10.5f, 6.5f, 5.5f);
        crown.Close();
        HudInk.Shaded(c, crown, straw, 1.4f, width: 1.3f);
        // Slightly wider than the crown, -7.1 to 6.6 against -7 to 6.5, and painted last, so it
        // covers the crown's lower edge at y 5.5.
        using var band = Paths.RoundRect(-7.1f, 5.4f, 6.6f, 7.8f, 0.8f);
        Ink.Outlined(c, band, Palette.BerryRed, Tone.Outline(Palette.BerryRed), 0.8f);
    }
}
