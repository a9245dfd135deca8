using System.Numerics;
using Content.Garvok.Art;
using Content.Garvok.Sound;
using Content.Plants.Templates;
using Game;
using Loam;
using PlantBullet.Entity.Bullets;
using static Content.Plants.Templates.Motion;

namespace Content.Garvok;

/// <summary>
/// The shot of his sweep down the lawn's left edge: it flies and hurts like the berry, but is his own, a brass
/// coin-button stamped with his plum swirl, spinning as it goes with a plum streak behind. No plant fires it, so the
/// template carries its damage itself.
/// </summary>
internal static class GarvokBulletTemplate
{
    public const float Attack = 20f;
    /// <summary>One turn of the coin; it shows its edge twice a turn.</summary>
    public const float SpinTime = 0.32f;

    public static SceneObject Build()
    {
        var root = BulletKit.Bullet<PlantBullet1>("PeaBullet", out var bullet, ShotTemplates.BerryBox, ShotTemplates.BerryBoxOffset);
        bullet.speed = ShotTemplates.BerrySpeed;
        bullet.duration = ShotTemplates.BerryLife;
        bullet.attack = Attack;
        bullet.effectRowIndex = -1;
        bullet.effectColumnIndex = -1;
        bullet.hitSound = Resources.Load<AudioClip>(GarvokSounds.Audio(GarvokSounds.ShotHit));
        bullet.hitEffectPrefab = Resources.Load<SceneObject>(GarvokFx.ShotHit);

        BulletKit.Picture(root, "Streak", GarvokFxArt.CoinStreak, -0.08f, 0f, SortingOrders.Bullet);
        BulletKit.Picture(root, "Face", GarvokFxArt.Coin, 0f, 0f, SortingOrders.Bullet + 1);
        var edge = BulletKit.Picture(root, "Edge", GarvokFxArt.CoinEdge, 0f, 0f, SortingOrders.Bullet + 2);
        edge.GetComponent<SpriteRenderer>()!.color = Color.clear;
        PlantKit.Shadow(root, 0.28f, y: -0.62f);

        root.AddComponent<Animator>().controller = new AnimatorController("PeaBullet").AddState("Fly", Spin());
        return root;
    }

    // The face narrows as the cosine of its turn; near edge-on the rim shows instead, so it never thins to nothing.
    static AnimationClip Spin()
    {
        const int n = 16;
        var width = new (float, Vector3)[n + 1];
        var rim = new (float, Color)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = SpinTime * i / n;
            float w = MathF.Abs(MathF.Cos(MathF.Tau * i / n));
            width[i] = (t, S(MathF.Max(w, 0.06f), 1f));
            rim[i] = (t, Color.white.WithAlpha(MathF.Pow(1f - w, 3f)));
        }
        return new AnimationClip("PeaBullet Spin", SpinTime)
            .Scale("Face", Interpolation.Linear, width)
            .SpriteColor("Edge", Interpolation.Linear, rim)
            .Pulse("Streak", 0.92f, 1.06f, cycles: 2f);
    }
}
