using System.Collections.Immutable;
using System.Numerics;

namespace Game;

/// <summary>The one map of the lawn: where rows, cells, lines and the camera stand, in world units.</summary>
public static class LawnLayout
{
    public const int Rows = 5, Columns = 9;
    public const float FirstRowY = 2.25f;
    public const float RowHeight = 1.65f;
    // Written out: row 3 computed from the first row and the height lands one float step off the value play uses.
    public static readonly ImmutableArray<float> RowY = ImmutableArray.Create(FirstRowY, 0.60f, -1.05f, -2.70f, -4.35f);
    public const float ColumnWidth = 1.2f;
    public const float FirstColumnX = -1.8f;
    public const float LawnLeft = -2.4f;
    public const float LawnRight = 8.4f;
    /// <summary>Where the row objects of the grass stand, across the middle of the lawn.</summary>
    public const float LawnCentreX = 3f;
    // Just past the right edge of the view, so the step into a row happens out of sight.
    public const float ZombieLineX = 10.1f;
    public const float MowerX = -2.9f;
    public const float HomeLineX = -3.2f;
    public static readonly Vector2 ZombieHome = new(10.6f, RowY[2]);
    /// <summary>The area Garvok walks in: its centre and its corners.</summary>
    public static readonly Vector2 WalkCentre = new(LawnCentreX, -1f), WalkLeftUp = new(LawnLeft, 3.0f), WalkRightDown = new(LawnRight, -5.0f);
    // Zoomed out and raised so the tallest row-0 actor (the boss) stands below the card slot and row 4's feet above
    // the progress bar; the right edge stays just short of the zombies' home so they still arrive out of sight.
    public const float CameraX = 1.8f, CameraY = 0.3f;
    public static readonly Vector2 CameraCentre = new(CameraX, CameraY);
    public const float CameraHalfHeight = 6.1f;

    public static float ColumnX(int column) => FirstColumnX + ColumnWidth * column;
}
