using Content.Art.Kit;
using SkiaSharp;
using static Content.Zombies.Boss.BossArt;

namespace Content.Zombies.Boss;

/// <summary>
/// The arms, from the shoulder. The near one ends in a reaper's blade bolted into an iron cuff where the hand
/// should be, under a riveted shoulder plate; the far one is a great bare arm in a leather gauntlet with a fist
/// big enough to hold a pumpkin.
/// </summary>
public static class BossArmArt
{
    public const float ScytheLeft = -1.3f, ScytheBottom = -0.74f, ScytheRight = 0.3f, ScytheTop = 0.26f;
    public const float ArmLeft = -0.3f, ArmBottom = -0.92f, ArmRight = 0.3f, ArmTop = 0.2f;

    static readonly SKPoint Elbow = new(-0.17f, -0.33f);
    static readonly SKPoint Wrist = new(-0.44f, -0.42f);

    public static void ScytheArm(SKCanvas c)
    {
        using (var upper = Paths.Capsule(new SKPoint(0f, -0.02f), Elbow, 0.11f))
            Ink.CelShaded(c, upper, Skin, depth: 0.035f, highlight: false);
        Blade(c);
        // the iron cuff the blade is bolted into, in place of a forearm
        using (var cuff = Paths.Stroked(new[] { Elbow, Wrist }, 0.24f))
        {
            Ink.CelShaded(c, cuff, Iron, depth: 0.04f);
            Ink.Line(c, new SKPoint(-0.2f, -0.27f), new SKPoint(-0.26f, -0.45f), Tone.Outline(Iron), Style.ThinLine);
        }
        BossBodyArt.Rivet(c, -0.33f, -0.34f, 0.024f);
        BossBodyArt.Rivet(c, -0.35f, -0.46f, 0.024f);
        using (var collar = Paths.RoundedPolygon(0.03f, new SKPoint(-0.46f, -0.28f), new SKPoint(-0.56f, -0.34f), new SKPoint(-0.52f, -0.56f), new SKPoint(-0.42f, -0.54f)))
            Ink.CelShaded(c, collar, Tone.Shade(Iron), highlight: false);
        ShoulderPlate(c);
    }

    // Long, curved like a new moon, the edge on the inside: nicked, with a bloom of rust near the bolt.
    static void Blade(SKCanvas c)
    {
        using var blade = new SKPath();
        blade.MoveTo(-0.5f, -0.32f);
        blade.CubicTo(-0.7f, -0.12f, -1.06f, -0.1f, -1.24f, -0.5f);
        blade.CubicTo(-1.1f, -0.3f, -0.82f, -0.3f, -0.54f, -0.52f);
        blade.Close();
        Ink.CelShaded(c, blade, Steel, depth: 0.05f, outline: Tone.Outline(Iron));
        using var edge = new SKPath();
        edge.MoveTo(-1.2f, -0.46f);
        edge.CubicTo(-1.06f, -0.3f, -0.82f, -0.31f, -0.58f, -0.48f);
        Ink.Stroke(c, edge, Tone.Lighten(Steel, 0.7f), Style.ThinLine * 0.9f);
        foreach (var (x, y) in new[] { (-0.88f, -0.325f), (-1.02f, -0.34f) })
        {
            using var nick = Paths.Polygon(new SKPoint(x - 0.025f, y - 0.01f), new SKPoint(x + 0.025f, y - 0.012f), new SKPoint(x, y + 0.03f));
            Ink.Fill(c, nick, Tone.Outline(Iron));
        }
        using var rust = Paths.Blob(-0.62f, -0.3f, 0.06f, 0.04f, 0.25f, lobes: 4);
        Ink.Fill(c, rust, Tone.WithAlpha(Rust, 0.85f));
    }

    static void ShoulderPlate(SKCanvas c)
    {
        using var plate = Paths.Blob(0.0f, 0.03f, 0.23f, 0.17f, 0.04f, lobes: 3, phase: 1f);
        Ink.CelShaded(c, plate, Rust);
        using var rim = new SKPath();
        rim.MoveTo(-0.2f, -0.06f);
        rim.QuadTo(0f, -0.16f, 0.2f, -0.05f);
        Ink.Stroke(c, rim, Tone.Outline(Rust), Style.ThinLine);
        BossBodyArt.Rivet(c, -0.12f, 0.03f, 0.022f);
        BossBodyArt.Rivet(c, 0.0f, 0.1f, 0.022f);
        BossBodyArt.Rivet(c, 0.12f, 0.04f, 0.022f);
        BossBodyArt.Tuft(c, new SKPoint(0.16f, -0.1f), -40f, 3, 0.1f);
    }

    public static void BackArm(SKCanvas c)
    {
        var skin = Tone.Shade(Skin);
        var elbow = new SKPoint(0.07f, -0.34f);
        var wrist = new SKPoint(0.0f, -0.6f);
        using (var upper = Paths.Capsule(new SKPoint(0f, 0f), elbow, 0.12f))
            Ink.CelShaded(c, upper, skin, depth: 0.035f, highlight: false);
        using (var gauntlet = Paths.Stroked(new[] { elbow, wrist }, 0.23f))
            Ink.CelShaded(c, gauntlet, Leather, depth: 0.04f, highlight: false);
        Ink.Line(c, new SKPoint(-0.06f, -0.42f), new SKPoint(0.14f, -0.4f), Tone.Outline(Leather), Style.ThinLine);
        // a fist like a ham, knuckles forward
        var palm = new SKPoint(BossRig.HandAt.X, BossRig.HandAt.Y);
        using var fist = Paths.Blob(palm.X, palm.Y, 0.15f, 0.14f, 0.08f, lobes: 4, phase: 0.5f);
        Ink.CelShaded(c, fist, skin, depth: 0.03f, highlight: false);
        for (int i = 0; i < 3; i++)
        {
            float y = palm.Y + 0.06f - i * 0.065f;
            using var knuckle = Paths.Ellipse(palm.X - 0.12f, y, 0.05f, 0.035f);
            Ink.CelShaded(c, knuckle, skin, depth: 0.01f, highlight: false, outlineWidth: Style.ThinLine);
        }
        using var thumb = Paths.Capsule(new SKPoint(palm.X + 0.02f, palm.Y + 0.08f), new SKPoint(palm.X - 0.08f, palm.Y + 0.12f), 0.04f);
        Ink.CelShaded(c, thumb, skin, depth: 0.01f, highlight: false, outlineWidth: Style.ThinLine);
    }
}
