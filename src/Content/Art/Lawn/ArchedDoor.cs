using Content.Art.Kit;
using SkiaSharp;

namespace Content.Art.Lawn;

/// <summary>A front door with a rounded top, a sunk panel and a brass knob: ours and the neighbours' alike.</summary>
public static class ArchedDoor
{
    public static void Draw(SKCanvas c, float l, float r, float cy, SKColor paint, float knobX)
    {
        using var door = new SKPath();
        door.MoveTo(l, cy - 0.78f);
        door.LineTo(l, cy + 0.55f);
        door.QuadTo((l + r) / 2, cy + 0.82f, r, cy + 0.55f);
        door.LineTo(r, cy - 0.78f);
        door.Close();
        Ink.CelShaded(c, door, paint);
        using var panel = Paths.RoundRect(l + 0.06f, cy - 0.6f, r - 0.06f, cy + 0.35f, 0.05f);
        Ink.Stroke(c, panel, Tone.WithAlpha(Tone.Outline(paint), 0.7f), Style.ThinLine);
        using var knob = Paths.Circle(knobX, cy - 0.08f, 0.04f);
        Ink.CelShaded(c, knob, Palette.Sun, highlight: false, outlineWidth: Style.ThinLine);
    }
}
