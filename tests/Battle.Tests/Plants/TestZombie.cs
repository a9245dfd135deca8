using System.Numerics;
using Loam;

namespace Battle.Tests.Plants;

/// <summary>
/// A stand-in zombie for the plant tests while the zombie kinds are still being drawn: the real base class with a
/// plain template (tag, layer, kinematic body, solid box at the feet, animator with the states the base plays).
/// Used only for ids whose real template is missing, so the real ones take over as soon as they exist.
/// </summary>
public class TestZombie : Zombie.Entity.ZombieEntity
{
    public override void InitBuild() { }

    public static SceneObject Template(int id)
    {
        var root = SceneObject.CreateTemplate("Zombie" + id);
        root.tag = Game.Tags.Zombie;
        root.layer = Game.Layers.Zombie;
        root.AddComponent<TestZombie>();
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.5f, 0.8f);
        box.offset = new Vector2(0f, 0.4f);
        var walk = new AnimationClip("walk", 1.2f);
        var bite = new AnimationClip("bite", 0.5f);
        var fall = new AnimationClip("fall", 0.8f, loop: false);
        var controller = new AnimatorController("TestZombie").AddState("Idle", walk).AddState("Idle1", walk)
            .AddState("Attack", bite).AddState("Death", fall).AddState("Death_1", fall).AddState("Death_2", fall).AddState("Death_3", fall);
        root.AddComponent<Animator>().controller = controller;
        return root;
    }
}
