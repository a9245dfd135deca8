using System.Numerics;
using Content.Plants.Art;
using Game;
using Loam;
using PlantBullet.Entity.Bullets;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>The berry that flies along its row, and the firefly seed that hovers and then homes in.</summary>
internal static class ShotTemplates
{
    public const float BerrySpeed = 6f;
    public const float BerryLife = 4f;

    /// <summary>
    /// The berry's box reaches down below the berry, so a shot from a high mouth still meets a zombie whose box is
    /// low on its body; the row filter keeps it to its own row.
    /// </summary>
    public static readonly Vector2 BerryBox = new(0.24f, 0.7f);
    public static readonly Vector2 BerryBoxOffset = new(0f, -0.2f);

    public static SceneObject Berry()
    {
        var root = BulletKit.Bullet<PlantBullet1>("PlantBullet1", out var bullet, BerryBox, BerryBoxOffset);
        bullet.speed = BerrySpeed;
        bullet.duration = BerryLife;
        bullet.hitSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.BerrySplat));
        bullet.hitEffectPrefab = Resources.Load<SceneObject>(PlantPaths.BerrySplat);
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = PlantKit.Sprite(ShotArt.Berry);
        r.sortingOrder = SortingOrders.Bullet;
        // a faint spot on the grass below, so the berry reads as flying
        PlantKit.Shadow(root, 0.28f, y: -0.62f);
        return root;
    }

    public static SceneObject FireflySeed()
    {
        var root = BulletKit.Bullet<PlantBullet4>("PlantBullet4", out var bullet, new Vector2(0.22f, 0.22f), Vector2.Zero);
        bullet.hitSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.SeedZap));
        bullet.hitEffectPrefab = Resources.Load<SceneObject>(PlantPaths.SeedSpark);
        root.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Bullet;
        root.AddComponent<Plant.Controller.FaceMotionController>();
        var picture = root.AddChild("Root");
        BulletKit.Picture(picture, "Trail", ShotArt.SeedTrail, -0.04f, 0f, SortingOrders.Bullet + 1);
        BulletKit.Picture(picture, "Glow", ShotArt.SeedGlow, 0f, 0f, SortingOrders.Bullet + 2);
        BulletKit.Picture(picture, "Seed", ShotArt.Seed, 0f, 0f, SortingOrders.Bullet + 3);
        BulletKit.Picture(picture, "Wings", ShotArt.SeedWings, 0.02f, 0.03f, SortingOrders.Bullet + 4);
        var fly = new AnimationClip("PlantBullet4 Fly", 0.24f)
            .Scale("Root/Wings", Interpolation.Linear, (0f, S(1f)), (0.06f, S(1f, 0.35f)), (0.12f, S(1f)), (0.18f, S(1f, 0.35f)), (0.24f, S(1f)))
            .Pulse("Root/Glow", 0.85f, 1.15f)
            .Pulse("Root/Trail", 0.9f, 1.05f, phase: 0.25f);
        root.AddComponent<Animator>().controller = new AnimatorController("PlantBullet4").AddState("Fly", fly);
        return root;
    }
}
