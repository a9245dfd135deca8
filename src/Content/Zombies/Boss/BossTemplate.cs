/*
 * Registers and assembles three templates: the boss itself, the head that flies off it and the
 * dust of its landing. Build puts the gameplay components on the root, hangs the skin beneath it
 * and links sounds and effect prefabs by path, two of those paths being the ones registered here.
 * The animator controllers are lazy, so each is made once on first use and then shared. The clips
 * reach parts by name, so the names given to parts in Skin, BuildHead and BuildLanding have to
 * agree with the paths the clips use.
 */
using System.Numerics;
using Content.Plants.Art;
using Content.Plants.Templates;
using Content.Zombies.Motion;
using Content.Zombies.Rig;
using Content.Zombies.Sound;
using Content.Zombies.Templates;
using Game;
using Loam;
using Zombie.Entity.Zombies;
using static Content.Plants.Templates.Motion;

namespace Content.Zombies.Boss;

/// <summary>
/// "Prefabs/Zombies/Zombie2007", the harvest king: the boss's component with its shot, trophy and sounds, a solid
/// body a little broader than a common zombie's (its blade reaches), the skin on its own frame, and its own
/// flying head and landing dust.
/// </summary>
public static class BossTemplate
{
    /// <summary>
    /// Feeds the template path, the object and controller names and the table lookup; the
    /// Zombie2007 component is named separately in Build.
    /// </summary>
    public const int Id = 2007;
    public const string LoseHead = "Prefabs/Effects/BossLoseHead";
    public const string Landing = "Prefabs/Effects/BossLanding";

    /// <summary>From the feet up like every zombie's, clear of the next row's cells.</summary>
    public static readonly Vector2 BodySize = new(0.7f, 1.2f);

    // The middle of the head, from the neck: the flying head turns about it.
    static readonly Vector3 HeadMiddle = new Vector3(-0.05f, 0.45f, 0f) * BossHeadArt.Scale;

    /// <summary>
    /// Hands the shared death clips this boss's own root position and its two extra parts, which
    /// are the pumpkins.
    /// </summary>
    static readonly ZombieParts Parts = new(BossRig.RootAt, new[] { BossRig.Held, BossRig.Thrown });

    /// <summary>
    /// Lazy, so the zombie table is read at first use and not when the class loads; a later change
    /// to the bite interval does not reach a controller already built.
    /// </summary>
    static readonly Lazy<AnimatorController> Animator = new(BuildAnimator);

    /// <summary>
    /// The flight starts at the same point where BuildHead places the spinning part, so change both
    /// together.
    /// </summary>
    static readonly Lazy<AnimatorController> HeadFlight = new(() =>
        new AnimatorController("BossLoseHead").AddState("Fly", EffectClips.HeadOff(BossRig.NeckFromObject + HeadMiddle, ZombieRig.FeetY + 0.3f)));

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(Content.Templates.Zombie(Id), Build);
        resources.RegisterTemplate(LoseHead, BuildHead);
        resources.RegisterTemplate(Landing, BuildLanding);
    }

    static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Zombie" + Id);
        root.tag = Tags.Zombie;
        root.layer = Layers.Zombie;
        root.AddComponent<SpriteRenderer>(); // the flash material; the skin draws the boss
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = BodySize;
        // The offset is shared with the common zombies; only the size is the boss's own.
        box.offset = ZombieTemplates.BodyOffset;
        root.AddComponent<Loam.Animator>().controller = Animator.Value;
        var boss = root.AddComponent<Zombie2007>();
        root.AddComponent<Zombie.Controller.ZombieSortingController>();

        // A child of the object and not of the skin, so clips that move the skin's root leave the
        // shadow where it is.
        var shadow = ZombieTemplates.Part(root, ZombieRig.Shadow, new Vector3(0.05f, ZombieRig.FeetY, 0f), Content.Art.Sets.CommonArt.Shadow, SortingOrders.Shadow);
        shadow.transform.localScale = new Vector3(2.3f, 1.7f, 1f);
        Skin(root);

        boss.attackSound = Clip(BossSounds.Slash);
        boss.hitSound = Clip(ZombieSounds.Hit);
        boss.equipmentHitSound = Clip(ZombieSounds.Clang);
        boss.loseEquipmentSound = Clip(ZombieSounds.EquipmentOff);
        boss.loseHeadSound = Clip(ZombieSounds.HeadPop);
        boss.deathSound = Clip(BossSounds.Fall);
        boss.leapSound = Clip(BossSounds.Leap);
        boss.landSound = Clip(BossSounds.Land);
        boss.skillSound = Clip(BossSounds.Windup);
        boss.callSound = Clip(BossSounds.Toll);
        // The last two paths belong to this class's own templates, so they have to be resolvable
        // by the time the boss is built.
        boss.skillPrefab = Resources.Load<SceneObject>(ZombieBulletTemplates.HeavyShot);
        boss.trophyPrefab = Resources.Load<SceneObject>(Trophy.TrophyTemplate.Path);
        boss.loseHeadPrefab = Resources.Load<SceneObject>(LoseHead);
        boss.landEffectPrefab = Resources.Load<SceneObject>(Landing);
        return root;
    }

    /// <summary>
    /// The tree decides what moves together: arms and head hang from the body and follow it, while
    /// the legs hang from the skin's root and stay put when the body sways. Draw order is separate
    /// from the tree, which lets the back arm be a child of the body and still be drawn behind it.
    /// </summary>
    static void Skin(SceneObject zombie)
    {
        // Carries no picture; it is only the joint that moves the whole skin.
        var skin = ZombieTemplates.Part(zombie, "Root", BossRig.RootAt, null, 0);
        ZombieTemplates.Part(skin, "LegBack", BossRig.LegBackAt, BossArt.LegBack, BossRig.Order.LegBack);
        ZombieTemplates.Part(skin, "LegFront", BossRig.LegFrontAt, BossArt.LegFront, BossRig.Order.LegFront);
        var body = ZombieTemplates.Part(skin, "Body", BossRig.BodyAt, BossArt.Body, BossRig.Order.Body);
        var arm = ZombieTemplates.Part(body, "ArmBack", BossRig.ArmBackAt, BossArt.ArmBack, BossRig.Order.ArmBack);
        ZombieTemplates.Part(body, "ArmFront", BossRig.ArmFrontAt, BossArt.ArmFront, BossRig.Order.ArmFront);
        ZombieTemplates.Part(body, "Head", BossRig.HeadAt, BossArt.Head, BossRig.Order.Head);
        // the pumpkin in the fist and the one in the air show only while it throws
        ZombieTemplates.Part(arm, "Held", BossRig.HandAt + new Vector3(-0.05f, -0.06f, 0f), BossArt.Pumpkin, BossRig.Order.Held).transform.localScale = Vector3.Zero;
        // Hangs from the skin's root and not from the arm, so the swing of the throw does not drag
        // the flying pumpkin along. Zero scale hides it until a clip scales it up.
        ZombieTemplates.Part(skin, "Thrown", BossRig.ThrowLandsAt, BossArt.Pumpkin, BossRig.Order.Thrown).transform.localScale = Vector3.Zero;
    }

    static AnimatorController BuildAnimator()
    {
        // A missing table row gives 1.5 seconds. The chop's speed is its length divided by this
        // interval, so doubling the interval halves the speed; zero or less falls back to speed 1
        // and avoids the division.
        float biteInterval = KedraUtils.Tables.Zombie.GetOrDefault(Id)?.AttackInterval ?? 1.5f;
        var controller = new AnimatorController("Zombie" + Id);
        controller.AddState("Move", BossClips.Move());
        controller.AddState("Idle", BossClips.Idle());
        controller.AddState("Idle1", BossClips.Crouch());
        controller.AddState(Zombie2007.LeapState, BossClips.Leap());
        controller.AddState("Skill", BossClips.Skill());
        // one chop per bite, at the table's bite rate
        controller.AddState("Attack", BossClips.Chop(), biteInterval > 0f ? BossClips.ChopLength / biteInterval : 1f);
        // The four deaths use the shared clips, which work here because the skin keeps the common
        // zombie's part paths.
        controller.AddState("Death", DeathClips.Fall(Parts));
        controller.AddState("Death_1", DeathClips.Blackened(Parts));
        controller.AddState("Death_2", DeathClips.Flattened(Parts));
        controller.AddState("Death_3", DeathClips.Crushed(Parts));
        return controller;
    }

    /// <summary>
    /// Builds the head around a pivot at its middle, so that it tumbles in place and does not swing
    /// about the neck.
    /// </summary>
    static SceneObject BuildHead()
    {
        var root = SceneObject.CreateTemplate("BossLoseHead");
        root.AddComponent<Zombie.Controller.ZombieLoseHeadController>();
        root.AddComponent<Loam.Animator>().controller = HeadFlight.Value;
        var spin = root.AddChild(EffectClips.Spin);
        // The neck is at (-0.36, FeetY + 1.52) and the scaled middle adds (-0.0575, 0.5175), so
        // the pivot starts at (-0.4175, FeetY + 2.0375).
        spin.transform.localPosition = BossRig.NeckFromObject + HeadMiddle;
        // Taking the middle off again puts the drawing's neck origin back at (-0.36, FeetY +
        // 1.52), where the head sat on the body, so it does not jump as it comes off.
        ZombieTemplates.Part(spin, "Piece", -HeadMiddle, BossArt.Head, SortingOrders.Effect);
        return root;
    }

    /// <summary>A ring of dust thrown out where it lands, and two puffs kicked out either side.</summary>
    static SceneObject BuildLanding()
    {
        // White with no alpha, so the pictures fade without shifting in colour.
        var clear = Color.white.WithAlpha(0f);
        // The ring does most of its spreading in the first 0.25 seconds, holds full opacity until
        // 0.3 and is half faded at 0.5. The puffs stop moving at 0.5 and are gone by 0.6, inside
        // the clip's 0.7.
        var clip = new AnimationClip("BossLanding", 0.7f, loop: false)
            .Scale("Ring", Interpolation.Smooth, (0f, S(0.5f, 0.4f)), (0.25f, S(1.6f, 1.2f)), (0.7f, S(1.9f, 1.3f)))
            .SpriteColor("Ring", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (0.7f, clear))
            .Position("PuffL", Interpolation.Smooth, (0f, P(-0.3f, ZombieRig.FeetY)), (0.5f, P(-1.2f, ZombieRig.FeetY + 0.3f)))
            .Position("PuffR", Interpolation.Smooth, (0f, P(0.3f, ZombieRig.FeetY)), (0.5f, P(1.1f, ZombieRig.FeetY + 0.25f)))
            .SpriteColor("PuffL", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (0.6f, clear))
            .SpriteColor("PuffR", Interpolation.Linear, (0f, Color.white), (0.3f, Color.white), (0.6f, clear));
        // The same 0.7 seconds as the clip; change the two together.
        var root = BulletKit.Effect("BossLanding", 0.7f, clip);
        // Starting scale and positions repeat the clip's first keys, so the effect looks right
        // even before the clip is first applied.
        BulletKit.Picture(root, "Ring", BlastArt.DustRing, 0f, ZombieRig.FeetY, SortingOrders.Effect).transform.localScale = S(0.5f, 0.4f);
        BulletKit.Picture(root, "PuffL", BlastArt.DustPuff, -0.3f, ZombieRig.FeetY, SortingOrders.Effect + 1);
        BulletKit.Picture(root, "PuffR", BlastArt.DustPuff, 0.3f, ZombieRig.FeetY, SortingOrders.Effect + 1);
        return root;
    }

    /// <summary>
    /// May give null, which is then stored in the boss's sound field as it is.
    /// </summary>
    static AudioClip? Clip(string name) => GameContent.Assets.Clip(name);
}
