using Loam;
using Raylib_cs;

namespace Desktop.Launch;

/// <summary>A picture for the window's icon: RGBA, 8 bits a channel, straight alpha, rows top to bottom.</summary>
public sealed record IconImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>Why the picture cannot be an icon, or null when it can.</summary>
    public string? Problem =>
        Width <= 0 || Height <= 0 ? $"An icon of {Width}×{Height} has no pixels."
        : Rgba.Length < Width * Height * 4 ? $"An icon of {Width}×{Height} needs {Width * Height * 4} bytes, it has {Rgba.Length}."
        : null;
}

/// <summary>Gives the open window its icon. A missing or broken icon only leaves the system's own, with a warning.</summary>
public static class WindowIcon
{
    public static unsafe void Apply(Func<IconImage>? make)
    {
        if (make == null) return;
        IconImage icon;
        try
        {
            icon = make();
        }
        catch (Exception e)
        {
            Log.Warning($"The window keeps the system's icon: drawing ours failed ({e.GetType().Name}: {e.Message}).");
            return;
        }
        if (icon.Problem is { } problem)
        {
            Log.Warning("The window keeps the system's icon: " + problem);
            return;
        }
        // The window library copies the pixels during the call, so they need to stay put only for it.
        fixed (byte* p = icon.Rgba)
        {
            var image = new Image { Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
