using System.Numerics;
using Content.Zombies.Art;
using Content.Zombies.Motion;
using Content.Zombies.Rig;
using Game;
using Loam;

namespace Content.Zombies.Templates;

/// <summary>The flying equipment and the flying head, each a piece that tumbles off, plays once and removes itself.</summary>
public static class ZombieEffectTemplates
{
    // The middle of the head, from the neck.
    static readonly Vector3 HeadMiddle = new Vector3(-0.03f, 0.34f, 0f) * ZombieRig.HeadScale;

    static readonly Lazy<AnimatorController> EquipmentFlight = new(() =>
        new AnimatorController("ZombieLoseEquipment").AddState("Fly", EffectClips.EquipmentOff(Vector3.Zero)));

    static readonly Lazy<AnimatorController> HeadFlight = new(() =>
        new AnimatorController("ZombieLoseHead").AddState("Fly",
            EffectClips.HeadOff(ZombieRig.NeckFromObject + HeadMiddle, ZombieRig.FeetY + 0.22f)));

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(Content.Templates.LoseEquipment, BuildEquipment);
        resources.RegisterTemplate(Content.Templates.LoseHead, BuildHead);
    }

    // The picture is given by the zombie that lost it; it turns about its own middle, where its pivot is.
    static SceneObject BuildEquipment()
    {
        var root = SceneObject.CreateTemplate("ZombieLoseEquipment");
        root.pooled = true; // nobody keeps a flying piece, so its clones are reused
        root.AddComponent<Zombie.Controller.ZombieLoseEquipmentController>();
        root.AddComponent<Animator>().controller = EquipmentFlight.Value;
        var spin = root.AddChild(EffectClips.Spin);
        spin.AddChild("Piece").AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Effect;
        return root;
    }

    static SceneObject BuildHead()
    {
        var root = SceneObject.CreateTemplate("ZombieLoseHead");
        root.pooled = true;
        root.AddComponent<Zombie.Controller.ZombieLoseHeadController>();
        root.AddComponent<Animator>().controller = HeadFlight.Value;
        var spin = root.AddChild(EffectClips.Spin);
        spin.transform.localPosition = ZombieRig.NeckFromObject + HeadMiddle;
        ZombieTemplates.Part(spin, "Piece", -HeadMiddle, ZombieSprites.Head, SortingOrders.Effect);
        return root;
    }
}
