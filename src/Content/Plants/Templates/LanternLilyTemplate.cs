/*
 * Builds plant 1001 as a chain of parts, with the glow on the head and the head on the stem, so a
 * swing of the stem carries everything above it. Build also loads the sun template and its sound
 * into the plant. The clips address parts by their nested paths, so renaming or moving a part
 * means updating both clips.
 */
using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1001: the lantern glows and sways on its stem; "Produce" brightens it and swings it up as the sun comes out.</summary>
internal static class LanternLilyTemplate
{
    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1001>(1001, out var plant, out var skin, shadowWidth: 0.85f);
        plant.sunPrefab = Resources.Load<SceneObject>(Content.Templates.Sun);
        plant.effectSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.SunSprout));

        PlantKit.Part(skin, "Leaves", LanternLilyArt.Leaves, 0f, 0f, 2);
        var stem = PlantKit.Part(skin, "Stem", LanternLilyArt.Stem, -0.1f, 0.02f, 3);
        var head = PlantKit.Part(stem, "Head", LanternLilyArt.Head, LanternLilyArt.StemTip.X, LanternLilyArt.StemTip.Y, 6);
        // Order 5 puts the glow behind its own parent, the head at 6, yet in front of the stem at
        // 3.
        PlantKit.Part(head, "Glow", LanternLilyArt.Glow, 0f, -0.34f, 5);

        PlantKit.Animate(root, "Plant1001", ("Idle", Idle()), ("Produce", Produce()));
        return root;
    }

    /// <summary>
    /// The glow pulses between 0.85 and 1.05; the midpoint, 0.95, is where Produce starts and ends
    /// it.
    /// </summary>
    static AnimationClip Idle() => new AnimationClip("1001 Idle", 2.6f)
        .Breathe("Root", 0.035f)
        .Sway("Root/Stem", 2.5f)
        .Sway("Root/Stem/Head", 5f, phase: -0.15f)
        .Pulse("Root/Stem/Head/Glow", 0.85f, 1.05f);

    /// <summary>
    /// Stem and head both peak at 0.32 seconds, and because they are nested their angles add up: 9
    /// plus 34 tilts the head by 43. The glow peaks just after, at 0.36, and the last keys bring
    /// all the angles back to zero.
    /// </summary>
    static AnimationClip Produce() => new AnimationClip("1001 Produce", 1.0f, loop: false)
        .Scale("Root", Interpolation.Smooth, (0f, S(1f)), (0.14f, S(1.07f, 0.93f)), (0.32f, S(0.95f, 1.07f)), (0.55f, S(1.02f, 0.98f)), (1f, S(1f)))
        .Rotation("Root/Stem", Interpolation.Smooth, (0f, 0f), (0.14f, -4f), (0.32f, 9f), (0.7f, 2f), (1f, 0f))
        .Rotation("Root/Stem/Head", Interpolation.Smooth, (0f, 0f), (0.14f, -8f), (0.32f, 34f), (0.6f, 10f), (0.8f, -4f), (1f, 0f))
        .Scale("Root/Stem/Head/Glow", Interpolation.Smooth, (0f, S(0.95f)), (0.22f, S(1.5f)), (0.36f, S(1.7f)), (0.6f, S(1.15f)), (1f, S(0.95f)));
}
