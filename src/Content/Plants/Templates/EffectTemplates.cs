/*
 * Builds the short-lived hit effects. Each builder makes a clip that plays once, passes it to
 * BulletKit.Effect with the same duration, and adds pictures whose names match the clip's paths.
 * BerrySplat, SeedSpark and MowerPuff share Single, while the others need several parts or an
 * offset. The starting scale is written twice, in the clip's first key and on the picture's
 * transform, and the two must be changed together.
 */
using Content.Plants.Art;
using Game;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>
/// The hit effects: each a picture or two that grows, turns and fades, then removes itself. Their parts rest at the
/// clip's first pose, which is what shows in the frame an effect is made, before its animator's first step.
/// </summary>
internal static class EffectTemplates
{
    /// <summary>
    /// White with zero alpha, so a fade from white changes only the opacity; a transparent black
    /// would darken the picture on the way.
    /// </summary>
    static readonly Color Clear = Color.white.WithAlpha(0f);

    public static SceneObject BerrySplat() => Single("BerrySplat", BlastArt.Splat, 0.3f, 0.3f, 1.1f, 20f);

    public static SceneObject SeedSpark() => Single("SeedSpark", BlastArt.Spark, 0.3f, 0.4f, 1.3f, 45f);

    public static SceneObject MowerPuff() => Single("MowerPuff", BlastArt.Clippings, 0.5f, 0.4f, 1.3f, 0f);

    public static SceneObject ThunderBurst()
    {
        // The bolts are gone at 0.5 seconds, before the burst fades out at 0.6, the moment the
        // clip and the effect's duration end.
        var clip = new AnimationClip("ThunderBurst", 0.6f, loop: false)
            .Scale("Burst", Interpolation.Smooth, (0f, S(0.3f)), (0.18f, S(1.6f)), (0.6f, S(1.85f)))
            .SpriteColor("Burst", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (0.6f, Clear))
            .Scale("Bolts", Interpolation.Smooth, (0f, S(0.5f)), (0.2f, S(1.55f)), (0.6f, S(1.7f)))
            .Rotation("Bolts", Interpolation.Linear, (0f, 0f), (0.6f, 25f))
            .SpriteColor("Bolts", Interpolation.Linear, (0f, Color.white), (0.25f, Color.white), (0.5f, Clear));
        var root = BulletKit.Effect("ThunderBurst", 0.6f, clip);
        BulletKit.Picture(root, "Burst", BlastArt.ShockBurst, 0f, 0.5f, SortingOrders.Effect).transform.localScale = S(0.3f);
        BulletKit.Picture(root, "Bolts", BlastArt.ShockBolts, 0f, 0.5f, SortingOrders.Effect + 1).transform.localScale = S(0.5f);
        return root;
    }

    /// <summary>Spawned where the bomb is as it lands, which is a little above the grass: the ring is drawn lower.</summary>
    public static SceneObject Shockwave()
    {
        var clip = new AnimationClip("Shockwave", 0.45f, loop: false)
            .Scale("Ring", Interpolation.Smooth, (0f, S(0.3f)), (0.3f, S(1.2f)), (0.45f, S(1.35f)))
            .SpriteColor("Ring", Interpolation.Linear, (0f, Color.white), (0.2f, Color.white), (0.45f, Clear));
        var root = BulletKit.Effect("Shockwave", 0.45f, clip);
        // The height is derived from CoconutDrop, so the ring follows if that constant changes.
        BulletKit.Picture(root, "Ring", BlastArt.Shockwave, 0f, LeapTemplates.CoconutDrop - 0.3f, SortingOrders.Effect).transform.localScale = S(0.3f);
        return root;
    }

    public static SceneObject CactusChips()
    {
        var clip = new AnimationClip("CactusChips", 0.5f, loop: false);
        // Where each chip is at 0.25 seconds. By 0.5 it has moved on by 0.06 and dropped 0.18, so
        // the first goes from (0.28, 0.22) to (0.34, 0.04). The array's length drives both loops,
        // so a new entry adds a chip and its animation together.
        var ends = new[] { P(0.28f, 0.22f), P(0.34f, -0.06f), P(0.14f, 0.34f) };
        for (int i = 0; i < ends.Length; i++)
        {
            var path = "Chip" + i;
            clip.Position(path, Interpolation.Linear, (0f, P(0f, 0f)), (0.25f, ends[i]), (0.5f, ends[i] + P(0.06f, -0.18f)))
                .Rotation(path, Interpolation.Linear, (0f, 0f), (0.5f, (i % 2 == 0 ? 1 : -1) * 300f))
                .Scale(path, Interpolation.Smooth, (0f, S(0.6f)), (0.1f, S(1.1f)), (0.35f, S(1f)), (0.5f, S(0f)));
        }
        var root = BulletKit.Effect("CactusChips", 0.5f, clip);
        for (int i = 0; i < ends.Length; i++) BulletKit.Picture(root, "Chip" + i, BlastArt.Chip, 0f, 0f, SortingOrders.Effect).transform.localScale = S(0.6f);
        return root;
    }

    /// <summary>
    /// Key times scale with the duration. MowerPuff, at 0.5 seconds, grows from 0.4 to 1.3 by
    /// 0.225, creeps on to 1.404, and stays opaque until 0.25 before fading.
    /// </summary>
    static SceneObject Single(string name, string sprite, float seconds, float from, float to, float turn)
    {
        var clip = new AnimationClip(name, seconds, loop: false)
            .Scale("Picture", Interpolation.Smooth, (0f, S(from)), (seconds * 0.45f, S(to)), (seconds, S(to * 1.08f)))
            .Rotation("Picture", Interpolation.Linear, (0f, 0f), (seconds, turn))
            .SpriteColor("Picture", Interpolation.Linear, (0f, Color.white), (seconds * 0.5f, Color.white), (seconds, Clear));
        var root = BulletKit.Effect(name, seconds, clip);
        BulletKit.Picture(root, "Picture", sprite, 0f, 0f, SortingOrders.Effect).transform.localScale = S(from);
        return root;
    }
}
