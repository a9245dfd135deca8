using Loam;
using Raylib_cs;

namespace Desktop.Launch;

public static class Screenshot
{
    /// <summary>Saves what has been drawn so far this frame as a PNG; call before EndDrawing.</summary>
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full} ({image.Width}×{image.Height}).");
        else Log.Error($"Could not save the screenshot to {full}.");
    }
}
