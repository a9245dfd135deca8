/*
 * Walks the interface tree depth first in child order, so later siblings land on top of earlier
 * ones. Each node combines its own matrix and alpha with those of its parent, and the leaves cut
 * their pictures into patches or triangles in local pixels. Window turns those points into window
 * pixels through _box, which Draw must set before the walk starts. Text takes another path: it is
 * handed over in design pixels with its size already scaled.
 */
using System.Numerics;
using Desktop.Text;
using Loam;
using Loam.UI;
using Raylib_cs;
using Color = Loam.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws the interface tree above the world: images and loaders as atlas quads (nine-sliced and partly filled
/// where asked), text through the text renderer, all into one quad buffer drawn when the tree is done (a draw
/// call where the texture changes). Objects hidden, fully transparent or disposed are skipped with
/// their children.
/// </summary>
public sealed class InterfaceRenderer
{
    /// <summary>
    /// Brightness value for pictures inside a highlighted button; 1 leaves them unchanged.
    /// </summary>
    private const float HoverValue = 1.22f;
    private readonly AtlasTextures _pages;
    private readonly TextRenderer? _text;
    private Letterbox _box;

    public InterfaceRenderer(AtlasTextures pages, TextRenderer? text)
    {
        _pages = pages;
        _text = text;
    }

    public void Draw(UIRoot root, Letterbox box)
    {
        _box = box;
        if (box.IsEmpty || !root.isShown) return;
        // Children start from the identity matrix and full alpha, so the root's own position,
        // scale and alpha have no effect here.
        for (int i = 0; i < root.numChildren; i++) DrawNode(root.GetChildAt(i)!, Matrix3x2.Identity, 1f, 1f);
        QuadEmitter.ResetValue();
    }

    // parentToGlobal maps the parent's local design pixels to global design pixels (translation and scale only).
    private void DrawNode(UIObject o, in Matrix3x2 parentToGlobal, float parentAlpha, float value)
    {
        if (o.isDisposed || !o.isShown) return;
        float alpha = parentAlpha * o.alpha;
        // About half of one 8-bit alpha step, too faint to see, so the whole subtree can be
        // skipped.
        if (alpha <= 0.002f) return;
        // With System.Numerics the left matrix applies first: local to parent, then parent to
        // global.
        var local = LocalMatrix(o) * parentToGlobal;
        switch (o)
        {
            case UIImage image:
                DrawImage(image, local, alpha, value);
                break;
            case UILoader loader:
                DrawLoader(loader, local, alpha, value);
                break;
            case UIText text:
                DrawText(text, local, alpha);
                break;
            case UIComponent comp:
                if (comp is UIButton b)
                {
                    // Max rather than a product, so a highlighted button inside another stays at
                    // 1.22. Text gets no value and does not brighten.
                    if (b.highlight > 0f) value = Math.Max(value, HoverValue);
                    float k = b.pressScale;
                    if (k != 1f)
                    {
                        var c = b.size / 2f;
                        // Scales about the button's centre: at 0.9 a 100 wide button spans 5 to
                        // 95. Only the children see it, as the matrix is passed down.
                        local = Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(c) * local;
                    }
                }
                for (int i = 0; i < comp.numChildren; i++) DrawNode(comp.GetChildAt(i)!, local, alpha, value);
                break;
        }
    }

    private static Matrix3x2 LocalMatrix(UIObject o)
    {
        var pivot = o.pivot * o.size;
        // The pivot is a share of the size, and scaling happens around it. Position is the pivot's
        // place when it is the anchor, otherwise the unscaled top left. With size 100, pivot 0.5,
        // position 20 and scale 2 the box spans -80 to 120 as anchor, and -30 to 170 otherwise.
        var at = o.pivotAsAnchor ? o.position : o.position + pivot;
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(o.scale) * Matrix3x2.CreateTranslation(at);
    }

    private void DrawImage(UIImage image, in Matrix3x2 m, float alpha, float value)
    {
        var tint = image.color.WithAlpha(image.color.a * alpha);
        var rect = new Rect(0f, 0f, image.width, image.height);
        if (image.fillMethod == UIFillMethod.Radial360)
        {
            // DrawRadial makes at least one step, so an empty fill has to stop here. Radial fills
            // ignore the slice.
            if (image.fillAmount > 0f) DrawRadial(image.sprite, rect, image.fillAmount, image.fillClockwise, m, tint, value);
            return;
        }
        var clip = FillClip(image, rect);
        if (clip.W <= 0f || clip.H <= 0f) return;
        DrawPicture(image.sprite, image.slice, rect, clip, m, tint, value);
    }

    private void DrawLoader(UILoader loader, in Matrix3x2 m, float alpha, float value)
    {
        if (loader.picture is not { } picture) return;
        var sprite = picture.sprite;
        var rect = new Rect(0f, 0f, loader.width, loader.height);
        // A 2 × 1 sprite in a 100 × 100 box gets k = 50, so it is drawn 100 × 50 and starts 25
        // down. A sprite without a size would divide by zero and fills the box instead.
        if (!loader.stretch && sprite.width > 0f && sprite.height > 0f)
        {
            // Fit inside the box keeping the picture's shape, centred.
            float k = MathF.Min(loader.width / sprite.width, loader.height / sprite.height);
            float w = sprite.width * k, h = sprite.height * k;
            rect = new Rect((loader.width - w) / 2f, (loader.height - h) / 2f, w, h);
        }
        DrawPicture(sprite, picture.slice, rect, rect, m, loader.color.WithAlpha(loader.color.a * alpha), value);
    }

    private void DrawText(UIText t, in Matrix3x2 m, float alpha)
    {
        if (_text == null || t.text.Length == 0) return;
        // The matrix holds only scale and translation, so M11 and M22 are the axis scales. Text
        // has a single size, so it takes their geometric mean: 2 by 0.5 gives 1.
        float k = MathF.Sqrt(MathF.Abs(m.M11 * m.M22));
        if (k <= 0.001f) return;
        float size = t.drawSize;
        var measured = t.drawnTextSize;
        // Worked out in local pixels, before k: text 24 high in a box of 40 starts at 8 for middle
        // and 16 for bottom. Taller text gets a negative offset and overflows.
        float oy = t.verticalAlign switch
        {
            UITextVerticalAlign.Middle => (t.height - measured.Y) / 2f,
            UITextVerticalAlign.Bottom => t.height - measured.Y,
            _ => 0f,
        };
        var origin = Vector2.Transform(new Vector2(0f, oy), m);
        // Scaled along with the text size, so scaling an object does not move its line breaks.
        float maxWidth = t.wrapWidth * k;
        var align = t.align switch { UITextAlign.Center => TextAlign.Center, UITextAlign.Right => TextAlign.Right, _ => TextAlign.Left };
        var style = new TextStyle(align, maxWidth, t.lineSpacing,
            t.outlineColor is { } oc ? oc.WithAlpha(oc.a * alpha) : null, t.outlineWidth * k);
        _text.DrawQueued(t.text, origin, size * k, t.color.WithAlpha(t.color.a * alpha), style);
    }

    /// <summary>The part of the box a linear fill shows.</summary>
    private static Rect FillClip(UIImage image, Rect r)
    {
        // A quarter fill of a 200 wide box from the right shows 150 to 200. Amounts above 1 do no
        // harm, because EmitPatch also cuts to the picture's own rectangle.
        float f = image.fillAmount;
        return image.fillMethod switch
        {
            UIFillMethod.Horizontal when image.fillOrigin == UIFillOrigin.Right => new Rect(r.X + r.W * (1f - f), r.Y, r.W * f, r.H),
            UIFillMethod.Horizontal => new Rect(r.X, r.Y, r.W * f, r.H),
            UIFillMethod.Vertical when image.fillOrigin == UIFillOrigin.Top => new Rect(r.X, r.Y, r.W, r.H * f),
            UIFillMethod.Vertical => new Rect(r.X, r.Y + r.H * (1f - f), r.W, r.H * f),
            _ => r,
        };
    }

    /// <summary>A picture over <paramref name="rect"/>, nine-sliced when it has borders, cut to <paramref name="clip"/>.</summary>
    private void DrawPicture(Sprite? sprite, UISlice? slice, Rect rect, Rect clip, in Matrix3x2 m, Color tint, float value)
    {
        if (!Texture(sprite, out uint tex, out var uv)) return;
        if (slice is not { } s || sprite == null)
        {
            EmitPatch(tex, rect, uv, clip, m, tint, value);
            return;
        }
        // Border widths in the box, squeezed if the box is smaller than the borders; in the texture, by share of the sprite.
        float designW = sprite.width * InterfaceCanvas.PixelsPerUnit, designH = sprite.height * InterfaceCanvas.PixelsPerUnit;
        // Borders of 20 and 40 in a box 30 wide give kx = 0.5, so they shrink to 10 and 20 and the
        // middle column vanishes. The small floor avoids dividing by zero when there are no
        // borders.
        float kx = MathF.Min(1f, rect.W / MathF.Max(1e-3f, s.Left + s.Right));
        float ky = MathF.Min(1f, rect.H / MathF.Max(1e-3f, s.Top + s.Bottom));
        Span<float> xs = stackalloc float[] { rect.X, rect.X + s.Left * kx, rect.X + rect.W - s.Right * kx, rect.X + rect.W };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + s.Top * ky, rect.Y + rect.H - s.Bottom * ky, rect.Y + rect.H };
        // Uses the unsqueezed borders, so a squeezed corner still shows its whole artwork. A 15
        // pixel border on a sprite 60 design pixels wide takes a quarter of the texture width.
        Span<float> us = stackalloc float[] { uv.X, uv.X + uv.W * s.Left / designW, uv.X + uv.W * (1f - s.Right / designW), uv.X + uv.W };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + uv.H * s.Top / designH, uv.Y + uv.H * (1f - s.Bottom / designH), uv.Y + uv.H };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            var patch = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            if (patch.W <= 0f || patch.H <= 0f) continue;
            EmitPatch(tex, patch, new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), clip, m, tint, value);
        }
    }

    /// <summary>One patch of local rectangle and texture rectangle, cut to the clip with its texture cut alike.</summary>
    private void EmitPatch(uint tex, Rect r, Rect uv, Rect clip, in Matrix3x2 m, Color tint, float value)
    {
        float x0 = MathF.Max(r.X, clip.X), x1 = MathF.Min(r.X + r.W, clip.X + clip.W);
        float y0 = MathF.Max(r.Y, clip.Y), y1 = MathF.Min(r.Y + r.H, clip.Y + clip.H);
        // Also keeps a patch of zero width or height away from the divisions below.
        if (x1 <= x0 || y1 <= y0) return;
        // Moves the texture edges by the same share as the cut, so a partial fill crops the
        // picture instead of squashing it: 0 to 50 of a 200 wide patch ends at a quarter of its
        // texture.
        float u0 = uv.X + uv.W * (x0 - r.X) / r.W, u1 = uv.X + uv.W * (x1 - r.X) / r.W;
        float v0 = uv.Y + uv.H * (y0 - r.Y) / r.H, v1 = uv.Y + uv.H * (y1 - r.Y) / r.H;
        var quad = new Quad(Window(x0, y0, m), Window(x0, y1, m), Window(x1, y1, m), Window(x1, y0, m), u0, v0, u1, v1);
        QuadEmitter.Emit(tex, quad, tint.ToRaylib(), value);
    }

    /// <summary>A clockwise (or counter-clockwise) sweep from the top, as triangles folded into quads so the batch holds.</summary>
    private void DrawRadial(Sprite? sprite, Rect r, float amount, bool clockwise, in Matrix3x2 m, Color tint, float value)
    {
        if (!Texture(sprite, out uint tex, out var uv)) return;
        var c = new Vector2(r.X + r.W / 2f, r.Y + r.H / 2f);
        const int Steps = 32;
        // An amount of 0.3 needs 9.6 steps, so 10 are made and the last is held at 0.3 instead of
        // 10/32. In a square box the corners fall exactly on steps 4, 12, 20 and 28.
        int n = Math.Max(1, (int)MathF.Ceiling(Steps * amount));
        var raylibTint = tint.ToRaylib();
        var prev = Edge(0f);
        for (int i = 1; i <= n; i++)
        {
            var next = Edge(MathF.Min(amount, i / (float)Steps));
            var cw = Window(c.X, c.Y, m);
            // Repeating the last corner leaves the quad's second triangle without area. The zero
            // texture coordinates are unused, as EmitTriangle passes one per corner.
            var quad = new Quad(cw, Window(prev.X, prev.Y, m), Window(next.X, next.Y, m), Window(next.X, next.Y, m),
                0f, 0f, 0f, 0f);
            EmitTriangle(tex, quad, Uv(c), Uv(prev), Uv(next), raylibTint, value);
            prev = next;
        }

        // The point on the box's edge at a share of the turn, from the top.
        Vector2 Edge(float t)
        {
            // With y down, t = 0 points up, and a quarter turn clockwise points right.
            float a = t * MathF.Tau * (clockwise ? 1f : -1f);
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            // The nearer side along the ray wins; a direction almost parallel to a side never
            // meets it and counts as infinitely far. In a 200 × 100 box, an eighth of a turn meets
            // the top edge 50 right of the centre.
            float k = MathF.Min(MathF.Abs(d.X) > 1e-5f ? r.W / 2f / MathF.Abs(d.X) : float.MaxValue,
                                MathF.Abs(d.Y) > 1e-5f ? r.H / 2f / MathF.Abs(d.Y) : float.MaxValue);
            return c + d * k;
        }

        Vector2 Uv(Vector2 p) => new(uv.X + uv.W * (p.X - r.X) / r.W, uv.Y + uv.H * (p.Y - r.Y) / r.H);
    }

    private static void EmitTriangle(uint tex, in Quad q, Vector2 t0, Vector2 t1, Vector2 t2, Raylib_cs.Color tint, float value) =>
        QuadEmitter.Emit(tex, q.TopLeft, t0, q.BottomLeft, t1, q.BottomRight, t2, q.TopRight, t2, tint, value);

    /// <summary>The atlas page and texture rectangle of a sprite; a missing sprite draws as a plain rectangle.</summary>
    private bool Texture(Sprite? sprite, out uint tex, out Rect uv)
    {
        if (sprite == null)
        {
            // Raylib's default texture is one white pixel, so the tint alone gives the colour.
            tex = Rlgl.GetTextureIdDefault();
            uv = new Rect(0f, 0f, 1f, 1f);
            return true;
        }
        tex = 0;
        uv = default;
        // Unlike a null sprite, one without a region or a loaded page draws nothing.
        if (sprite.region.W <= 0 || !_pages.Has(sprite.atlasPage)) return false;
        var page = _pages[sprite.atlasPage];
        var reg = sprite.region;
        tex = page.Id;
        // Pixels to shares of the page: a region 256 wide at x 512 on a 1024 page becomes 0.5 and
        // 0.25.
        uv = new Rect(reg.X / (float)page.Width, reg.Y / (float)page.Height, reg.W / (float)page.Width, reg.H / (float)page.Height);
        return true;
    }

    private Vector2 Window(float x, float y, in Matrix3x2 m) => _box.DesignToWindow(Vector2.Transform(new Vector2(x, y), m));

    /// <summary>
    /// Holds local pixels for boxes and clips, but shares from 0 to 1 for texture rectangles.
    /// </summary>
    private readonly record struct Rect(float X, float Y, float W, float H);
}
