using System.Numerics;

namespace Loam.UI;

/// <summary>
/// Where a design of fixed size sits in a window: the largest uniform scale that fits, centred, with whole-pixel
/// offsets so the design's edges stay sharp. The world's letterbox and the interface use this one fit.
/// </summary>
public readonly record struct ContentScale(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight, int DesignWidth, int DesignHeight)
{
    public static ContentScale Identity => new(1f, 0f, 0f, Screen.DesignWidth, Screen.DesignHeight, Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>The fit for a window; one with no area (minimised) or a design with none gets <see cref="IsEmpty"/>.</summary>
    public static ContentScale Fit(int windowWidth, int windowHeight, int designWidth = Screen.DesignWidth, int designHeight = Screen.DesignHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || designWidth <= 0 || designHeight <= 0)
            return new ContentScale(0f, 0f, 0f, Math.Max(0, windowWidth), Math.Max(0, windowHeight), designWidth, designHeight);
        float scale = Math.Min(windowWidth / (float)designWidth, windowHeight / (float)designHeight);
        float offX = MathF.Floor((windowWidth - designWidth * scale) / 2f);
        float offY = MathF.Floor((windowHeight - designHeight * scale) / 2f);
        return new ContentScale(scale, offX, offY, windowWidth, windowHeight, designWidth, designHeight);
    }

    public bool IsEmpty => Scale <= 0f;

    public Vector2 DesignToWindow(Vector2 design) => new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale);

    /// <summary>Window pixels back to design pixels; points on the bars land outside the design.</summary>
    public Vector2 WindowToDesign(Vector2 window) =>
        IsEmpty ? Vector2.Zero : new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
