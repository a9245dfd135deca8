/*
 * Takes the camera and grid numbers from the game's map and derives the view and lawn edges as
 * constants, so other art constants can build on them.
 */
using G = Game.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>The view the background is painted for (world units, y up); the lawn itself is the game's map.</summary>
public static class LawnLayout
{
    /// <summary>
    /// The 4:3 aspect matches ViewOverlay's 4 by 3 box, which lets one CoverScale fit both width
    /// and height.
    /// </summary>
    public const float CameraX = G.CameraX, CameraY = G.CameraY, HalfHeight = G.CameraHalfHeight, Aspect = 4f / 3f;
    public const float HalfWidth = HalfHeight * Aspect;
    public const float ViewLeft = CameraX - HalfWidth, ViewRight = CameraX + HalfWidth;
    public const float ViewBottom = CameraY - HalfHeight, ViewTop = CameraY + HalfHeight;

    public const int Rows = G.Rows, Columns = G.Columns;
    public const float RowHeight = G.RowHeight, ColumnWidth = G.ColumnWidth;
    public const float FirstRowY = G.FirstRowY, FirstColumnX = G.FirstColumnX;
    public const float LawnLeft = G.LawnLeft, LawnRight = G.LawnRight;
    public const float LawnTop = FirstRowY + RowHeight / 2f;
    /// <summary>
    /// FirstRowY is the top row's centre and rows step downward, so the lawn spans exactly Rows *
    /// RowHeight.
    /// </summary>
    public const float LawnBottom = FirstRowY - (Rows - 1) * RowHeight - RowHeight / 2f;

    /// <summary>
    /// Looked up by index, whereas LawnTop and LawnBottom assume evenly spaced rows.
    /// </summary>
    public static float RowY(int row) => G.RowY[row];
    public static float ColumnX(int column) => G.ColumnX(column);
}
