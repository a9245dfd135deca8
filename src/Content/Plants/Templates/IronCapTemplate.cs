using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1005: a heavy cap that bobs as it breathes; the attacks crouch, lean toward the zombie and spring up.</summary>
internal static class IronCapTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1005>(1005, out var plant, out var skin, shadowWidth: 1.0f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.IronCapLeap);
        plant.seeZombieSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.Hup));

        var stalk = PlantKit.Part(skin, "Stalk", IronCapArt.Stalk, 0f, 0f, 3);
        PlantKit.Part(stalk, "Cap", IronCapArt.Cap, 0f, IronCapArt.CapSeat, 5);

        PlantKit.Animate(root, "Plant1005", ("Idle", Idle()),
            ("AttackLeft", Leap.Crouch("1005 AttackLeft", -1f, "Root/Stalk", IronCapArt.StalkTense)),
            ("AttackRight", Leap.Crouch("1005 AttackRight", 1f, "Root/Stalk", IronCapArt.StalkTense)),
            ("AttackMiddle", Leap.Crouch("1005 AttackMiddle", 0f, "Root/Stalk", IronCapArt.StalkTense)));
        return root;
    }

    static AnimationClip Idle() => new AnimationClip("1005 Idle", 2.4f)
        .Breathe("Root/Stalk", 0.03f)
        .Bob("Root/Stalk/Cap", P(0f, IronCapArt.CapSeat), 0.018f, phase: -0.12f)
        .Sway("Root/Stalk/Cap", 1.5f, phase: 0.3f);
}

/// <summary>The wind-up the two leaping plants share: crouch, lean toward the side, spring up into the projectile.</summary>
internal static class Leap
{
    public const float Length = 0.7f;

    /// <param name="side">-1 left, +1 right, 0 straight up.</param>
    public static AnimationClip Crouch(string name, float side, string facePath, string tenseSprite) =>
        new AnimationClip(name, Length, loop: false)
            .SpriteSwap(facePath, (0f, PlantKit.Sprite(tenseSprite)))
            .Scale("Root", Interpolation.Smooth, (0f, S(1f)), (0.32f, S(1.2f, 0.76f)), (0.5f, S(1.24f, 0.72f)), (0.68f, S(0.86f, 1.22f)))
            .Rotation("Root", Interpolation.Smooth, (0f, 0f), (0.32f, side * 5f), (0.5f, side * 6f), (0.68f, -side * 14f))
            .Position("Root", Interpolation.Smooth, (0f, P(0f, 0f)), (0.5f, P(-side * 0.03f, -0.02f)), (0.68f, P(side * 0.06f, 0.34f)));
}
