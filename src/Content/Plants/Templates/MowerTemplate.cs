/*
 * Assembles the runaway mower as a bullet template: the hitbox, speed, hit sound and puff come
 * first, then a shadow, the body and two dust puffs, and last one clip that moves them by child
 * name.
 */
using System.Numerics;
using Content.Plants.Art;
using Game;
using Loam;
using PlantBullet.Entity.Bullets;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>A row's mower set loose: the mower itself, rattling right with a trail of dust behind it.</summary>
internal static class MowerTemplate
{
    public static SceneObject Build()
    {
        var root = BulletKit.Bullet<LawnMowerBullet>("LawnMowerBullet", out var sweep, new Vector2(0.8f, 0.9f), new Vector2(0f, 0.45f));
        sweep.speed = 5f;
        sweep.hitSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.Flatten));
        sweep.hitEffectPrefab = Resources.Load<SceneObject>(PlantPaths.MowerPuff);
        root.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Bullet;
        PlantKit.Shadow(root, 0.95f);
        var picture = root.AddChild("Root");
        BulletKit.Picture(picture, "Body", MowerArt.Body, 0f, 0f, SortingOrders.Bullet + 3);
        BulletKit.Picture(root, "Dust", BlastArt.DustPuff, -0.55f, 0.02f, SortingOrders.Bullet + 1);
        BulletKit.Picture(root, "DustFar", BlastArt.DustPuff, -0.85f, 0.1f, SortingOrders.Bullet);

        // Whole cycles bring each wave back to its starting value at 0.3 s, so the clip can repeat
        // without a jump. The half-cycle phase starts DustFar at 0.85, its largest, while Dust
        // starts at 0.8, its smallest, so one puff grows as the other shrinks.
        var drive = new AnimationClip("LawnMowerBullet Drive", 0.3f)
            .Sway("Root", 2.5f, cycles: 2f)
            .Bob("Root", P(0f, 0f), 0.02f, cycles: 2f)
            .Pulse("Dust", 0.8f, 1.15f)
            .Pulse("DustFar", 0.5f, 0.85f, phase: 0.5f);
        root.AddComponent<Animator>().controller = new AnimatorController("LawnMowerBullet").AddState("Drive", drive);
        return root;
    }
}
