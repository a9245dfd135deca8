/*
 * Builds a plant whose stem, cone and fan are nested, so turning the stem carries the cone and fan
 * with it. Build sets the prefab and sound, hangs the parts, places five spawn points on the root
 * and registers the two clips. The clips find their targets by path, so renaming a part means
 * changing those paths too.
 */
using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1007: its fan of scales turns slowly behind it; "Attack" spins it up and pops it open for each volley.</summary>
internal static class PineConeTemplate
{
    public const float FanRest = 0.55f;

    // Spawn points fan out around the cone: straight ahead, then 35 and 70 degrees up and down.
    static readonly float[] Angles = { 0f, 35f, -35f, 70f, -70f };
    const float Reach = 0.5f;

    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1007>(1007, out var plant, out var skin, shadowWidth: 0.9f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.FireflySeed);
        plant.effectSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.ConeVolley));

        var stem = PlantKit.Part(skin, "Stem", PineConeArt.Stem, 0f, 0f, 2);
        var cone = PlantKit.Part(stem, "Cone", PineConeArt.Cone, 0f, PineConeArt.ConeHeight, 6);
        var fan = PlantKit.Part(cone, "Fan", PineConeArt.Fan, 0f, 0f, 3);
        fan.transform.localScale = S(FanRest);
        for (int i = 0; i < Angles.Length; i++)
        {
            // Converts to radians and steps 0.5 out from the cone's centre: 35 degrees gives x
            // 0.41 and y 0.29 above ConeHeight. The points hang from the root, so the sway doesn't
            // move them.
            float a = Angles[i] * MathF.PI / 180f;
            PlantKit.Point(root, "BulletPosition_" + i, MathF.Cos(a) * Reach, PineConeArt.ConeHeight + MathF.Sin(a) * Reach, Angles[i]);
        }

        PlantKit.Animate(root, "Plant1007", ("Idle", Idle()), ("Attack", Attack()));
        return root;
    }

    static AnimationClip Idle() => new AnimationClip("1007 Idle", 3.6f)
        .Sway("Root/Stem", 2f)
        .Sway("Root/Stem/Cone", 5f, phase: -0.2f)
        .Rotation("Root/Stem/Cone/Fan", Interpolation.Linear, (0f, 0f), (3.6f, -36f))
        .Pulse("Root/Stem/Cone/Fan", FanRest, FanRest + 0.05f, cycles: 2f);

    /// <summary>
    /// The fan ends at -720 degrees, two full turns, which looks the same as the 0 it began with.
    /// Scale peaks of 1.3 at 0.32 s and 1.92 s mark the two bursts.
    /// </summary>
    static AnimationClip Attack() => new AnimationClip("1007 Attack", 2.2f, loop: false)
        .Rotation("Root/Stem/Cone/Fan", Interpolation.Smooth, (0f, 0f), (0.3f, -288f), (1.9f, -576f), (2.2f, -720f))
        .Scale("Root/Stem/Cone/Fan", Interpolation.Smooth,
            (0f, S(FanRest)), (0.26f, S(1.1f)), (0.32f, S(1.3f)), (0.6f, S(1.0f)), (1.8f, S(1.05f)), (1.92f, S(1.3f)), (2.2f, S(FanRest)))
        .Scale("Root/Stem/Cone", Interpolation.Smooth,
            (0f, S(1f)), (0.24f, S(0.9f, 1.1f)), (0.32f, S(1.12f, 0.92f)), (0.55f, S(1f)), (1.84f, S(0.92f, 1.08f)), (1.92f, S(1.12f, 0.92f)), (2.2f, S(1f)))
        .Rotation("Root/Stem/Cone", Interpolation.Smooth, (0f, 0f), (0.3f, -8f), (0.6f, 4f), (1.0f, -3f), (1.9f, -8f), (2.2f, 0f));
}
