using Loam;

namespace Utils;

/// <summary>
/// The grouped, coloured development log. Every call returns at once outside development mode, so the
/// game may log on every hit. Each group takes the next palette colour the first time it logs and keeps it.
/// </summary>
public static class Debug
{
    public static int colorIndex;
    public static readonly List<Color> colorList = new();
    public static readonly Dictionary<string, Color> colorDic = new();

    private static readonly Color[] Palette =
    [
        new(0.92f, 0.38f, 0.27f),
        new(0.90f, 0.54f, 0.15f),
        new(0.87f, 0.69f, 0.13f),
        new(0.41f, 0.67f, 0.31f),
        new(0.22f, 0.43f, 0.85f),
        new(0.53f, 0.43f, 0.87f),
        new(0.50f, 0.25f, 0.25f),
        new(0.25f, 0.50f, 0.25f),
        new(0.70f, 0.70f, 0.00f),
        new(0.70f, 0.00f, 0.50f),
        new(0.00f, 0.70f, 0.50f),
        new(0.70f, 0.00f, 0.70f),
        new(0.00f, 0.70f, 0.70f),
    ];

    /// <summary>Whether the log writes at all; callers that build a message every frame check this first.</summary>
    public static bool Enabled => Application.isEditor;

    public static void Log(object? message)
    {
        if (!Application.isEditor) return;
        Loam.Log.Info(message?.ToString() ?? "");
    }

    public static void Log(object? message, Color color)
    {
        if (!Application.isEditor) return;
        Loam.Log.Info("<color=#" + ToHexRgb(color) + ">" + message + "</color>");
    }

    public static void Log(object? message, string groupName)
    {
        if (!Application.isEditor) return;
        if (colorList.Count == 0) InitColor();
        if (!colorDic.TryGetValue(groupName, out var color))
        {
            // Past the last colour the palette starts over; the game itself uses four groups.
            color = colorList[colorIndex % colorList.Count];
            colorDic.Add(groupName, color);
            colorIndex++;
        }
        Log("{" + groupName + "} " + message, color);
    }

    public static void InitColor() => colorList.AddRange(Palette);

    /// <summary>The colour as six upper-case hex digits, each channel rounded to 0–255.</summary>
    public static string ToHexRgb(Color color) => Byte(color.r).ToString("X2") + Byte(color.g).ToString("X2") + Byte(color.b).ToString("X2");

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);

    internal static void ResetForTests()
    {
        colorIndex = 0;
        colorList.Clear();
        colorDic.Clear();
    }
}
