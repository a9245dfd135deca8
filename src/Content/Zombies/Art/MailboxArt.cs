/*
 * Draws the mailbox in layers: the body and its surface marks, then the flag, then the door. The
 * marks are clipped to the body's outline, while flag and door come after the clip is lifted
 * because they reach past it. The wear number is passed down to the flag and door helpers, which
 * each choose their own pose from it, so a new wear level has to be handled in several places.
 */
using Content.Art.Kit;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>
/// A steel roadside mailbox worn as a helmet, its door to the front and its red flag up at the back.
/// Wear: 0 whole, 1 dented with the flag knocked down, 2 holed with the door hanging open.
/// </summary>
public static class MailboxArt
{
    public const float Left = -0.66f, Bottom = 0.08f, Right = 0.44f, Top = 1.06f;

    static readonly SKColor Steel = SKColor.Parse("#8797A6");
    static readonly SKColor Flag = SKColor.Parse("#E0453A");

    public static void Draw(SKCanvas c, int wear)
    {
        // This one path serves as fill, clip and final outline, so the three match.
        using var side = Paths.RoundRect(-0.31f, 0.34f, 0.31f, 0.8f, 0.13f);
        // Filled without an outline for now: the details would paint over it, so it is stroked
        // once they are done.
        Ink.CelShaded(c, side, Steel, outlineWidth: 0f);
        c.Save();
        c.ClipPath(side, antialias: true);
        var ridge = Tone.WithAlpha(Tone.Shade(Steel), 0.9f);
        foreach (float y in new[] { 0.48f, 0.62f }) Ink.Line(c, new SKPoint(-0.4f, y), new SKPoint(0.4f, y), ridge, Style.ThinLine);
        using (var rim = Paths.Rect(-0.4f, 0.33f, 0.4f, 0.39f)) Ink.Fill(c, rim, Tone.Shade(Steel));
        using (var shine = Paths.RoundRect(-0.2f, 0.7f, 0.18f, 0.745f, 0.02f)) Ink.Fill(c, shine, Tone.WithAlpha(SKColors.White, 0.5f));
        // Damage adds up: wear 2 keeps this dent and gains a second one and the holes.
        if (wear >= 1) WateringCanArt.Dent(c, new SKPoint(0.12f, 0.55f), 0.06f);
        if (wear >= 2)
        {
            WateringCanArt.Dent(c, new SKPoint(-0.12f, 0.72f), 0.05f);
            using var holes = Ink.FillPaint(SKColor.Parse("#2C2A33"));
            c.DrawCircle(0.02f, 0.5f, 0.022f, holes);
            c.DrawCircle(0.2f, 0.7f, 0.018f, holes);
            c.DrawCircle(-0.05f, 0.66f, 0.014f, holes);
        }
        c.Restore();
        // Stroked after Restore, since the clip would cut off the half of the line that lies
        // outside the body.
        Ink.Stroke(c, side, Tone.Outline(Steel));
        FlagArm(c, wear);
        Door(c, wear);
    }

    // The front end: an arched door, seen nearly edge on.
    static void Door(SKCanvas c, int wear)
    {
        using var opening = DoorPath();
        // Wear 0 and 1 share the shut door with its latch; from 2 up the same outline becomes a
        // dark opening.
        if (wear < 2)
        {
            Ink.CelShaded(c, opening, Tone.Lighten(Steel, 0.12f), highlight: false);
            using var latch = Paths.RoundRect(-0.41f, 0.72f, -0.33f, 0.76f, 0.015f);
            Ink.Outlined(c, latch, SKColor.Parse("#5D6772"), width: Style.ThinLine * 0.8f);
            return;
        }
        Ink.Fill(c, opening, SKColor.Parse("#2B2830"));
        Ink.Stroke(c, opening, Tone.Outline(Steel));
        // the door swung down on its bottom hinge
        c.Save();
        // The pivot is the middle of the door's bottom edge, which runs from (-0.43, 0.36) to
        // (-0.29, 0.34). With y upwards a positive angle tips the top to the left, away from the
        // body.
        c.RotateDegrees(58f, -0.36f, 0.35f);
        using var door = DoorPath();
        Ink.CelShaded(c, door, Tone.Lighten(Steel, 0.1f), highlight: false);
        c.Restore();
    }

    /// <summary>
    /// Builds a new path on each call, which the caller must dispose.
    /// </summary>
    static SKPath DoorPath()
    {
        var p = new SKPath();
        p.MoveTo(-0.29f, 0.34f);
        p.LineTo(-0.29f, 0.7f);
        p.CubicTo(-0.29f, 0.86f, -0.43f, 0.86f, -0.43f, 0.7f);
        p.LineTo(-0.43f, 0.36f);
        p.Close();
        return p;
    }

    static void FlagArm(SKCanvas c, int wear)
    {
        // Negative angles swing the upright arm towards the back: -72 leaves it 18 degrees above
        // level, -128 drops it 38 degrees below. Values other than 0 and 1 take the last pose.
        float angle = wear switch { 0 => 0f, 1 => -72f, _ => -128f };
        var pivot = new SKPoint(0.24f, 0.6f);
        c.Save();
        c.RotateDegrees(angle, pivot.X, pivot.Y);
        using var arm = Paths.RoundRect(0.215f, 0.58f, 0.255f, 0.98f, 0.02f);
        Ink.CelShaded(c, arm, Flag, highlight: false, outlineWidth: Style.ThinLine);
        using var plate = Paths.RoundRect(0.24f, 0.84f, 0.4f, 0.98f, 0.025f);
        Ink.CelShaded(c, plate, Flag, outlineWidth: Style.ThinLine);
        c.Restore();
        // Drawn outside the rotation, on the pivot itself, so it covers the joint at any angle.
        using var bolt = Paths.Circle(pivot.X, pivot.Y, 0.025f);
        Ink.Outlined(c, bolt, SKColor.Parse("#5D6772"), width: Style.ThinLine * 0.7f);
    }
}
