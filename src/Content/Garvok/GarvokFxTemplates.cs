/*
 * Builds the five short effects of Garvok's tricks in code and registers each builder under its
 * path in GarvokFx, where GarvokSetup and GarvokBulletTemplate load them from. Each builder
 * follows one path: start a clip, hand it to BulletKit.Effect to get the root, then add the child
 * pictures through Part, with tracks for repeated pieces added inside loops. Clip and pictures are
 * tied only by name, so a track's path string must equal the name given to Part. The builders keep
 * no state between calls; they share only the constants, Clear and the two helpers at the end.
 */
using System.Numerics;
using Content.Art.Kit;
using Content.Garvok.Art;
using Content.Plants.Templates;
using Game;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Garvok;

/// <summary>
/// The short effects of his tricks, each a handful of pictures on one clip that removes itself when done. Parts
/// rest at their clip's first pose, which is what shows in the frame an effect is made. Everything draws in the
/// effect band, above the plants, the zombies and Garvok himself.
/// </summary>
internal static class GarvokFxTemplates
{
    /// <summary>
    /// Seconds. Each builder gives its time to both the clip and BulletKit.Effect, but many keys in
    /// between are plain numbers that don't scale with it. Shortening VanishTime below 0.75, for
    /// example, would put the last wink's peak after its own end key.
    /// </summary>
    public const float SoilPuffTime = 0.6f;
    public const float SparkleTime = 0.7f;
    public const float RollDustTime = 0.5f;
    public const float VanishTime = 0.9f;
    public const float ShotHitTime = 0.3f;

    /// <summary>
    /// Units per second squared, used only by Arc. A clod thrown up at 3 peaks after 3 / 9 = 0.33
    /// s, about 0.5 above its start.
    /// </summary>
    const float Gravity = -9f;
    /// <summary>
    /// White at zero alpha, so a fade from Color.white changes the alpha alone and leaves the
    /// picture's colours as they are.
    /// </summary>
    static readonly Color Clear = Color.white.WithAlpha(0f);

    /// <summary>
    /// Hands over the builder methods themselves, not finished objects. GarvokTemplates.Register
    /// calls this along with the registration of the body and the shot.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(GarvokFx.SoilPuff, SoilPuff);
        resources.RegisterTemplate(GarvokFx.Sparkle, Sparkle);
        resources.RegisterTemplate(GarvokFx.RollDust, RollDust);
        resources.RegisterTemplate(GarvokFx.Vanish, Vanish);
        resources.RegisterTemplate(GarvokFx.ShotHit, ShotHit);
    }

    /// <summary>A plant dug up: soil dust heaves up round its feet and clods fly out and fall back, tumbling.</summary>
    public static SceneObject SoilPuff()
    {
        const float t = SoilPuffTime;
        var clip = new AnimationClip("GarvokSoilPuff", t, loop: false)
            .Scale("Dust", Interpolation.Smooth, (0f, S(0.4f, 0.3f)), (0.22f, S(1.1f)), (t, S(1.25f, 1.15f)))
            .SpriteColor("Dust", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (t, Clear));
        // The effect takes the clip before the clods have their tracks. The loop below discards
        // what the track calls return, so it relies on them adding to this same clip.
        var root = BulletKit.Effect("GarvokSoilPuff", t, clip);
        Part(root, "Dust", GarvokFxArt.SoilDust, 0, P(0f, 0f), S(0.4f, 0.3f));

        // The fixed 7 is not tied to the clod count. Each clod draws its sideways speed, upward
        // speed and size in that order, so adding or moving a draw changes the look of the clods
        // after it.
        var rng = new Scatter(7);
        for (int i = 0; i < 7; i++)
        {
            string path = "Clod" + i;
            // Runs from -1 to 1 across the seven clods: 0 goes left, 3 nearly straight up, 6
            // right. The divisor 3 is half of 7 - 1, so it must change with the count.
            float side = (i - 3) / 3f;
            var start = P(side * 0.15f, 0.12f);
            var velocity = new Vector2(side * 1.5f + rng.Range(-0.15f, 0.15f), rng.Range(2.6f, 3.6f));
            float size = rng.Range(0.75f, 1.25f);
            // Upward speeds of 2.6 to 3.6 leave the clods between 0.06 and 0.66 high at 0.6 s, so
            // the fast ones are still in the air when the fade and shrink take them.
            clip.Position(path, Interpolation.Linear, Arc(start, velocity, t, 8))
                .Rotation(path, Interpolation.Linear, (0f, 0f), (t, (i % 2 == 0 ? 1 : -1) * (260f + 60f * i)))
                .Scale(path, Interpolation.Linear, (0f, S(size * 0.6f)), (0.08f, S(size)), (t * 0.8f, S(size)), (t, S(size * 0.4f)))
                .SpriteColor(path, Interpolation.Linear, (0f, Color.white), (t * 0.75f, Color.white), (t, Clear));
            Part(root, path, GarvokFxArt.Clod, 1 + i % 2, start, S(size * 0.6f));
        }
        return root;
    }

    /// <summary>His hand plants: a brass glint flares at the plant and twinkles of brass and plum burst out of it.</summary>
    public static SceneObject Sparkle()
    {
        const float t = SparkleTime;
        var centre = P(0f, 0.45f);
        var clip = new AnimationClip("GarvokSparkle", t, loop: false)
            .Scale("Glint", Interpolation.Smooth, (0f, S(0.2f)), (0.12f, S(1.25f)), (0.35f, S(0.7f)), (t, S(0.1f)))
            .Rotation("Glint", Interpolation.Linear, (0f, 0f), (t, 50f))
            .SpriteColor("Glint", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (t, Clear));
        var root = BulletKit.Effect("GarvokSparkle", t, clip);
        Part(root, "Glint", GarvokFxArt.Glint, 0, centre, S(0.2f));

        for (int i = 0; i < 8; i++)
        {
            string path = "Twinkle" + i;
            // Starts straight up and steps by 45 degrees, so even twinkles lie on the axes with
            // the longer reach and odd ones on the diagonals, giving a four-pointed burst.
            float a = MathF.PI / 2f + i * MathF.Tau / 8f;
            float reach = i % 2 == 0 ? 0.72f : 0.52f;
            var end = centre + P(MathF.Cos(a) * reach, MathF.Sin(a) * reach * 0.85f);
            float size = i % 2 == 0 ? 1.4f : 1.05f;
            // The size dips to 0.6 of full just as the twinkle arrives at 0.3 s and recovers by
            // 0.42 s, which makes the wink. There is no colour track; shrinking to zero hides it.
            clip.Position(path, Interpolation.Smooth, (0f, centre), (0.3f, end), (t, end + P(0f, -0.12f)))
                .Rotation(path, Interpolation.Linear, (0f, 0f), (t, i % 2 == 0 ? 90f : -90f))
                .Scale(path, Interpolation.Smooth, (0f, S(0.3f)), (0.15f, S(size)), (0.3f, S(size * 0.6f)), (0.42f, S(size)), (t, S(0f)));
            Part(root, path, i % 2 == 0 ? GarvokFxArt.TwinkleGold : GarvokFxArt.TwinklePlum, 1, centre, S(0.3f));
        }
        // a few late ones that drift up, so the burst settles rather than stops
        for (int i = 0; i < 3; i++)
        {
            string path = "Drift" + i;
            var from = P(-0.3f + 0.3f * i, 0.15f + 0.1f * (i % 2));
            // Starts are staggered at 0.15, 0.25 and 0.35 s, with zero size until then. The latest
            // peaks at 0.47 s; a sixth drift would peak at 0.77 s, past the 0.7 s end, and put its
            // keys out of order.
            float at = 0.15f + 0.1f * i;
            clip.Position(path, Interpolation.Linear, (0f, from), (at, from), (t, from + P(0.04f, 0.55f)))
                .Scale(path, Interpolation.Smooth, (0f, S(0f)), (at, S(0f)), (at + 0.12f, S(0.9f)), (t, S(0f)));
            Part(root, path, i == 1 ? GarvokFxArt.TwinklePlum : GarvokFxArt.TwinkleGold, 2, from, S(0f));
        }
        return root;
    }

    /// <summary>Each roll: dust curls up under him and two little puffs skid off either side.</summary>
    public static SceneObject RollDust()
    {
        const float t = RollDustTime;
        var clip = new AnimationClip("GarvokRollDust", t, loop: false)
            .Scale("Swirl", Interpolation.Smooth, (0f, S(0.5f, 0.55f)), (0.25f, S(1.2f, 1.1f)), (t, S(1.4f, 1.2f)))
            .Rotation("Swirl", Interpolation.Linear, (0f, -8f), (t, 10f))
            .SpriteColor("Swirl", Interpolation.Linear, (0f, Color.white), (0.22f, Color.white), (t, Clear));
        var root = BulletKit.Effect("GarvokRollDust", t, clip);
        Part(root, "Swirl", GarvokFxArt.Swirl, 1, P(0f, 0f), S(0.5f, 0.55f));
        // One set of keys serves both puffs; dir mirrors the start and the slide, which ends 0.7
        // out on either side, behind the swirl.
        foreach (var (path, dir) in new[] { ("PuffLeft", -1f), ("PuffRight", 1f) })
        {
            var from = P(dir * 0.25f, 0.02f);
            clip.Position(path, Interpolation.Smooth, (0f, from), (t, from + P(dir * 0.45f, 0.12f)))
                .Scale(path, Interpolation.Smooth, (0f, S(0.2f)), (0.2f, S(0.5f)), (t, S(0.6f)))
                .SpriteColor(path, Interpolation.Linear, (0f, Color.white), (0.2f, Color.white), (t, Clear));
            Part(root, path, GarvokFxArt.SoilDust, 0, from, S(0.2f));
        }
        return root;
    }

    /// <summary>
    /// His exit: a flash, then a plum cloud with a brass rim puffs out where he stood, brass stars spin away and
    /// plum twinkles wink round it as it thins to nothing.
    /// </summary>
    public static SceneObject Vanish()
    {
        const float t = VanishTime;
        var centre = P(0f, 0.2f);
        // The flash has its last keys at 0.45 s, already transparent, while the cloud holds full
        // colour until 0.5 s and so outlasts it.
        var clip = new AnimationClip("GarvokVanish", t, loop: false)
            .Scale("Flash", Interpolation.Smooth, (0f, S(0.4f)), (0.12f, S(2.6f)), (0.45f, S(0.2f)))
            .SpriteColor("Flash", Interpolation.Linear, (0f, Color.white), (0.2f, Color.white), (0.45f, Clear))
            .Scale("Poof", Interpolation.Smooth, (0f, S(0.2f)), (0.18f, S(1.15f)), (0.5f, S(1.25f)), (t, S(0.85f)))
            .Rotation("Poof", Interpolation.Linear, (0f, -10f), (t, 18f))
            .SpriteColor("Poof", Interpolation.Linear, (0f, Color.white), (0.5f, Color.white), (t, Clear));
        var root = BulletKit.Effect("GarvokVanish", t, clip);
        Part(root, "Poof", GarvokFxArt.Poof, 0, centre, S(0.2f));
        Part(root, "Flash", GarvokFxArt.Glint, 1, centre, S(0.4f));

        for (int i = 0; i < 7; i++)
        {
            string path = "Star" + i;
            float a = 0.3f + i * MathF.Tau / 7f;
            // Reach cycles through 1.15, 1.35 and 1.55 so the ring looks uneven. A star covers 80%
            // of it by 0.45 s, then drifts out the rest while sinking 0.15.
            float reach = 1.15f + 0.2f * (i % 3);
            var out1 = centre + P(MathF.Cos(a) * reach * 0.8f, MathF.Sin(a) * reach * 0.8f);
            var out2 = centre + P(MathF.Cos(a) * reach, MathF.Sin(a) * reach - 0.15f);
            clip.Position(path, Interpolation.Smooth, (0f, centre), (0.1f, centre), (0.45f, out1), (t, out2))
                .Rotation(path, Interpolation.Linear, (0f, 0f), (t, (i % 2 == 0 ? 1 : -1) * 400f))
                .Scale(path, Interpolation.Smooth, (0f, S(0f)), (0.1f, S(0.5f)), (0.3f, S(1.3f)), (0.6f, S(1.1f)), (t, S(0f)));
            Part(root, path, GarvokFxArt.Star, 3, centre, S(0f));
        }
        var winks = new[] { P(-0.55f, 0.6f), P(0.6f, 0.35f), P(-0.4f, -0.35f), P(0.35f, 0.85f), P(0.5f, -0.3f) };
        for (int i = 0; i < winks.Length; i++)
        {
            string path = "Wink" + i;
            var at = centre + winks[i];
            float from = 0.25f + 0.1f * i;
            // The last wink starts at 0.65 s and would end at 0.95 s, so the cap pulls its end to
            // 0.9 s. The peak is not capped: a sixth wink still fits, a seventh would peak at 0.95
            // s, after its end.
            clip.Scale(path, Interpolation.Smooth, (0f, S(0f)), (from, S(0f)), (from + 0.1f, S(1.1f)), (Math.Min(from + 0.3f, t), S(0f)));
            Part(root, path, GarvokFxArt.TwinklePlum, 2, at, S(0f));
        }
        return root;
    }

    /// <summary>His coin striking a zombie: a small brass flash with plum flecks.</summary>
    public static SceneObject ShotHit()
    {
        const float t = ShotHitTime;
        var clip = new AnimationClip("GarvokShotHit", t, loop: false)
            .Scale("Glint", Interpolation.Smooth, (0f, S(0.15f)), (0.08f, S(0.5f)), (t, S(0.3f)))
            .SpriteColor("Glint", Interpolation.Linear, (0f, Color.white), (0.12f, Color.white), (t, Clear));
        var root = BulletKit.Effect("GarvokShotHit", t, clip);
        Part(root, "Glint", GarvokFxArt.Glint, 0, P(0f, 0f), S(0.15f));
        for (int i = 0; i < 3; i++)
        {
            string path = "Fleck" + i;
            // Gives 108, 180 and 252 degrees, so the flecks all fly to the left: one up, one
            // level, one down.
            float a = MathF.PI * (0.6f + 0.4f * i);
            var end = P(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f);
            clip.Position(path, Interpolation.Smooth, (0f, P(0f, 0f)), (t, end))
                .Scale(path, Interpolation.Smooth, (0f, S(0.7f)), (t, S(0f)));
            Part(root, path, GarvokFxArt.TwinklePlum, 1, P(0f, 0f), S(0.7f));
        }
        return root;
    }

    /// <summary>
    /// Sets the resting pose, so callers pass the same position and scale as the clip's first keys.
    /// Only X and Y of the position are used; order counts up from the effect band, higher in
    /// front.
    /// </summary>
    static SceneObject Part(SceneObject root, string name, string sprite, int order, Vector3 at, Vector3 scale)
    {
        var part = BulletKit.Picture(root, name, sprite, at.X, at.Y, SortingOrders.Effect + order);
        part.transform.localScale = scale;
        return part;
    }

    /// <summary>Keys along a thrown clod's path from <paramref name="start"/>.</summary>
    static (float, Vector3)[] Arc(Vector3 start, Vector2 velocity, float seconds, int steps)
    {
        // One more key than steps, so both ends are included; steps must be at least 1. Played
        // linearly, the keys make a chain of straight pieces: 8 steps over 0.6 s puts one every
        // 0.075 s.
        var keys = new (float, Vector3)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float s = seconds * i / steps;
            keys[i] = (s, start + P(velocity.X * s, velocity.Y * s + 0.5f * Gravity * s * s));
        }
        return keys;
    }
}
