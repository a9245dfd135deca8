using System.Numerics;
using Loam;
using PlantBullet.Entity.Bullets;

namespace Content.Plants.Templates;

/// <summary>The explosions: the thunder gourd's blast over three rows and columns, and the coconut's one-cell shockwave.</summary>
internal static class BlastTemplates
{
    /// <summary>Three columns and three rows around the gourd, reaching the feet of the zombies above and below.</summary>
    public static readonly Vector2 ThunderSize = new(3.4f, 3.7f);
    public static readonly Vector2 ThunderOffset = new(0f, 0.35f);

    public static SceneObject ThunderBlast()
    {
        var root = BulletKit.Bullet<PlantBullet2>("PlantBullet2", out var blast, ThunderSize, ThunderOffset);
        blast.boomSound = Resources.Load<AudioClip>(PlantSounds.Audio(PlantSounds.Boom));
        blast.hitEffectPrefab = Resources.Load<SceneObject>(PlantPaths.ThunderBurst);
        return root;
    }

    /// <summary>Made where the bomb lands, a little above the ground; it covers its own row only.</summary>
    public static SceneObject CoconutShockwave()
    {
        var root = BulletKit.Bullet<PlantBullet2>("CoconutShockwave", out var blast, new Vector2(1.4f, 1.2f), Vector2.Zero);
        blast.hitEffectPrefab = Resources.Load<SceneObject>(PlantPaths.Shockwave);
        return root;
    }
}
