namespace Loam;

/// <summary>The design screen the game lays out against; the desktop letterboxes it into the window.</summary>
public static class Screen
{
    public const int DesignWidth = 800;
    public const int DesignHeight = 600;
    public static int width => DesignWidth;
    public static int height => DesignHeight;
}
