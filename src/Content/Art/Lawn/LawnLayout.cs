namespace Content.Art.Lawn;

/// <summary>The world layout the background is painted for (world units, y up).</summary>
public static class LawnLayout
{
    public const float CameraX = Game.LawnLayout.CameraX, CameraY = Game.LawnLayout.CameraY, HalfHeight = Game.LawnLayout.CameraHalfHeight, Aspect = 4f / 3f;
    public const float HalfWidth = HalfHeight * Aspect;
    public const float ViewLeft = CameraX - HalfWidth, ViewRight = CameraX + HalfWidth;
    public const float ViewBottom = CameraY - HalfHeight, ViewTop = CameraY + HalfHeight;

    public const int Rows = 5, Columns = 9;
    public const float RowHeight = 1.65f, ColumnWidth = 1.2f;
    public const float FirstRowY = 2.25f, FirstColumnX = -1.8f;
    public const float LawnLeft = -2.4f, LawnRight = 8.4f;
    public const float LawnTop = FirstRowY + RowHeight / 2f;
    public const float LawnBottom = FirstRowY - (Rows - 1) * RowHeight - RowHeight / 2f;

    public static float RowY(int row) => FirstRowY - row * RowHeight;
    public static float ColumnX(int column) => FirstColumnX + column * ColumnWidth;
}
