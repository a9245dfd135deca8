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
    private readonly SortedRenderers _sorted = new();

    /// <summary>Sprites drawn in the last frame (culled and empty ones not counted).</summary>
    public int LastDrawn { get; private set; }

    /// <summary>How many times the drawing order has been sorted afresh.</summary>
    public int Sorts => _sorted.Sorts;

    public void Draw(RendererRegistry registry, Camera? camera, Letterbox box, AtlasTextures pages)
    {
        LastDrawn = 0;
        if (camera == null || !camera.IsAlive() || box.IsEmpty || pages.Count == 0) return;

        var order = _sorted.Update(registry.Items);
        var camPos = camera.transform.position;
        var worldToWindow = SpriteGeometry.WorldToWindow(new Vector2(camPos.X, camPos.Y), camera.orthographicSize, box);
        var (vx, vy, vw, vh) = box.ViewPixels;

        foreach (var r in order)
        {
            if (!IsDrawn(r)) continue;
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
    }

    /// <summary>The renderers that would be drawn, in drawing order (for tests; drawing itself does not allocate).</summary>
    internal IReadOnlyList<SpriteRenderer> DrawingOrder(RendererRegistry registry)
    {
        var list = new List<SpriteRenderer>();
        foreach (var r in _sorted.Update(registry.Items))
            if (IsDrawn(r)) list.Add(r);
        return list;
    }

    private static bool IsDrawn(SpriteRenderer r) =>
        r.isActiveAndEnabled && r.sprite is { } s && s.region.W > 0 && s.region.H > 0 && r.color.a > 0f;
}

/// <summary>One sortable number per renderer: sorting order first, then creation order, so ties never shuffle.</summary>
public static class DrawOrder
{
    public static long Key(int sortingOrder, int creationIndex) => ((long)sortingOrder << 32) | (uint)creationIndex;
}
