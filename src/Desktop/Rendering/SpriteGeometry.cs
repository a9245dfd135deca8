using System.Numerics;
using Loam;

namespace Desktop.Rendering;

/// <summary>Four window-space corners and the texture rectangle they show (u0,v0 is the top-left texel corner).</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight,
    float U0, float V0, float U1, float V1)
{
    public float MinX => MathF.Min(MathF.Min(TopLeft.X, BottomLeft.X), MathF.Min(BottomRight.X, TopRight.X));
    public float MaxX => MathF.Max(MathF.Max(TopLeft.X, BottomLeft.X), MathF.Max(BottomRight.X, TopRight.X));
    public float MinY => MathF.Min(MathF.Min(TopLeft.Y, BottomLeft.Y), MathF.Min(BottomRight.Y, TopRight.Y));
    public float MaxY => MathF.Max(MathF.Max(TopLeft.Y, BottomLeft.Y), MathF.Max(BottomRight.Y, TopRight.Y));

    /// <summary>True when no part of the quad can touch the rectangle (a cheap bounding-box test).</summary>
    public bool IsOutside(float left, float top, float right, float bottom) =>
        MaxX < left || MinX > right || MaxY < top || MinY > bottom;
}

/// <summary>
/// The maths from a sprite on its transform to window pixels: world units through the camera into the design
/// screen (y down), then through the letterbox. Flips mirror the sprite about its pivot.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>World to window for a camera centred on <paramref name="centre"/> showing ±<paramref name="orthographicSize"/> units vertically.</summary>
    public static Matrix3x2 WorldToWindow(Vector2 centre, float orthographicSize, Letterbox box)
    {
        float ppu = Letterbox.DesignHeight / (2f * orthographicSize) * box.Scale;
        float tx = box.OffsetX + Letterbox.DesignWidth / 2f * box.Scale - centre.X * ppu;
        float ty = box.OffsetY + Letterbox.DesignHeight / 2f * box.Scale + centre.Y * ppu;
        return new Matrix3x2(ppu, 0f, 0f, -ppu, tx, ty);
    }

    public static Matrix3x2 DesignToWindow(Letterbox box) => new(box.Scale, 0f, 0f, box.Scale, box.OffsetX, box.OffsetY);

    /// <summary>The sprite's quad under <paramref name="localToWindow"/> (its transform's world matrix times world-to-window).</summary>
    public static Quad Build(Sprite sprite, bool flipX, bool flipY, in Matrix3x2 localToWindow, int pageWidth, int pageHeight)
    {
        float x0 = -sprite.pivotX * sprite.width, x1 = (1f - sprite.pivotX) * sprite.width;
        float y0 = -sprite.pivotY * sprite.height, y1 = (1f - sprite.pivotY) * sprite.height;
        if (flipX) { x0 = -x0; x1 = -x1; }
        if (flipY) { y0 = -y0; y1 = -y1; }
        var r = sprite.region;
        return new Quad(
            Vector2.Transform(new Vector2(x0, y1), localToWindow),
            Vector2.Transform(new Vector2(x0, y0), localToWindow),
            Vector2.Transform(new Vector2(x1, y0), localToWindow),
            Vector2.Transform(new Vector2(x1, y1), localToWindow),
            r.X / (float)pageWidth, r.Y / (float)pageHeight,
            (r.X + r.W) / (float)pageWidth, (r.Y + r.H) / (float)pageHeight);
    }

    /// <summary>An upright quad over a window rectangle.</summary>
    public static Quad Rect(float x, float y, float w, float h, float u0 = 0f, float v0 = 0f, float u1 = 1f, float v1 = 1f) =>
        new(new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), u0, v0, u1, v1);
}
