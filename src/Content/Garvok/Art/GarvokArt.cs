/*
 * Registers one sprite recipe per entry of the mood table and paints the goblin for it in layers.
 * Register hands each recipe a callback that runs Draw with its mood, and Draw works from back to
 * front on one canvas, so later calls cover earlier ones and their order is part of the picture.
 * Body, clothes and hat are drawn here, while the head and the mood extras come from GarvokFace.
 * Nothing is kept between draws, and a helper that clips or turns the canvas restores it before
 * returning.
 */
using Content.Art;
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Garvok.Art;

/// <summary>
/// Garvok, the goblin-merchant: a round teal goblin in a patched plum coat full of pockets, a huge striped scarf
/// and a tall crooked top hat, seen from the low three-quarter view and facing right. Each of his eight skins is
/// one sprite drawn from his feet (about 2.3 units tall); the moods change the face, the hat and the front arm.
/// </summary>
public static class GarvokArt
{
    /// <summary>
    /// Part of every sprite name, so a lookup must go through Sprite() or repeat it exactly.
    /// </summary>
    public const string Prefix = "Garvok/";
    /// <summary>
    /// The drawable box in world units; paint beyond it is clipped. The art comes close to it: the
    /// scarf tail's fringe reaches about x = -0.97 and the untilted crown about y = 2.3, so check
    /// these edges when moving or enlarging a part.
    /// </summary>
    public const float Left = -0.98f, Right = 0.98f, Bottom = -0.04f, Top = 2.36f;

    /// <summary>
    /// One row per skin, in the order SkinNames yields them. The first string ends up in the
    /// sprite's name, so changing it renames the sprite. BrowTilt is negative for the smug and the
    /// squinting skin and positive for the others.
    /// </summary>
    internal static readonly GarvokMood[] Moods =
    {
        new("Normal", EyeShape.Open, MouthKind.Grin, ArmPose.Rest, BrowTilt: 6f),
        new("Normal_1", EyeShape.Open, MouthKind.Talk, ArmPose.Chin, BrowTilt: 12f),
        new("Normal_2", EyeShape.Smug, MouthKind.Smirk, ArmPose.HatTip, BrowTilt: -8f, HatTilt: -14f),
        new("Up", EyeShape.Up, MouthKind.Shout, ArmPose.Raised, BrowTilt: 18f, Sparkles: true),
        new("Joke", EyeShape.Closed, MouthKind.Laugh, ArmPose.Belly, BrowTilt: 14f, Tears: true),
        new("Charm", EyeShape.Wink, MouthKind.Grin, ArmPose.HatTip, BrowTilt: 10f, HatTilt: 8f, Sparkles: true),
        new("Blue", EyeShape.Droopy, MouthKind.Frown, ArmPose.Rest, BrowTilt: 22f, Glum: true),
        new("OneEye", EyeShape.Squint, MouthKind.Flat, ArmPose.Chin, BrowTilt: -14f),
    };

    /// <summary>
    /// Only joins the strings and does not check that the skin exists; an unknown one shows up
    /// later, when ContentAssets.Sprite finds no such name and throws.
    /// </summary>
    public static string Sprite(string skin) => Prefix + skin;

    /// <summary>
    /// Evaluated lazily from the table on each enumeration, without the prefix.
    /// </summary>
    public static IEnumerable<string> SkinNames => Moods.Select(m => m.Skin);

    /// <summary>
    /// Derives size and pivot from the box, so that the origin of the drawing stays at his feet
    /// when an edge is changed.
    /// </summary>
    public static void Register(ArtCatalog catalog)
    {
        // Here w = 1.96 and h = 2.4, which puts the pivot at 0.98 / 1.96 = 0.5 across and 0.04 /
        // 2.4, about 0.017, up.
        float w = Right - Left, h = Top - Bottom;
        // The loop variable is new in each pass, so each callback keeps its own mood even though
        // it runs later.
        foreach (var mood in Moods)
            catalog.Add(Sprite(mood.Skin), w, h, -Left / w, -Bottom / h, c => Draw(c, mood));
    }

    /// <summary>
    /// Paints one whole figure. The coat hides the shoulder end of the back arm, the scarf goes
    /// over the chin, the front arm over the scarf, and the hat over the top of the head.
    /// </summary>
    internal static void Draw(SKCanvas c, GarvokMood mood)
    {
        // Chosen once and passed on, so that ears, face and both hands change colour together.
        var skin = mood.Glum ? GarvokColors.SkinGlum : GarvokColors.Skin;
        ScarfTail(c);
        BackArm(c, skin);
        Shoes(c);
        Coat(c);
        GarvokFace.Ears(c, skin);
        GarvokFace.Head(c, skin, mood);
        Scarf(c);
        FrontArm(c, skin, mood.Arm);
        Hat(c, mood.HatTilt);
        GarvokFace.Extras(c, mood);
    }

    // The scarf's long end trails behind him, over his back shoulder.
    static void ScarfTail(SKCanvas c)
    {
        // The centre line from shoulder to tip; its last point is also where the fringe starts, so
        // move the two together.
        var line = new[] { new SKPoint(-0.28f, 0.92f), new SKPoint(-0.52f, 0.8f), new SKPoint(-0.66f, 0.58f), new SKPoint(-0.8f, 0.42f) };
        using var tail = Paths.Stroked(line, 0.2f);
        Stripes(c, tail, vertical: false, 0.09f);
        Fringe(c, new SKPoint(-0.8f, 0.42f), new SKPoint(-0.93f, 0.32f), 4);
    }

    static void BackArm(SKCanvas c, SKColor skin)
    {
        // Darker sleeve and shaded skin set this arm back from the front one, and facing is -1
        // because it points away from where he looks.
        Limb.Draw(c, new SKPoint(-0.32f, 0.72f), new SKPoint(-0.6f, 0.46f), 0.17f, GarvokColors.CoatDark,
            LimbEnd.Hand, Tone.Shade(skin), elbow: new SKPoint(-0.52f, 0.64f), facing: -1f);
    }

    static void Shoes(SKCanvas c)
    {
        // The far shoe comes first and is shaded, so the near one lies over it wherever they meet.
        Limb.Foot(c, new SKPoint(-0.2f, 0.12f), 0.15f, Tone.Shade(GarvokColors.Shoe));
        Limb.Foot(c, new SKPoint(0.16f, 0.1f), 0.16f, GarvokColors.Shoe);
    }

    /// <summary>
    /// Joins belly and chest into a single outline, so no seam shows between them. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    static SKPath CoatPath()
    {
        using var belly = Paths.Ellipse(0f, 0.46f, 0.56f, 0.42f);
        using var chest = Paths.Ellipse(0.02f, 0.76f, 0.42f, 0.26f);
        // Op gives null when the union fails; the belly alone then serves as the coat. It is
        // copied because the using declaration disposes the original on return.
        return belly.Op(chest, SKPathOp.Union) ?? new SKPath(belly);
    }

    /// <summary>
    /// Fills the coat without an outline, adds the details inside a clip, and strokes the outline
    /// last.
    /// </summary>
    static void Coat(SKCanvas c)
    {
        using var coat = CoatPath();
        Ink.CelShaded(c, coat, GarvokColors.Coat, outlineWidth: 0f);
        c.Save();
        // Keeps the wide hem ellipse and the other details from spilling past the coat's edge.
        c.ClipPath(coat, antialias: true);

        // the hem, a shade darker, and the front edge with its brass buttons
        using (var hem = Paths.Ellipse(0f, 0.02f, 0.7f, 0.14f)) Ink.Fill(c, hem, GarvokColors.CoatDark);
        using (var edge = new SKPath())
        {
            edge.MoveTo(0.16f, 1.0f);
            edge.CubicTo(0.26f, 0.8f, 0.22f, 0.4f, 0.3f, 0.02f);
            Ink.Stroke(c, edge, Tone.Outline(GarvokColors.Coat), Style.ThinLine * 1.2f);
        }
        // The x term lets the buttons drift back a little as they go down: 0.25 at y = 0.72, 0.241
        // at 0.54 and 0.232 at 0.36.
        foreach (float y in new[] { 0.72f, 0.54f, 0.36f }) Button(c, 0.25f - (0.72f - y) * 0.05f, y);

        Patch(c, -0.33f, 0.34f, 0.17f, 12f, GarvokColors.PatchGold);
        Patch(c, 0.44f, 0.56f, 0.11f, -8f, GarvokColors.PatchTeal);
        Pocket(c, 0.36f, 0.24f, 0.2f, 0.15f);
        Pocket(c, -0.06f, 0.22f, 0.22f, 0.16f);
        // a chest pocket with a coin peeping out: he is a merchant after all
        using (var coin = Paths.Circle(-0.22f, 0.74f, 0.055f)) Ink.CelShaded(c, coin, GarvokColors.Brass, outlineWidth: Style.ThinLine);
        // Must follow the coin: its flap ends at y = 0.75 while the coin reaches 0.795, so only
        // the upper rim peeps out.
        Pocket(c, -0.22f, 0.68f, 0.16f, 0.1f);
        c.Restore();
        // Stroked after the clip is lifted, which would otherwise cut off the outer half of the
        // line, and after the details, so they cannot cover it.
        Ink.Stroke(c, coat, Tone.Outline(GarvokColors.Coat));
    }

    static void Button(SKCanvas c, float x, float y)
    {
        using var b = Paths.Circle(x, y, 0.035f);
        Ink.CelShaded(c, b, GarvokColors.Brass, outlineWidth: Style.ThinLine * 0.8f);
    }

    /// <summary>
    /// Draws a square patch centred on (x, y); moving and turning the canvas lets the shapes be
    /// laid out round the origin.
    /// </summary>
    static void Patch(SKCanvas c, float x, float y, float size, float degrees, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        float h = size / 2f;
        using var patch = Paths.RoundRect(-h, -h, h, h, size * 0.12f);
        Ink.Outlined(c, patch, color, width: Style.ThinLine);
        using var stitch = Ink.StrokePaint(GarvokColors.Stitch, Style.ThinLine * 0.6f);
        // Stitches 0.03 long with gaps of 0.025, in world units, so a larger patch gets more
        // stitches and not longer ones.
        using var dash = SKPathEffect.CreateDash(new[] { 0.03f, 0.025f }, 0f);
        stitch.PathEffect = dash;
        // The seam runs at 0.78 of the half size: for a patch of 0.17 that is 0.066 from the
        // centre, about 0.019 inside the edge.
        using var inner = Paths.RoundRect(-h * 0.78f, -h * 0.78f, h * 0.78f, h * 0.78f, size * 0.08f);
        c.DrawPath(inner, stitch);
        c.Restore();
    }

    /// <summary>
    /// Here x and y are the pocket's centre.
    /// </summary>
    static void Pocket(SKCanvas c, float x, float y, float w, float h)
    {
        using var bag = Paths.RoundRect(x - w / 2f, y - h / 2f, x + w / 2f, y + h / 2f, h * 0.3f);
        Ink.Outlined(c, bag, GarvokColors.Pocket, width: Style.ThinLine);
        // The flap is 0.01 wider on each side and rises 0.02 above the bag, so it covers the bag's
        // upper edge.
        using var flap = Paths.RoundRect(x - w / 2f - 0.01f, y + h * 0.12f, x + w / 2f + 0.01f, y + h / 2f + 0.02f, h * 0.2f);
        Ink.Outlined(c, flap, Tone.Shade(GarvokColors.Pocket), width: Style.ThinLine);
    }

    // The big wrap round his neck, and its front end hanging over the coat.
    static void Scarf(SKCanvas c)
    {
        using (var wrap = new SKPath())
        {
            wrap.MoveTo(-0.42f, 0.93f);
            wrap.CubicTo(-0.3f, 0.79f, 0.3f, 0.77f, 0.46f, 0.9f);
            wrap.CubicTo(0.5f, 0.98f, 0.44f, 1.06f, 0.38f, 1.04f);
            wrap.CubicTo(0.2f, 0.97f, -0.22f, 0.99f, -0.38f, 1.06f);
            wrap.CubicTo(-0.46f, 1.04f, -0.47f, 0.97f, -0.42f, 0.93f);
            wrap.Close();
            Stripes(c, wrap, vertical: true, 0.1f);
        }
        // The hanging end is drawn after the wrap, so it appears to come out from over it.
        var hang = new[] { new SKPoint(0.3f, 0.88f), new SKPoint(0.36f, 0.7f), new SKPoint(0.34f, 0.5f), new SKPoint(0.4f, 0.36f) };
        using (var end = Paths.Stroked(hang, 0.17f)) Stripes(c, end, vertical: false, 0.085f);
        Fringe(c, new SKPoint(0.4f, 0.3f), new SKPoint(0.42f, 0.18f), 4);
    }

    /// <summary>A shape filled with red and cream bands, shaded and outlined like everything else.</summary>
    static void Stripes(SKCanvas c, SKPath shape, bool vertical, float band)
    {
        // SKRect's Top is the smallest y, which is the lowest edge here because y points up;
        // horizontal bands are therefore counted from the bottom.
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, antialias: true);
        Ink.Fill(c, shape, GarvokColors.ScarfCream);
        using var red = Ink.FillPaint(GarvokColors.ScarfRed);
        // Red bands are laid on the cream at every second step. For the neck wrap, with bounds
        // from -0.47 to 0.5 and a band of 0.1, they start at -0.47, -0.27, -0.07, 0.13 and 0.33.
        // The band must be above 0 or the loop would not advance.
        if (vertical)
            for (float x = b.Left; x < b.Right; x += band * 2f) c.DrawRect(new SKRect(x, b.Top, x + band, b.Bottom), red);
        else
            for (float y = b.Top; y < b.Bottom; y += band * 2f) c.DrawRect(new SKRect(b.Left, y, b.Right, y + band), red);
        // Offset changes a path in place, so a copy is moved; the original is still needed for the
        // outline. The clip trims the overhang, which leaves an unshaded rim on the side the copy
        // moved away from.
        using (var shade = new SKPath(shape))
        {
            shade.Offset(-Style.LightX * 0.05f, -Style.LightY * 0.05f);
            Ink.Fill(c, shade, Tone.WithAlpha(Palette.ZombieShadow, 0.22f));
        }
        c.Restore();
        Ink.Stroke(c, shape, Tone.Outline(GarvokColors.ScarfRed), Style.ThinLine * 1.4f);
    }

    /// <summary>
    /// Draws parallel strands, each running by the vector between the two points, spread evenly
    /// across it and centred on the start.
    /// </summary>
    static void Fringe(SKCanvas c, SKPoint from, SKPoint to, int strands)
    {
        var dir = new SKPoint(to.X - from.X, to.Y - from.Y);
        var side = new SKPoint(-dir.Y, dir.X);
        // The lower limit avoids dividing by zero when both points coincide.
        float len = MathF.Max(1e-3f, MathF.Sqrt(side.X * side.X + side.Y * side.Y));
        side = new SKPoint(side.X / len * 0.03f, side.Y / len * 0.03f);
        for (int i = 0; i < strands; i++)
        {
            // Four strands give k = -1.5, -0.5, 0.5 and 1.5, so they are 0.03 apart and 0.09 wide
            // in all.
            float k = i - (strands - 1) / 2f;
            var a = new SKPoint(from.X + side.X * k, from.Y + side.Y * k);
            Ink.Line(c, a, new SKPoint(a.X + dir.X, a.Y + dir.Y), i % 2 == 0 ? GarvokColors.ScarfRed : Tone.Shade(GarvokColors.ScarfCream), 0.028f);
        }
    }

    static void FrontArm(SKCanvas c, SKColor skin, ArmPose pose)
    {
        var shoulder = new SKPoint(0.36f, 0.72f);
        // The shoulder stays fixed and the pose picks elbow and hand. Rest, and any pose without a
        // case, gets the hanging arm. The HatTip hand does not follow HatTilt, so a new tilt needs
        // checking against it.
        var (elbow, hand) = pose switch
        {
            ArmPose.Raised => (new SKPoint(0.68f, 0.92f), new SKPoint(0.78f, 1.3f)),
            ArmPose.Belly => (new SKPoint(0.52f, 0.46f), new SKPoint(0.16f, 0.4f)),
            ArmPose.HatTip => (new SKPoint(0.74f, 1.02f), new SKPoint(0.6f, 1.58f)),
            ArmPose.Chin => (new SKPoint(0.68f, 0.66f), new SKPoint(0.66f, 0.98f)),
            _ => (new SKPoint(0.58f, 0.58f), new SKPoint(0.66f, 0.36f)),
        };
        Limb.Draw(c, shoulder, hand, 0.18f, GarvokColors.Coat, LimbEnd.Hand, skin, elbow: elbow);
    }

    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>The tall crooked top hat, turned by <paramref name="tilt"/> degrees about its brim.</summary>
    static void Hat(SKCanvas c, float tilt)
    {
        c.Save();
        // Moves the origin to the brim, so the turn pivots there. With y up, a negative tilt leans
        // the hat forward, to the right.
        c.Translate(0.05f, 1.62f);
        c.RotateDegrees(tilt);
        using (var brim = Paths.Ellipse(0f, 0.02f, 0.42f, 0.085f))
            Ink.CelShaded(c, brim, GarvokColors.Hat, highlight: false);
        using var crown = new SKPath();
        crown.MoveTo(-0.24f, 0.04f);
        crown.CubicTo(-0.28f, 0.26f, -0.15f, 0.4f, -0.28f, 0.62f);
        crown.CubicTo(-0.28f, 0.68f, 0.15f, 0.71f, 0.22f, 0.64f);
        crown.CubicTo(0.18f, 0.42f, 0.32f, 0.27f, 0.26f, 0.04f);
        crown.CubicTo(0.1f, -0.01f, -0.1f, -0.01f, -0.26f, 0.04f);
        crown.Close();
        Ink.CelShaded(c, crown, GarvokColors.Hat);
        c.Save();
        // This inner clip holds only the band and the fold, both drawn wider than needed or up to
        // the edge, within the crown.
        c.ClipPath(crown, antialias: true);
        using (var band = new SKPath())
        {
            band.MoveTo(-0.4f, 0.08f);
            band.LineTo(0.4f, 0.08f);
            band.LineTo(0.4f, 0.2f);
            band.CubicTo(0.1f, 0.24f, -0.1f, 0.24f, -0.4f, 0.2f);
            band.Close();
            Ink.Fill(c, band, GarvokColors.HatBand);
            Ink.Stroke(c, band, Tone.Outline(GarvokColors.HatBand), Style.ThinLine);
        }
        // a dent where the crown folds over
        using (var fold = new SKPath())
        {
            fold.MoveTo(-0.2f, 0.43f);
            fold.QuadTo(0.0f, 0.36f, 0.24f, 0.43f);
            Ink.Stroke(c, fold, Tone.Outline(GarvokColors.Hat), Style.ThinLine);
        }
        c.Restore();
        // Redrawn because the band and fold have painted over the inner half of the crown's
        // outline.
        Ink.Stroke(c, crown, Tone.Outline(GarvokColors.Hat));
        // Outside the clip but still inside the turned canvas, so the tag can stick out past the
        // crown and tilts with the hat.
        PriceTag(c, new SKPoint(0.26f, 0.15f));
        c.Restore();
    }

    // A merchant's price tag tucked in the band, hanging on its string.
    static void PriceTag(SKCanvas c, SKPoint at)
    {
        // The string goes first, so the tag covers its lower end.
        Ink.Line(c, at, new SKPoint(at.X + 0.08f, at.Y - 0.07f), Tone.Outline(GarvokColors.ScarfCream), Style.ThinLine * 0.7f);
        using var tag = Paths.RoundedPolygon(0.015f,
            new SKPoint(at.X + 0.06f, at.Y - 0.06f), new SKPoint(at.X + 0.2f, at.Y - 0.1f),
            new SKPoint(at.X + 0.18f, at.Y - 0.2f), new SKPoint(at.X + 0.04f, at.Y - 0.16f));
        Ink.Outlined(c, tag, Palette.Parchment, width: Style.ThinLine);
        using var hole = Paths.Circle(at.X + 0.08f, at.Y - 0.09f, 0.012f);
        Ink.Fill(c, hole, Tone.Outline(Palette.Parchment));
    }
}
