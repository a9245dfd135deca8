using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Parts;

/// <summary>How an eye looks. Brow angle is in degrees, counter-clockwise; mirror it for the other eye.</summary>
public readonly record struct EyeLook(
    float LookX = 0f,
    float LookY = 0f,
    bool Sclera = false,
    float? BrowAngle = null,
    float Lid = 0f,
    SKColor? Iris = null);

/// <summary>A dot eye with a highlight, or an eyeball with a pupil, plus an optional brow and drooping lid.</summary>
public static class Eye
{
    public static void Draw(SKCanvas canvas, SKPoint center, float radius, EyeLook look = default, SKColor? lidColor = null)
    {
        float cx = center.X, cy = center.Y;
        if (look.Sclera)
        {
            using var ball = Paths.Ellipse(cx, cy, radius, radius * 1.08f);
            Ink.Fill(canvas, ball, Palette.EyeWhite);
            float pr = radius * 0.48f;
            DrawPupil(canvas, cx + look.LookX * radius * 0.42f, cy + look.LookY * radius * 0.42f, pr, look.Iris ?? Palette.EyeDark);
            if (look.Lid > 0) DrawLid(canvas, ball, cx, cy, radius, look.Lid, lidColor ?? Palette.ZombieSkinShade);
            Ink.Stroke(canvas, ball, Tone.Outline(lidColor ?? Palette.EyeDark), Style.ThinLine * 1.2f);
        }
        else
        {
            DrawPupil(canvas, cx + look.LookX * radius * 0.2f, cy + look.LookY * radius * 0.2f, radius, look.Iris ?? Palette.EyeDark);
            if (look.Lid > 0)
            {
                using var dot = Paths.Ellipse(cx, cy, radius * 0.86f, radius);
                DrawLid(canvas, dot, cx, cy, radius, look.Lid, lidColor ?? Palette.LeafGreen);
            }
        }
        if (look.BrowAngle is float angle) Brow(canvas, center, radius, angle);
    }

    static void DrawPupil(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var dot = Paths.Ellipse(cx, cy, r * 0.86f, r);
        Ink.Fill(canvas, dot, color);
        using var white = Ink.FillPaint(Palette.EyeWhite);
        canvas.DrawCircle(cx - r * 0.3f, cy + r * 0.36f, r * 0.34f, white);
        white.Color = Tone.WithAlpha(Palette.EyeWhite, 0.8f);
        canvas.DrawCircle(cx + r * 0.3f, cy - r * 0.34f, r * 0.14f, white);
    }

    // A heavy upper lid, drawn inside the eye so the silhouette stays round.
    static void DrawLid(SKCanvas canvas, SKPath eye, float cx, float cy, float r, float lid, SKColor color)
    {
        canvas.Save();
        canvas.ClipPath(eye, antialias: true);
        float edge = cy + r * 1.1f - lid * r * 2.1f;
        using var lidPath = Paths.Ellipse(cx, edge + r * 1.6f, r * 1.6f, r * 1.6f);
        Ink.Fill(canvas, lidPath, color);
        Ink.Stroke(canvas, lidPath, Tone.Outline(color), Style.ThinLine);
        canvas.Restore();
    }

    /// <summary>A chunky rounded brow over an eye; tilt it for mood (inner end down reads cross, up reads worried).</summary>
    public static void Brow(SKCanvas canvas, SKPoint eyeCenter, float eyeRadius, float angleDegrees, SKColor? color = null)
    {
        float half = eyeRadius * 1.05f;
        float y = eyeCenter.Y + eyeRadius * 1.55f;
        float a = angleDegrees * MathF.PI / 180f;
        float dx = MathF.Cos(a) * half, dy = MathF.Sin(a) * half;
        using var path = new SKPath();
        path.MoveTo(eyeCenter.X - dx, y - dy);
        path.QuadTo(eyeCenter.X, y + eyeRadius * 0.25f, eyeCenter.X + dx, y + dy);
        Ink.Stroke(canvas, path, color ?? Palette.EyeDark, MathF.Max(Style.ThinLine, eyeRadius * 0.42f));
    }
}
