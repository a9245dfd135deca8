namespace Loam;

/// <summary>Tweens of a sprite renderer's colour and material. Each ends when the renderer is removed.</summary>
public static class RendererTweens
{
    public static ColorTween ColorTo(this SpriteRenderer r, Color end, float duration) =>
        Own(ColorTween.Of(r, static o => ((SpriteRenderer)o).color, static (o, v) => ((SpriteRenderer)o).color = v, end, duration), r);

    /// <summary>Alpha only; the colour's other channels are left as they are each frame.</summary>
    public static FloatTween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Own(FloatTween.Of(r, static o => ((SpriteRenderer)o).color.a, static (o, v) => { var r = (SpriteRenderer)o; r.color = r.color.WithAlpha(v); }, alpha, duration), r);

    /// <summary>
    /// A float of the renderer's own material (it gets its own copy, so a flash on one sprite does not light up
    /// every sprite that shares the material).
    /// </summary>
    public static FloatTween MaterialFloatTo(this SpriteRenderer r, string property, float end, float duration) =>
        Own(new FloatTween(() => r.material.GetFloat(property), v => r.material.SetFloat(property, v), end, duration), r);

    /// <summary>A float of this very material, shared or not; it has no owner unless one is set.</summary>
    public static FloatTween FloatTo(this Material m, string property, float end, float duration)
    {
        var tween = new FloatTween(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration);
        tween.target = m;
        return tween;
    }

    private static T Own<T>(T tween, SpriteRenderer r) where T : Tween
    {
        tween.target = r;
        tween.ownerComponent = r;
        tween.ownerObject = r.OwnerOrNull;
        return tween;
    }
}
