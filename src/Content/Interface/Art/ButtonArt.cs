/*
 * Paints the clickable HUD sprites and hands each recipe to the catalog through HudArt.Add, which
 * scales the canvas to design pixels and passes in a Frame. Recipes paint back to front, so later
 * shapes cover the ends and edges of earlier ones. Both rectangular buttons share RaisedFace and
 * add their own ornament, while the choice tag and the power frame each have one method for the
 * plain and the picked look. Most shapes take layout coordinates through the Frame; the two discs
 * use the canvas's centred, y-up space directly.
 */
using Content.Art;
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>Buttons and choices: wood and leaf buttons, the close and menu discs, difficulty tags and power-up frames.</summary>
internal static class ButtonArt
{
    /// <summary>
    /// Feeds both the disc and, through Tone.Outline, the dark edge of its cross, so a change
    /// recolours them together.
    /// </summary>
    static readonly SKColor CloseRed = SKColor.Parse("#D9473B");

    /// <summary>
    /// The sizes given here reach the recipes as the Frame's width and height, and the recipes
    /// repeat them in their own numbers, such as the 140 in RaisedFace's rules, so change both
    /// together.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        HudArt.Add(catalog, HudSprites.ButtonWood, 140, 46, DrawWoodButton);
        HudArt.Add(catalog, HudSprites.ButtonLeaf, 140, 46, DrawLeafButton);
        HudArt.Add(catalog, HudSprites.ButtonClose, 34, 34, DrawClose);
        HudArt.Add(catalog, HudSprites.MenuButton, 48, 48, DrawMenuButton);
        HudArt.Add(catalog, HudSprites.ChoiceTag, 120, 40, f => DrawChoice(f, on: false));
        HudArt.Add(catalog, HudSprites.ChoiceTagOn, 120, 40, f => DrawChoice(f, on: true));
        HudArt.Add(catalog, HudSprites.PowerFrame, 84, 100, f => DrawPowerFrame(f, on: false));
        HudArt.Add(catalog, HudSprites.PowerFrameOn, 84, 100, f => DrawPowerFrame(f, on: true));
    }

    /// <summary>
    /// A raised button of 140 × 46: a darker foot under a lit face, a bright rule near the top and a dark one near
    /// the bottom, nothing in the middle band where the title sits.
    /// </summary>
    static void RaisedFace(Frame f, float left, float right, SKColor face, SKColor light, SKColor line)
    {
        // The foot runs down to 44 and the face stops at 39.5, so 4.5 px of dark foot stay visible
        // below it.
        var c = f.Canvas;
        using (var foot = f.RoundRect(left, 5, right, 44, 10))
            Ink.Outlined(c, foot, Tone.Darken(face, 0.35f), line, 2.4f);
        using var top = f.RoundRect(left, 2, right, 39.5f, 10);
        HudInk.Vertical(c, top, new[] { light, face, Tone.Darken(face, 0.08f) }, new[] { 0f, 0.5f, 1f });
        // The rules span the full 140 px even where the face is narrower; the clip trims them to
        // its rounded edge, and the outline stroked afterwards covers the cut ends.
        f.Clipped(top, () =>
        {
            HudInk.Rule(c, f.X(0), f.X(140), f.Y(6f), Tone.WithAlpha(SKColors.White, 0.45f), 2f);
            HudInk.Rule(c, f.X(0), f.X(140), f.Y(36.5f), Tone.WithAlpha(Tone.Darken(face, 0.3f), 0.6f), 2.4f);
        });
        Ink.Stroke(c, top, line, 2.4f);
    }

    /// <summary>
    /// Grain stays within 17 px of the top or bottom, where the nine-slice bands stretch only along
    /// their length, and the nails within 22 px of the ends, as HudSprites.Slices requires.
    /// </summary>
    static void DrawWoodButton(Frame f)
    {
        var c = f.Canvas;
        RaisedFace(f, 2, 138, HudColors.Wood, HudColors.WoodLight, HudColors.WoodLine);
        // Repeats the box and radius of RaisedFace's upper face so the grain is cut exactly to it;
        // keep the two in step.
        using var face = f.RoundRect(2, 2, 138, 39.5f, 10);
        f.Clipped(face, () =>
        {
            foreach (var (y, t) in new[] { (10f, 0.9f), (13.5f, 1.2f), (31f, 1.1f), (34f, 0.8f) })
                HudInk.Rule(c, f.X(0), f.X(140), f.Y(y), HudColors.Grain, t);
        });
        // The grain has run over the inner half of RaisedFace's outline, so the outline is stroked
        // once more on top.
        Ink.Stroke(c, face, HudColors.WoodLine, 2.4f);
        foreach (var x in new[] { 11f, 129f })
        {
            HudInk.Nail(c, f.P(x, 9.5f), 2f);
            HudInk.Nail(c, f.P(x, 32f), 2f);
        }
    }

    static void DrawLeafButton(Frame f)
    {
        var c = f.Canvas;
        var line = Tone.Outline(HudColors.Leaf);
        // sprigs poke out from behind both ends
        foreach (bool left in new[] { true, false })
        {
            // s mirrors the right end: from x0 = 16 the upper tip lands on 16 - 14 = 2, from 124
            // on 138. The bend takes the same sign, or the right sprigs would not mirror the left
            // ones.
            float s = left ? 1 : -1, x0 = left ? 16 : 124;
            HudInk.Leaf(c, f.P(x0, 14), f.P(x0 - s * 14, 3.5f), 8f, HudColors.LeafDeep, bend: 0.15f * s);
            HudInk.Leaf(c, f.P(x0, 30), f.P(x0 - s * 14.5f, 41f), 8f, HudColors.LeafDeep, bend: -0.15f * s);
        }
        // Comes after the sprigs to hide their stems; the face starts at 7, so only the outer few
        // pixels show.
        RaisedFace(f, 7, 133, HudColors.Leaf, HudColors.LeafLight, line);
        foreach (bool left in new[] { true, false })
        {
            // These leaves lie on the face. The longer one ends at 8 + 19 = 27, inside the 30 px
            // side inset, so widening the button does not lengthen it.
            float s = left ? 1 : -1, x0 = left ? 8 : 132;
            HudInk.Leaf(c, f.P(x0 + s * 2, 21), f.P(x0 + s * 19, 13), 9f, HudColors.LeafLight, bend: -0.2f * s);
            HudInk.Leaf(c, f.P(x0 + s * 2, 23), f.P(x0 + s * 17, 31), 7.5f, HudColors.Leaf, bend: 0.2f * s);
        }
    }

    static void DrawClose(Frame f)
    {
        var c = f.Canvas;
        // Radius 15 in a 34 px box leaves 2 px all round as room for the outline.
        using var disc = Paths.Circle(0, 0, 15f);
        Ink.CelShaded(c, disc, CloseRed, 3f, outlineWidth: 2.4f);
        using var cross = new SKPath();
        cross.MoveTo(-6f, -6f);
        cross.LineTo(6f, 6f);
        cross.MoveTo(-6f, 6f);
        cross.LineTo(6f, -6f);
        // The same path is stroked twice: 3.4 px of light over 6.4 px of dark leaves a 1.5 px dark
        // border on each side. In the other order the light stroke would vanish.
        Ink.Stroke(c, cross, Tone.Outline(CloseRed), 6.4f);
        Ink.Stroke(c, cross, HudColors.ParchmentLight, 3.4f);
    }

    // A wooden disc with a gear whose teeth are leaves.
    static void DrawMenuButton(Frame f)
    {
        var c = f.Canvas;
        using var disc = Paths.Circle(0, 0, 21.5f);
        // Width 0 turns off KnottyWood's own outline, as the disc is stroked just below. Bounds of
        // 43 × 43 = 1849 stay under its 2400 threshold, which gives one knot.
        HudInk.KnottyWood(c, disc, HudColors.Wood, 17, spacing: 5f, width: 0);
        Ink.Stroke(c, disc, HudColors.WoodLine, HudInk.Line);
        using (var rim = Paths.Circle(0, 0, 18.5f))
            Ink.Stroke(c, rim, Tone.WithAlpha(HudColors.WoodDeep, 0.6f), 1.2f);
        const int teeth = 8;
        for (int i = 0; i < teeth; i++)
        {
            // Teeth stand 45° apart and are turned by 22.5°, so a gap points straight up. The even
            // count keeps the two greens alternating all the way round.
            float a = i * MathF.Tau / teeth + MathF.PI / 8;
            var stem = new SKPoint(MathF.Cos(a) * 6.5f, MathF.Sin(a) * 6.5f);
            var tip = new SKPoint(MathF.Cos(a) * 16.5f, MathF.Sin(a) * 16.5f);
            HudInk.Leaf(c, stem, tip, 8.5f, i % 2 == 0 ? HudColors.Leaf : HudColors.LeafLight, bend: 0.12f, outline: 1.4f);
        }
        // Radius 7.5 covers the leaf stems, which start at 6.5, so the hub has to follow the
        // leaves.
        using var hub = Paths.Circle(0, 0, 7.5f);
        Ink.CelShaded(c, hub, HudColors.LeafDeep, 1.5f, highlight: false, outlineWidth: 1.6f);
        using var hole = Paths.Circle(0, 0, 3.2f);
        Ink.Outlined(c, hole, HudColors.WoodLight, Tone.Outline(HudColors.LeafDeep), 1.2f);
    }

    // A tag with a string hole at its left end; picked, it brightens and takes a green edge.
    static void DrawChoice(Frame f, bool on)
    {
        // Only colours, line weights and extras depend on the state; the tag's box does not, so
        // swapping the two sprites does not move it.
        var c = f.Canvas;
        var fill = on ? HudColors.ParchmentLight : Tone.Mix(HudColors.Parchment, HudColors.Wood, 0.28f);
        var edge = on ? Tone.Darken(HudColors.Leaf, 0.25f) : HudColors.WoodLine;
        using var tag = f.RoundRect(3.5f, 3.5f, 116.5f, 36.5f, 8);
        if (on)
        {
            // Goes down before the tag, which then covers all but the blurred rim.
            using var glow = f.RoundRect(3.2f, 3.2f, 116.8f, 36.8f, 9);
            Ink.Blurred(c, glow, Tone.WithAlpha(HudColors.LeafLight, 0.9f), 0.9f);
        }
        HudInk.Vertical(c, tag, new[] { Tone.Lighten(fill, 0.3f), fill, Tone.Darken(fill, 0.05f) }, new[] { 0f, 0.5f, 1f });
        f.Clipped(tag, () => HudInk.Rule(c, f.X(0), f.X(120), f.Y(33f), Tone.WithAlpha(Tone.Darken(fill, 0.25f), 0.6f), 2.5f));
        Ink.Stroke(c, tag, edge, on ? 3.2f : 2.4f);
        if (on)
        {
            using var inner = f.RoundRect(7.5f, 7.5f, 112.5f, 32.5f, 5);
            Ink.Stroke(c, inner, Tone.WithAlpha(HudColors.Leaf, 0.7f), 1.2f);
        }
        // Spans x from 8 to 14, within the 18 px left inset, so it keeps its width when the tag is
        // widened.
        using var hole = f.Circle(11, 20, 3f);
        Ink.Outlined(c, hole, Tone.Darken(HudColors.Wood, 0.45f), edge, 1.4f);
        if (on) HudInk.Leaf(c, f.P(11, 17.5f), f.P(15.5f, 7f), 5.5f, HudColors.Leaf, bend: -0.2f, outline: 1.2f);
    }

    /// <summary>
    /// HudSprites.Slices has no entry for this frame, so knots and leaves need not keep to the
    /// corners as they would on a stretched panel.
    /// </summary>
    static void DrawPowerFrame(Frame f, bool on)
    {
        var c = f.Canvas;
        var edge = on ? Tone.Darken(HudColors.Leaf, 0.25f) : HudColors.WoodLine;
        if (on)
        {
            using var glow = f.RoundRect(2.8f, 2.8f, 81.2f, 97.2f, 11);
            Ink.Blurred(c, glow, Tone.WithAlpha(HudColors.LeafLight, 0.95f), 1.1f);
        }
        using var frame = f.RoundRect(4, 4, 80, 96, 10);
        HudInk.KnottyWood(c, frame, on ? Tone.Lighten(HudColors.Wood, 0.12f) : HudColors.Wood, 29, spacing: 5.5f, width: 0);
        Ink.Stroke(c, frame, edge, on ? 3.4f : HudInk.Line);
        // Leaves a 7 px wooden border between 4 and 11; the nails at 7.5 sit in its middle.
        using var page = f.RoundRect(11, 11, 73, 89, 6);
        var paper = on ? HudColors.ParchmentLight : Tone.Mix(HudColors.Parchment, HudColors.Wood, 0.22f);
        HudInk.Vertical(c, page, Tone.Lighten(paper, 0.25f), paper);
        f.Clipped(page, () =>
        {
            // Only the strip from 11 to 13.5 falls inside the page, where the blur turns it into a
            // shadow cast by the frame's top edge.
            using var lip = f.Rect(0, 0, 84, 13.5f);
            Ink.Blurred(c, lip, Tone.WithAlpha(HudColors.Ink, 0.3f), 1.6f);
        });
        Ink.Stroke(c, page, on ? Tone.WithAlpha(HudColors.Leaf, 0.9f) : Tone.Darken(HudColors.Wood, 0.5f), 1.6f);
        foreach (var (x, y) in new[] { (7.5f, 7.5f), (76.5f, 7.5f), (7.5f, 92.5f), (76.5f, 92.5f) })
            HudInk.Nail(c, f.P(x, y), 1.8f, on ? HudColors.Brass : HudColors.Iron);
        if (!on) return;
        HudInk.Leaf(c, f.P(9, 9), f.P(22, 3.5f), 6.5f, HudColors.Leaf, bend: 0.2f, outline: 1.2f);
        HudInk.Leaf(c, f.P(75, 9), f.P(62, 3.5f), 6.5f, HudColors.Leaf, bend: -0.2f, outline: 1.2f);
    }
}
