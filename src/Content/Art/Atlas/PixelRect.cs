/*
 * Describes half-open pixel regions: Right and Bottom lie one past the last pixel, so rectangles
 * that merely touch do not overlap.
 */
namespace Content.Art.Atlas;

/// <summary>A rectangle in atlas pixels, top-left origin.</summary>
public readonly record struct PixelRect(int X, int Y, int W, int H)
{
    public int Right => X + W;
    public int Bottom => Y + H;

    public bool Overlaps(PixelRect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public PixelRect Inflate(int by) => new(X - by, Y - by, W + 2 * by, H + 2 * by);
}
