/*
 * Builds a plant with three separate heads over shared stalks, each head paired with a spawn point
 * of the same index. Head names, seats, draw orders and Ripple entries all use the indices 0 to 2,
 * so they have to change together. Both clips are built in loops that address each head by its
 * path.
 */
using Content.Plants.Art;
using Loam;
using static Content.Plants.Templates.Motion;

namespace Content.Plants.Templates;

/// <summary>Plant 1006: three heads nodding out of step; "Attack" fires the mouths in turn, each one recoiling.</summary>
internal static class TriplePitcherTemplate
{
    // The order the mouths fire in the first burst, a tenth of a second apart.
    static readonly int[] Ripple = { 0, 1, 2, 1, 0, 1, 2, 1, 0, 1 };
    /// <summary>
    /// Draw order per head: head 0 lies in front at 7, then head 2 at 5 and head 1 at 4, all above
    /// the stalks at 2.
    /// </summary>
    static readonly int[] Order = { 7, 4, 5 };

    public static SceneObject Build()
    {
        var root = PlantKit.Plant<Plant.Entity.Plants.Plant1006>(1006, out var plant, out var skin, shadowWidth: 0.95f);
        plant.bulletPrefab = Resources.Load<SceneObject>(PlantPaths.Berry);
        plant.effectSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.PopBurst));

        PlantKit.Part(skin, "Stalks", TriplePitcherArt.Stalks, 0f, 0f, 2);
        for (int i = 0; i < 3; i++)
        {
            var seat = TriplePitcherArt.Seats[i];
            PlantKit.Part(skin, "Head" + i, TriplePitcherArt.Head, seat.X, seat.Y, Order[i]);
            PlantKit.Point(root, "BulletPosition_" + i, seat.X + TriplePitcherArt.MouthOnHead.X + 0.04f, seat.Y + TriplePitcherArt.MouthOnHead.Y);
        }

        PlantKit.Animate(root, "Plant1006", ("Idle", Idle()), ("Attack", Attack()));
        return root;
    }

    static AnimationClip Idle()
    {
        var clip = new AnimationClip("1006 Idle", 2.1f);
        for (int i = 0; i < 3; i++) clip.Breathe("Root/Head" + i, 0.05f, phase: i / 3f).Sway("Root/Head" + i, 3f, phase: i * 0.27f);
        return clip.Breathe("Root/Stalks", 0.025f);
    }

    static AnimationClip Attack()
    {
        var clip = new AnimationClip("1006 Attack", 1.1f, loop: false);
        for (int head = 0; head < 3; head++)
        {
            var scale = new List<(float, System.Numerics.Vector3)> { (0f, S(1f)) };
            var turn = new List<(float, float)> { (0f, 0f) };
            var swap = new List<(float, Sprite?)> { (0f, PlantKit.Sprite(TriplePitcherArt.Head)) };
            for (int shot = 0; shot < Ripple.Length; shot++)
            {
                if (Ripple[shot] != head) continue;
                // Shot 3 belongs to head 1, so t is 0.3 and its keys fall at 0.301, 0.34 and 0.39
                // s. The 0.001 keeps shot 0 from sharing a time with the opening key at 0. Each
                // recoil is over by t + 0.09, before the next shot at t + 0.1, so key times stay
                // ascending; shot 9 ends at 0.99 s, inside the 1.1 s clip.
                float t = shot * 0.1f;
                scale.Add((t + 0.001f, S(1.24f, 0.86f)));
                scale.Add((t + 0.04f, S(0.9f, 1.08f)));
                scale.Add((t + 0.09f, S(1f)));
                turn.Add((t + 0.001f, 0f));
                turn.Add((t + 0.04f, 14f));
                turn.Add((t + 0.09f, 0f));
                swap.Add((t + 0.001f, PlantKit.Sprite(TriplePitcherArt.HeadPuffed)));
                swap.Add((t + 0.04f, PlantKit.Sprite(TriplePitcherArt.Head)));
            }
            clip.Scale("Root/Head" + head, Interpolation.Linear, scale.ToArray())
                .Rotation("Root/Head" + head, Interpolation.Linear, turn.ToArray())
                .SpriteSwap("Root/Head" + head, swap.ToArray());
        }
        return clip;
    }
}
