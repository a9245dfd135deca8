using Content.Art.Kit;
using SkiaSharp;

namespace Content.Plants.Art;

/// <summary>
/// The pitcher plant's body shared by the berry pitchers: a slim green tube with a round foot that swells into a
/// trumpet bell, its red-rimmed mouth turned toward the zombies, red speckles and veins toward the top.
/// Drawn at the origin with the foot at y 0; the face sits on the tube behind the bell.
/// </summary>
public static class PitcherShape
{
    /// <summary>The centre of the mouth at scale 1.</summary>
    public static readonly SKPoint Mouth = new(0.37f, 0.76f);

    static readonly SKColor Throat = SKColor.Parse("#4A1526");

    public static void Draw(SKCanvas c, float scale, Mood mood, bool puffed = false)
    {
        c.Save();
        c.Scale(scale);
        float puff = puffed ? 1.1f : 1f;
        using (var body = BodyPath(puff))
        {
            using var shade = Ink.Linear(new SKPoint(0, 0.1f), new SKPoint(0, 0.95f),
                new[] { PlantColors.Pitcher, PlantColors.Pitcher, Tone.Mix(PlantColors.Pitcher, PlantColors.PitcherRim, 0.28f) }, new[] { 0f, 0.5f, 1f });
            c.Save();
            c.ClipPath(body, antialias: true);
            Ink.Fill(c, body, Tone.Shade(PlantColors.Pitcher));
            using (var lit = new SKPath(body))
            {
                lit.Offset(Style.LightX * 0.05f, Style.LightY * 0.05f);
                Ink.Fill(c, lit, shade);
            }
            Ink.Highlight(c, body.Bounds, PlantColors.Pitcher, 0.45f);
            var spots = new Scatter(7);
            using (var spot = Ink.FillPaint(Tone.WithAlpha(PlantColors.PitcherVein, 0.55f)))
                for (int i = 0; i < 9; i++)
                    c.DrawCircle(spots.Range(-0.12f, 0.3f), spots.Range(0.62f, 0.95f), spots.Range(0.012f, 0.022f), spot);
            c.Restore();
            Ink.Stroke(c, body, Tone.Outline(PlantColors.Pitcher));
        }
        // the mouth: a dark throat inside a thick red rim, tilted up a little
        c.Save();
        c.RotateDegrees(-12f, Mouth.X, Mouth.Y);
        using (var rim = Paths.Ellipse(Mouth.X, Mouth.Y, 0.095f * puff, 0.165f * puff))
            Ink.CelShaded(c, rim, PlantColors.PitcherRim, highlight: false);
        using (var throat = Paths.Ellipse(Mouth.X + 0.018f, Mouth.Y - 0.005f, 0.05f * puff, 0.11f * puff))
            Ink.Fill(c, throat, Throat);
        c.Restore();
        PlantFace.Draw(c, new SKPoint(0.02f, 0.66f), 0.048f, mood, look: 0.8f, spread: 2.1f);
        c.Restore();
    }

    static SKPath BodyPath(float puff)
    {
        var pts = new[]
        {
            new SKPoint(0f, 0f), new SKPoint(0.15f, 0.03f), new SKPoint(0.21f, 0.17f),
            new SKPoint(0.17f, 0.36f), new SKPoint(0.21f * puff, 0.52f), new SKPoint(0.34f * puff, 0.6f),
            new SKPoint(0.43f, 0.7f), new SKPoint(0.42f, 0.9f), new SKPoint(0.28f, 0.99f),
            new SKPoint(0.04f, 0.99f), new SKPoint(-0.13f * puff, 0.88f), new SKPoint(-0.17f * puff, 0.66f),
            new SKPoint(-0.14f, 0.42f), new SKPoint(-0.2f, 0.2f), new SKPoint(-0.14f, 0.03f),
        };
        return Paths.SmoothClosed(pts, 0.9f);
    }
}
