namespace Game;

/// <summary>Where things stand on the lawn, in world units.</summary>
public static class LawnLayout
{
    public static readonly float[] RowY = { 2.25f, 0.60f, -1.05f, -2.70f, -4.35f };
    public const float RowHeight = 1.65f;
    public const float ColumnWidth = 1.2f;
    public const float FirstColumnX = -1.8f;
    public const float LawnLeft = -2.4f;
    public const float LawnRight = 8.4f;
    // Just past the right edge of the view, so the step into a row happens out of sight.
    public const float ZombieLineX = 10.1f;
    public const float MowerX = -2.9f;
    public const float HomeLineX = -3.2f;
    public static readonly System.Numerics.Vector2 ZombieHome = new(10.6f, -1.05f);
    // Zoomed out and raised so the tallest row-0 actor (the boss) stands below the card slot and row 4's feet above
    // the progress bar; the right edge stays just short of the zombies' home so they still arrive out of sight.
    public const float CameraX = 1.8f, CameraY = 0.3f;
    public static readonly System.Numerics.Vector2 CameraCentre = new(CameraX, CameraY);
    public const float CameraHalfHeight = 6.1f;

    public static float ColumnX(int column) => FirstColumnX + ColumnWidth * column;
}
