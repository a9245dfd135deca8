/*
 * Builds the templates for a shot and for the burst picture it leaves behind, and registers each
 * under its path with its builder. The shot is a kinematic body with a trigger box, given the boom
 * clip and a reference to the burst template. The burst is a 0.6 second animation that plays once
 * and drives its child by name.
 */
using System.Numerics;
using Content.Plants.Templates;
using Content.Zombies.Art;
using Game;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Zombies.Templates;

/// <summary>The boss's heavy shot: an explosion about one cell around where it lands, with its burst of pumpkin.</summary>
public static class ZombieBulletTemplates
{
    public const string HeavyShot = "Prefabs/ZombieBullets/ZombieBullet1";
    public const string PumpkinBurst = "Prefabs/Effects/PumpkinBurst";
    public static readonly Vector2 BlastSize = new(1.6f, 1.5f);

    public static void Register(ResourceStore resources)
    {
        // The shot's builder loads the burst by this path, so the burst has to be registered
        // before a shot is built.
        resources.RegisterTemplate(PumpkinBurst, BuildBurst);
        resources.RegisterTemplate(HeavyShot, BuildHeavyShot);
    }

    static SceneObject BuildHeavyShot()
    {
        var root = SceneObject.CreateTemplate("ZombieBullet1");
        root.layer = Layers.ZombieBullet;
        var shot = root.AddComponent<ZombieBullet.Entity.Bullets.ZombieBullet1>();
        shot.name = "ZombieBullet1";
        shot.boomSound = Resources.Load<AudioClip>(Plants.PlantSounds.Audio(Plants.PlantSounds.Boom));
        shot.hitEffectPrefab = Resources.Load<SceneObject>(PumpkinBurst);
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = BlastSize;
        // With a height of 1.5 the box reaches from -0.35 to 1.15 around the shot's origin; the
        // burst picture sits at the same 0.4.
        box.offset = new Vector2(0f, 0.4f);
        return root;
    }

    static SceneObject BuildBurst()
    {
        // White with no alpha, so the last colour key fades the picture without darkening it.
        var clear = Color.white.WithAlpha(0f);
        var clip = new AnimationClip("PumpkinBurst", 0.6f, loop: false)
            .Scale("Burst", Interpolation.Smooth, (0f, S(0.3f)), (0.16f, S(1.3f)), (0.6f, S(1.45f)))
            .Rotation("Burst", Interpolation.Linear, (0f, 0f), (0.6f, -18f))
            .SpriteColor("Burst", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (0.6f, clear));
        var root = BulletKit.Effect("PumpkinBurst", 0.6f, clip);
        // The name must match the clip's tracks, and the scale equals their first key.
        BulletKit.Picture(root, "Burst", PumpkinBurstArt.Burst, 0f, 0.4f, SortingOrders.Effect).transform.localScale = S(0.3f);
        return root;
    }
}
