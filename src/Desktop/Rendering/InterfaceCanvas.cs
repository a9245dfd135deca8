using System.Numerics;
using Desktop.Text;
using Loam;
using Raylib_cs;
using Color = Loam.Color;

namespace Desktop.Rendering;

/// <summary>Measured frame rate, sprites drawn last frame, and whether sound is playing through a device.</summary>
public readonly record struct FrameStats(float Fps, int SpritesDrawn, bool AudioAvailable);

/// <summary>
/// Drawing in design coordinates (800 × 600, origin top left, y down) above the world: rectangles, atlas sprites
/// and markup text. Everything lands in the letterbox; text is sharp at any window size. Rectangles and sprites are
/// queued in the quad buffer, drawn at the next text or when the window's frame ends.
/// </summary>
public sealed class InterfaceCanvas
{
    /// <summary>Design pixels per world unit: a sprite drawn at its own size matches the world's scale.</summary>
    public const float PixelsPerUnit = Letterbox.DesignHeight / 10f;

    private readonly AtlasTextures _pages;
    private readonly TextRenderer? _text;

    public InterfaceCanvas(AtlasTextures pages, TextRenderer? text)
    {
        _pages = pages;
        _text = text;
    }

    public Letterbox Box { get; private set; }

    /// <summary>False when no usable font was found; text calls then draw nothing and measure zero.</summary>
    public bool HasText => _text != null;

    /// <summary>Figures about the running frame, for a debug overlay.</summary>
    public FrameStats Stats { get; private set; }

    internal void BeginFrame(Letterbox box, FrameStats stats)
    {
        Box = box;
        Stats = stats;
        _text?.SetLetterbox(box);
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        var p = Box.DesignToWindow(new Vector2(x, y));
        // Raylib's own rectangles are quads on its 1 × 1 white texture: the same, kept in our batch.
        QuadEmitter.Emit(Rlgl.GetTextureIdDefault(), SpriteGeometry.Rect(p.X, p.Y, width * Box.Scale, height * Box.Scale), color.ToRaylib(), 1f);
    }

    /// <summary>
    /// Draws an atlas sprite with its pivot at <paramref name="position"/>, <paramref name="size"/> design pixels
    /// big (its world size at <see cref="PixelsPerUnit"/> when omitted), turned counter-clockwise by degrees.
    /// </summary>
    public void DrawSprite(Sprite sprite, Vector2 position, Color tint, Vector2? size = null, float rotation = 0f,
        bool flipX = false, float value = 1f)
    {
        if (sprite.region.W <= 0 || !_pages.Has(sprite.atlasPage) || sprite.width <= 0f || sprite.height <= 0f) return;
        var page = _pages[sprite.atlasPage];
        var s = size ?? new Vector2(sprite.width, sprite.height) * PixelsPerUnit;
        var m = Matrix3x2.CreateScale(s.X / sprite.width, s.Y / sprite.height)
                * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateScale(1f, -1f)
                * Matrix3x2.CreateTranslation(position)
                * SpriteGeometry.DesignToWindow(Box);
        var quad = SpriteGeometry.Build(sprite, flipX, false, m, page.Width, page.Height);
        QuadEmitter.Emit(page.Id, quad, tint.ToRaylib(), value);
    }

    /// <summary>Draws markup text with the top left of its box at <paramref name="position"/>; returns the box size.</summary>
    public Vector2 DrawText(string markup, Vector2 position, float size, Color color, TextStyle style = default) =>
        _text?.Draw(markup, position, size, color, style) ?? Vector2.Zero;

    public Vector2 MeasureText(string markup, float size, float maxWidth = 0f) =>
        _text?.Measure(markup, size, maxWidth) ?? Vector2.Zero;
}
