/*
 * Registers sample sprites of the parts, each with a name, a box size, a pivot and a callback that
 * draws it. The pivot is a fraction of the box, measured from the left and bottom, and marks where
 * the callback's (0, 0) falls. A change to a part's size or position may therefore need a new box
 * or pivot.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using SkiaSharp;

namespace Content.Art.Sets;

/// <summary>One sprite per part of the kit, so the sheet shows what plant and zombie art is built from.</summary>
public static class PartPreviews
{
    public static void Register(ArtCatalog catalog)
    {
        catalog.Add("Parts/Leaf", 0.9f, 0.5f, 0.1f, 0.5f,
            c => Leaf.Draw(c, new SKPoint(0, 0), new SKPoint(0.7f, 0.05f), 0.32f, Palette.LeafGreen, bend: 0.08f));
        catalog.Add("Parts/Eye/Dot", 0.3f, 0.36f, 0.5f, 0.5f,
            c => Eye.Draw(c, new SKPoint(0, -0.02f), 0.1f));
        // The pivot is below the middle to leave room for the brow, which is centred 0.155 above
        // the eye; the box spans -0.2 to 0.3 vertically.
        catalog.Add("Parts/Eye/Brow", 0.4f, 0.5f, 0.5f, 0.4f,
            c => Eye.Draw(c, new SKPoint(0, 0), 0.1f, new EyeLook(BrowAngle: -14f)));
        catalog.Add("Parts/Eye/Ball", 0.4f, 0.4f, 0.5f, 0.5f,
            c => Eye.Draw(c, new SKPoint(0, 0), 0.14f, new EyeLook(LookX: 0.6f, Sclera: true, Lid: 0.35f)));
        catalog.Add("Parts/Mouth/Smile", 0.4f, 0.24f, 0.5f, 0.5f,
            c => Mouth.Draw(c, new SKPoint(0, 0.03f), 0.26f, MouthShape.Smile));
        catalog.Add("Parts/Mouth/Open", 0.4f, 0.3f, 0.5f, 0.6f,
            c => Mouth.Draw(c, new SKPoint(0, 0.0f), 0.26f, MouthShape.Open));
        // Lowered by 0.02 because a frown arches upwards from its corners, where the smile is
        // raised because it dips.
        catalog.Add("Parts/Mouth/Frown", 0.4f, 0.24f, 0.5f, 0.5f,
            c => Mouth.Draw(c, new SKPoint(0, -0.02f), 0.26f, MouthShape.Frown));
        catalog.Add("Parts/Body/Blob", 0.9f, 0.8f, 0.5f, 0.5f,
            c => Body.Blob(c, new SKPoint(0, 0), 0.38f, 0.33f, Palette.LeafGreen));
        catalog.Add("Parts/Body/Oval", 0.7f, 0.9f, 0.5f, 0.5f,
            c => Body.Oval(c, new SKPoint(0, 0), 0.3f, 0.4f, Palette.Sun));
        catalog.Add("Parts/Body/Torso", 0.8f, 0.9f, 0.5f, 0.0f,
            c => Body.Torso(c, new SKPoint(0, 0.05f), 0.62f, 0.5f, 0.78f, Palette.Denim));
        // The arm runs right and down from a shoulder at the origin, so the pivot is near the top
        // left: the box spans -0.12 to 0.68 across and -0.45 to 0.15 vertically.
        catalog.Add("Parts/Limb/Arm", 0.8f, 0.6f, 0.15f, 0.75f,
            c => Limb.Draw(c, new SKPoint(0, 0), new SKPoint(0.5f, -0.2f), 0.14f, Palette.ZombieSkin, LimbEnd.Hand, elbow: new SKPoint(0.25f, -0.02f)));
        catalog.Add("Parts/Limb/Leg", 0.5f, 0.8f, 0.4f, 0.9f,
            c => Limb.Draw(c, new SKPoint(0, 0), new SKPoint(0.02f, -0.55f), 0.16f, Palette.Denim, LimbEnd.Foot, Palette.Soil));
    }
}
