/*
 * Paints one arm or one leg on a Skia canvas, in units local to the joint it hangs from and with y
 * growing upwards. Arm and Leg first pick near or far colours, then lay skin before cloth, so that
 * later shapes hide the raw ends of earlier ones. The outfit's ShortSleeves and Shorts flags
 * decide how much skin is drawn and where the cloth stops. Nothing is kept between calls, and the
 * paths built here are disposed before each method returns.
 */
using Content.Art.Kit;
using Content.Art.Parts;
using Content.Zombies.Rig;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// Arms reaching ahead from the shoulder and legs hanging from the hip, in the outfit's sleeves and trousers.
/// The far arm and leg are drawn a shade darker so the depth reads without perspective.
/// </summary>
public static class LimbArt
{
    /// <summary>
    /// Box the arm is meant to fit, with the shoulder at the origin. The longest finger ends at x =
    /// -0.55 - 0.05 - 0.13 = -0.73, which leaves 0.05 for its tip and outline, so moving the wrist
    /// or fingers means checking this too.
    /// </summary>
    public const float ArmLeft = -0.78f, ArmBottom = -0.22f, ArmRight = 0.14f, ArmTop = 0.14f;
    public const float LegLeft = -0.36f, LegBottom = -0.8f, LegRight = 0.2f, LegTop = 0.12f;

    static readonly SKPoint Shoulder = new(0f, 0f);
    static readonly SKPoint Elbow = new(-0.28f, -0.05f);
    static readonly SKPoint Wrist = new(-0.55f, -0.02f);

    public static void Arm(SKCanvas c, Outfit o, bool far)
    {
        var sleeve = far ? Tone.Shade(o.Shirt) : o.Shirt;
        var skin = far ? Palette.ZombieSkinShade : Palette.ZombieSkin;
        // With long sleeves the cloth runs over the upper arm, so its skin is drawn just for short
        // ones.
        if (o.ShortSleeves)
            Limb.Draw(c, Shoulder, Elbow, 0.1f, skin);
        Limb.Draw(c, Elbow, Wrist, 0.095f, skin);
        Hand(c, skin);

        // The sleeve ends 55% down the upper arm when short, near (-0.154, -0.028), or 30% down
        // the forearm when long, near (-0.361, -0.041). Tatters hangs its rag from the same point.
        var cuff = o.ShortSleeves ? Lerp(Shoulder, Elbow, 0.55f) : Lerp(Elbow, Wrist, 0.3f);
        // A long sleeve needs the elbow as a middle point to follow the bend; a short one stops
        // before it.
        var points = o.ShortSleeves ? new[] { new SKPoint(0.04f, 0.01f), cuff } : new[] { new SKPoint(0.04f, 0.01f), Elbow, cuff };
        using (var cloth = Paths.Stroked(points, o.ShortSleeves ? 0.15f : 0.14f))
            Ink.CelShaded(c, cloth, sleeve, depth: 0.035f, highlight: false);
        Tatters(c, cuff, sleeve);
    }

    // A limp, clawing hand: a knobbly palm with three drooping fingers and a thumb on top.
    static void Hand(SKCanvas c, SKColor skin)
    {
        var palm = new SKPoint(Wrist.X - 0.05f, Wrist.Y - 0.005f);
        var fingers = new[]
        {
            (new SKPoint(palm.X - 0.03f, palm.Y + 0.02f), new SKPoint(palm.X - 0.13f, palm.Y - 0.01f)),
            (new SKPoint(palm.X - 0.03f, palm.Y - 0.01f), new SKPoint(palm.X - 0.12f, palm.Y - 0.06f)),
            (new SKPoint(palm.X - 0.02f, palm.Y - 0.03f), new SKPoint(palm.X - 0.085f, palm.Y - 0.1f)),
        };
        // Fingers go down before the palm, which then covers their roots.
        foreach (var (from, to) in fingers)
        {
            using var f = Paths.Capsule(from, to, 0.024f);
            Ink.CelShaded(c, f, skin, depth: 0.01f, highlight: false, outlineWidth: Style.ThinLine);
        }
        using var hand = Paths.Blob(palm.X, palm.Y, 0.065f, 0.055f, 0.08f, lobes: 3);
        using var thumb = Paths.Capsule(new SKPoint(palm.X + 0.01f, palm.Y + 0.03f), new SKPoint(palm.X - 0.06f, palm.Y + 0.07f), 0.022f);
        // Merging thumb and palm gives them one shared outline. Op returns null on failure; a copy
        // of the palm then stands in, so that hand and mitt are still separate paths to dispose.
        using var mitt = hand.Op(thumb, SKPathOp.Union) ?? new SKPath(hand);
        Ink.CelShaded(c, mitt, skin, depth: 0.015f, highlight: false, outlineWidth: Style.ThinLine * 1.2f);
    }

    // A torn cuff: a few ragged teeth of cloth hanging off the sleeve's end.
    static void Tatters(SKCanvas c, SKPoint at, SKColor cloth)
    {
        using var rag = Paths.Polygon(
            new SKPoint(at.X + 0.02f, at.Y + 0.07f), new SKPoint(at.X - 0.03f, at.Y + 0.035f),
            new SKPoint(at.X + 0.0f, at.Y + 0.01f), new SKPoint(at.X - 0.045f, at.Y - 0.03f),
            new SKPoint(at.X - 0.005f, at.Y - 0.045f), new SKPoint(at.X - 0.03f, at.Y - 0.085f),
            new SKPoint(at.X + 0.03f, at.Y - 0.07f));
        Ink.Outlined(c, rag, cloth, width: Style.ThinLine);
    }

    public static void Leg(SKCanvas c, Outfit o, bool far)
    {
        var cloth = far ? Tone.Shade(o.Trousers) : o.Trousers;
        var skin = far ? Palette.ZombieSkinShade : Palette.ZombieSkin;
        var shoe = far ? Tone.Shade(o.Shoes) : o.Shoes;
        var hip = new SKPoint(0f, 0.04f);
        var knee = new SKPoint(0.015f, -0.33f);
        // Just the height comes from the rig. The sock and the hem below use fixed heights, so
        // they need moving by hand if the rig's ankle moves.
        var ankle = new SKPoint(0f, ZombieRig.AnkleAt.Y);
        if (o.Shorts)
        {
            Limb.Draw(c, knee, ankle, 0.115f, skin, LimbEnd.Foot, shoe, facing: -1f);
            using (var sock = Paths.Capsule(new SKPoint(0.002f, -0.52f), new SKPoint(0f, -0.62f), 0.062f))
                Ink.Outlined(c, sock, far ? Tone.Shade(o.Trim) : o.Trim, width: Style.ThinLine);
            // Drawn after the leg to cover its top end. The centre line stops three quarters of
            // the way to the knee, at y = 0.04 - 0.37 * 0.75 = -0.2375.
            using var shorts = Paths.Stroked(new[] { hip, Lerp(hip, knee, 0.75f) }, 0.2f);
            Ink.CelShaded(c, shorts, cloth, depth: 0.04f, highlight: false);
            return;
        }
        Limb.Draw(c, hip, ankle, 0.18f, cloth, LimbEnd.Foot, shoe, elbow: knee, facing: -1f);
        // frayed hem over the shoe
        var hem = new SKPoint(0f, -0.55f);
        using var frayed = Paths.Polygon(
            new SKPoint(hem.X - 0.095f, hem.Y + 0.02f), new SKPoint(hem.X + 0.095f, hem.Y + 0.02f),
            new SKPoint(hem.X + 0.09f, hem.Y - 0.05f), new SKPoint(hem.X + 0.04f, hem.Y - 0.02f),
            new SKPoint(hem.X + 0.0f, hem.Y - 0.06f), new SKPoint(hem.X - 0.05f, hem.Y - 0.025f),
            new SKPoint(hem.X - 0.095f, hem.Y - 0.055f));
        Ink.Outlined(c, frayed, cloth, width: Style.ThinLine);
    }

    /// <summary>
    /// Straight-line blend, a at t = 0 and b at t = 1; t is not clamped.
    /// </summary>
    static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
