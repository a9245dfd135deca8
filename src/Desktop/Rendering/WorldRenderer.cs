using System.Numerics;
using Content.Art;
using Loam;

namespace Desktop.Rendering;

/// <summary>
/// Draws every live sprite renderer through the main camera: by sorting order, ties in creation order, each
/// with its world matrix, tint, flips, material value and glaze. Sprites with no art yet (an empty region) are skipped.
/// </summary>
public sealed class WorldRenderer
{
    private long[] _keys = new long[256];
    private SpriteRenderer[] _order = new SpriteRenderer[256];

    /// <summary>Sprites drawn in the last frame (culled and empty ones not counted).</summary>
    public int LastDrawn { get; private set; }

    public void Draw(RendererRegistry registry, Camera? camera, Letterbox box, AtlasTextures pages)
    {
        LastDrawn = 0;
        if (camera == null || !camera.IsAlive() || box.IsEmpty || pages.Count == 0) return;

        int count = Collect(registry);
        var camPos = camera.transform.position;
        var worldToWindow = SpriteGeometry.WorldToWindow(new Vector2(camPos.X, camPos.Y), camera.orthographicSize, box);
        var (vx, vy, vw, vh) = box.ViewPixels;

        for (int i = 0; i < count; i++)
        {
            var r = _order[i];
            var sprite = r.sprite!;
            if (!pages.Has(sprite.atlasPage)) continue;
            var page = pages[sprite.atlasPage];
            var m = r.transform.localToWorld * worldToWindow;
            var quad = SpriteGeometry.Build(sprite, r.flipX, r.flipY, m, page.Width, page.Height);
            if (quad.IsOutside(vx, vy, vx + vw, vy + vh)) continue;
            QuadEmitter.Emit(page.Id, quad, r.color.ToRaylib(), r.flashValue, r.sharedMaterial.GetFloat(SpriteTint.Property));
            LastDrawn++;
        }
        QuadEmitter.ResetValue();
        Array.Clear(_order, 0, count); // do not keep destroyed renderers alive until the next frame
    }

    /// <summary>The renderers that would be drawn, in drawing order (for tests; drawing itself does not allocate).</summary>
    internal IReadOnlyList<SpriteRenderer> DrawingOrder(RendererRegistry registry)
    {
        int n = Collect(registry);
        var list = _order.Take(n).ToList();
        Array.Clear(_order, 0, n);
        return list;
    }

    /// <summary>Visible renderers into <see cref="_order"/>, sorted by (sorting order, registry index).</summary>
    private int Collect(RendererRegistry registry)
    {
        var items = registry.Items;
        if (_keys.Length < items.Count)
        {
            int size = Math.Max(items.Count, _keys.Length * 2);
            _keys = new long[size];
            _order = new SpriteRenderer[size];
        }
        int n = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (!r.isActiveAndEnabled || r.sprite is not { } s || s.region.W <= 0 || s.region.H <= 0 || r.color.a <= 0f) continue;
            _keys[n] = DrawOrder.Key(r.sortingOrder, i);
            _order[n] = r;
            n++;
        }
        Array.Sort(_keys, _order, 0, n);
        return n;
    }
}

/// <summary>One sortable number per renderer: sorting order first, then creation order, so ties never shuffle.</summary>
public static class DrawOrder
{
    public static long Key(int sortingOrder, int creationIndex) => ((long)sortingOrder << 32) | (uint)creationIndex;
}
