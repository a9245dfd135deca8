using System.Numerics;
using Loam;

namespace Desktop.Rendering;

/// <summary>
/// Where the 800 × 600 design sits in a window of any size: the largest uniform scale that fits, centred,
/// with bars on the two spare sides. Offsets are whole pixels so the design's edges stay sharp.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const int DesignWidth = Screen.DesignWidth;
    public const int DesignHeight = Screen.DesignHeight;

    /// <summary>The fit for a window; a window with no area (minimised) gets <see cref="IsEmpty"/>.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        // One fit for the world and the interface.
        var fit = Loam.UI.ContentScale.Fit(windowWidth, windowHeight, DesignWidth, DesignHeight);
        return new Letterbox(fit.Scale, fit.OffsetX, fit.OffsetY, fit.WindowWidth, fit.WindowHeight);
    }

    public bool IsEmpty => Scale <= 0f;

    public float ViewWidth => DesignWidth * Scale;
    public float ViewHeight => DesignHeight * Scale;

    public Vector2 DesignToWindow(Vector2 design) => new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale);

    /// <summary>Window pixels back to design pixels; points on the bars land outside 0–800 / 0–600.</summary>
    public Vector2 WindowToDesign(Vector2 window) =>
        IsEmpty ? Vector2.Zero : new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>The design area in whole window pixels, for the scissor and the background fill.</summary>
    public (int X, int Y, int Width, int Height) ViewPixels =>
        ((int)OffsetX, (int)OffsetY, (int)MathF.Round(ViewWidth), (int)MathF.Round(ViewHeight));
}
