using System.Numerics;
using Content.Plants.Art;
using Game;
using Loam;
using PlantBullet.Entity.Bullets;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>
/// The two leaping projectiles, drawn as the plant that became them: the iron-cap's jump and the coconut bomb.
/// Both start with their box switched off; it comes on when they land.
/// </summary>
internal static class LeapTemplates
{
    /// <summary>The jump lands half a unit below where it set off, so the mushroom is drawn that much higher.</summary>
    public const float IronCapLift = 0.45f;

    /// <summary>The bomb lands while still coming down; drawing it lower puts those landings on the grass.</summary>
    public const float CoconutDrop = -0.4f;

    public static SceneObject IronCapLeap()
    {
        var root = BulletKit.Bullet<PlantBullet3>("PlantBullet3", out var leap, new Vector2(1.3f, 1.0f), new Vector2(0f, 0.8f), colliderOn: false);
        leap.sound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.Slam));
        root.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Bullet;
        var picture = root.AddChild("Root");
        picture.transform.localPosition = P(0f, IronCapLift);
        var stalk = BulletKit.Picture(picture, "Stalk", IronCapArt.StalkTense, 0f, 0f, SortingOrders.Bullet + 3);
        BulletKit.Picture(stalk, "Cap", IronCapArt.Cap, 0f, IronCapArt.CapSeat, SortingOrders.Bullet + 5);
        var dust = BulletKit.Picture(root, "Dust", BlastArt.DustRing, 0f, IronCapLift - 0.05f, SortingOrders.Bullet + 1);
        dust.transform.localScale = S(0f);

        var clip = new AnimationClip("PlantBullet3 Leap", 1.4f, loop: false)
            .Scale("Root", Interpolation.Smooth,
                (0f, S(0.86f, 1.22f)), (0.3f, S(0.95f, 1.08f)), (0.5f, S(1.06f, 0.94f)), (0.8f, S(1f)), (1.0f, S(0.9f, 1.12f)),
                (1.1f, S(1.32f, 0.7f)), (1.22f, S(1.12f, 0.9f)), (1.4f, S(1.18f, 0.84f)))
            .Rotation("Root", Interpolation.Smooth, (0f, 0f), (0.5f, 8f), (0.9f, -4f), (1.1f, 0f))
            .Scale("Dust", Interpolation.Smooth, (0f, S(0f)), (1.08f, S(0f)), (1.1f, S(0.4f)), (1.4f, S(1.3f, 1.1f)))
            .SpriteColor("Dust", Interpolation.Linear, (0f, Color.white), (1.2f, Color.white), (1.4f, Color.white.WithAlpha(0f)));
        root.AddComponent<Animator>().controller = new AnimatorController("PlantBullet3").AddState("Leap", clip);
        return root;
    }

    public static SceneObject CoconutBomb()
    {
        var root = BulletKit.Bullet<PlantBullet5>("PlantBullet5", out var bomb, new Vector2(0.8f, 0.8f), Vector2.Zero, colliderOn: false);
        bomb.upSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.BoingUp));
        bomb.downSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.BoingDown));
        bomb.boomBulletPrefab = Resources.Load<SceneObject>(PlantPaths.CoconutShockwave);
        bomb.sunPrefab = Resources.Load<SceneObject>(Content.Templates.Sun);
        root.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Bullet;
        var picture = root.AddChild("Root");
        picture.transform.localPosition = P(0f, CoconutDrop);
        var body = BulletKit.Picture(picture, "Body", CoconutArt.Body, 0f, 0f, SortingOrders.Bullet + 3);
        BulletKit.Picture(body, "Sprout", CoconutArt.Sprout, 0.02f, CoconutArt.Radius * 2f - 0.03f, SortingOrders.Bullet + 4);

        // One hop, played from its start at each take-off: crouch, stretch up, round at the top, stretch down, flatten.
        var hop = new AnimationClip("PlantBullet5 Hop", 0.55f, loop: false)
            .Scale("Root", Interpolation.Smooth,
                (0f, S(1.2f, 0.8f)), (0.08f, S(0.88f, 1.14f)), (0.25f, S(1f)), (0.4f, S(1f)), (0.46f, S(0.9f, 1.1f)),
                (0.5f, S(1.26f, 0.76f)), (0.55f, S(1.14f, 0.86f)))
            .Rotation("Root", Interpolation.Smooth, (0f, 0f), (0.25f, -10f), (0.45f, 6f), (0.55f, 0f))
            .Rotation("Root/Body/Sprout", Interpolation.Smooth, (0f, 0f), (0.1f, -20f), (0.3f, 15f), (0.5f, -10f), (0.55f, 0f));
        root.AddComponent<Animator>().controller = new AnimatorController("PlantBullet5").AddState("Hop", hop);
        return root;
    }
}
