using System.Numerics;
using Game;
using Loam;
using PlantBullet.Entity;

namespace Content.Plants.Templates;

/// <summary>
/// What every projectile template has: the tag and layer the lines and the physics look for, a kinematic body that
/// carries its trigger box through the world, and the kind's component.
/// </summary>
internal static class BulletKit
{
    public static SceneObject Bullet<T>(string name, out T bullet, Vector2 size, Vector2 offset, bool colliderOn = true)
        where T : PlantBulletEntity, new()
    {
        var root = SceneObject.CreateTemplate(name);
        root.tag = Tags.PlantBullet;
        root.layer = Layers.PlantBullet;
        bullet = root.AddComponent<T>();
        bullet.name = name;
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        box.offset = offset;
        box.enabled = colliderOn;
        return root;
    }

    /// <summary>A short-lived visual that removes itself after <paramref name="seconds"/> and plays its one clip.</summary>
    public static SceneObject Effect(string name, float seconds, AnimationClip clip)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<Effect.Controller.EffectController>().duration = seconds;
        root.AddComponent<Animator>().controller = new AnimatorController(name).AddState("Play", clip);
        return root;
    }

    public static SceneObject Picture(SceneObject parent, string name, string sprite, float x, float y, int order) =>
        PlantKit.Part(parent, name, sprite, x, y, order, band: 0);
}
