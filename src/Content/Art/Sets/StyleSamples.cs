/*
 * Composes two characters by painting parts from back to front on one canvas, so the order of
 * calls decides what hides what. Both stand with the ground at y = 0 and y growing upwards, and
 * their pivots leave a little room below for the shadow. Register pairs each drawing method with
 * its box. Face details are placed relative to a head point, so moving that point carries the face
 * along, but not the body.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Art.Sets;

/// <summary>
/// Two small characters assembled from the parts, to judge the style as a whole.
/// They are not cast members; the real plants and zombies live in their own sets.
/// </summary>
public static class StyleSamples
{
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add("Sample/Sprout", 1.2f, 1.2f, 0.5f, 0.1f, DrawSprout);
        catalog.Add("Sample/Shambler", 1.5f, 2.1f, 0.55f, 0.06f, DrawShambler);
    }

    static void DrawSprout(SKCanvas c)
    {
        Ink.SoftShadow(c, 0, 0, 0.42f, 0.1f);
        using (var stem = Paths.Stroked(new[] { new SKPoint(0, 0.02f), new SKPoint(0.03f, 0.3f), new SKPoint(0, 0.5f) }, 0.09f))
            Ink.CelShaded(c, stem, Palette.LawnDark, highlight: false);
        // Bend is relative to the stem-to-tip direction, so the two leaves need opposite signs for
        // both to arch upwards.
        Leaf.Draw(c, new SKPoint(0.02f, 0.12f), new SKPoint(-0.42f, 0.3f), 0.22f, Palette.LeafGreen, bend: -0.12f);
        Leaf.Draw(c, new SKPoint(0.02f, 0.18f), new SKPoint(0.44f, 0.38f), 0.22f, Palette.LeafGreen, bend: 0.12f);
        var head = new SKPoint(0, 0.72f);
        // The head's lower edge is near y = 0.42, so it covers the stem's end at 0.5; it must be
        // drawn after the stem.
        Body.Blob(c, head, 0.34f, 0.3f, Palette.Sun, wobble: 0.03f);
        using (var cheek = new SKPaint { Color = Tone.WithAlpha(Palette.Cheek, 0.45f), IsAntialias = true })
        {
            c.DrawOval(head.X - 0.2f, head.Y - 0.06f, 0.06f, 0.035f, cheek);
            c.DrawOval(head.X + 0.2f, head.Y - 0.06f, 0.06f, 0.035f, cheek);
        }
        // The angles are mirrored so that both inner brow ends rise, giving a worried look.
        Eye.Draw(c, new SKPoint(head.X - 0.11f, head.Y + 0.06f), 0.055f, new EyeLook(BrowAngle: 10f));
        Eye.Draw(c, new SKPoint(head.X + 0.11f, head.Y + 0.06f), 0.055f, new EyeLook(BrowAngle: -10f));
        Mouth.Draw(c, new SKPoint(head.X, head.Y - 0.1f), 0.14f, MouthShape.Smile);
    }

    static void DrawShambler(SKCanvas c)
    {
        Ink.SoftShadow(c, 0, 0, 0.5f, 0.12f);
        // back leg and arm first, in the shade colours, so depth reads without perspective
        Limb.Draw(c, new SKPoint(0.1f, 0.78f), new SKPoint(0.16f, 0.14f), 0.2f, Tone.Shade(Palette.Denim), LimbEnd.Foot, Tone.Shade(Palette.Soil), facing: -1f);
        // With the arm pointing left, a facing of -1 puts the thumb on the upper side; +1 would
        // put it below.
        Limb.Draw(c, new SKPoint(-0.05f, 1.3f), new SKPoint(-0.5f, 1.1f), 0.14f, Palette.ZombieSkinShade, LimbEnd.Hand, elbow: new SKPoint(-0.28f, 1.25f), facing: -1f);
        Limb.Draw(c, new SKPoint(-0.12f, 0.78f), new SKPoint(-0.2f, 0.14f), 0.2f, Palette.Denim, LimbEnd.Foot, Palette.Soil, facing: -1f);
        // Starts at y = 0.66, below the leg tops at 0.78, so it hides the hip joints and the back
        // arm's shoulder.
        Body.Torso(c, new SKPoint(0, 0.66f), 0.56f, 0.48f, 0.72f, Palette.Denim);
        // Ends at 1.38, level with the torso's top, so the shirt covers the upper part and leaves
        // denim showing beneath.
        using (var shirt = Body.TorsoPath(new SKPoint(0, 1.12f), 0.46f, 0.48f, 0.26f, 0.2f))
            Ink.CelShaded(c, shirt, SKColor.Parse("#C8A27A"), highlight: false);
        // Drawn after the shirt so that the whole front arm, shoulder included, lies over it.
        Limb.Draw(c, new SKPoint(0.05f, 1.28f), new SKPoint(-0.55f, 1.16f), 0.15f, Palette.ZombieSkin, LimbEnd.Hand, elbow: new SKPoint(-0.25f, 1.2f), facing: -1f);

        var head = new SKPoint(-0.04f, 1.66f);
        Body.Blob(c, head, 0.3f, 0.29f, Palette.ZombieSkin, wobble: 0.04f, phase: 1.3f);
        // The pupils shift left to match the facing of the limbs: here by 0.7 × 0.09 × 0.42, about
        // 0.026.
        Eye.Draw(c, new SKPoint(head.X - 0.12f, head.Y + 0.04f), 0.09f, new EyeLook(LookX: -0.7f, Sclera: true, Lid: 0.4f), Palette.ZombieSkinShade);
        Eye.Draw(c, new SKPoint(head.X + 0.08f, head.Y + 0.06f), 0.07f, new EyeLook(LookX: -0.7f, Sclera: true, Lid: 0.25f), Palette.ZombieSkinShade);
        Mouth.Draw(c, new SKPoint(head.X - 0.1f, head.Y - 0.13f), 0.16f, MouthShape.Open, 0.6f);
        // straw hat brim and crown
        using (var brim = Paths.Ellipse(head.X, head.Y + 0.24f, 0.42f, 0.07f))
            Ink.CelShaded(c, brim, Palette.Straw, highlight: false);
        // The crown rises from the brim's centre line and is painted second, so it hides the
        // middle of the brim's upper half and leaves the lower half in front.
        using (var crown = Paths.RoundRect(head.X - 0.2f, head.Y + 0.24f, head.X + 0.2f, head.Y + 0.46f, 0.08f))
            Ink.CelShaded(c, crown, Palette.Straw);
    }
}
