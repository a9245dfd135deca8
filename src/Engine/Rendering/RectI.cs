/*
 * A whole-number rectangle compared by value; Sprite uses it for its pixel area in an atlas page.
 */
namespace Loam;

public readonly record struct RectI(int X, int Y, int W, int H);
