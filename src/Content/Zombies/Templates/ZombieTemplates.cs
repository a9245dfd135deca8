using System.Numerics;
using Content.Zombies.Art;
using Content.Zombies.Motion;
using Content.Zombies.Rig;
using Content.Zombies.Sound;
using Game;
using Loam;
using Zombie.Entity;

namespace Content.Zombies.Templates;

/// <summary>
/// The zombie templates, "Prefabs/Zombies/Zombie" + id: the kind's component with its pictures and sounds, a
/// narrow solid body that stands in one cell at a time, and the skin built on the shared skeleton.
/// </summary>
public static class ZombieTemplates
{
    /// <summary>Narrow enough to be in one cell at a time, tall enough for every shot flying along its row.</summary>
    public static readonly Vector2 BodySize = new(0.4f, 1.2f);

    /// <summary>From the feet up, clear of the next row's cells.</summary>
    public static readonly Vector2 BodyOffset = new(0f, ZombieRig.FeetY + BodySize.Y / 2f);

    // Skates lift the skin by their wheels.
    const float SkateLift = 0.1f;

    public static void Register(ResourceStore resources)
    {
        foreach (var look in ZombieLooks.All)
            resources.RegisterTemplate(Content.Templates.Zombie(look.Id), () => Build(look));
    }

    static SceneObject Build(ZombieLook look)
    {
        var root = SceneObject.CreateTemplate("Zombie" + look.Id);
        root.pooled = true;
        root.tag = Tags.Zombie;
        root.layer = Layers.Zombie;
        root.AddComponent<SpriteRenderer>(); // carries the flash material; the skin draws the zombie
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = BodySize;
        box.offset = BodyOffset;
        var parts = Parts(look);
        root.AddComponent<Animator>().controller = ZombieAnimators.For(look, parts, BiteInterval(look.Id));
        var zombie = (ZombieEntity)root.AddComponent(look.Kind);
        root.AddComponent<Zombie.Controller.ZombieSortingController>();
        // Part of the template rather than added at the first hit, so a reused zombie keeps its template's shape.
        root.AddComponent<Game.FlashController>();

        var shadow = Part(root, "Shadow", new Vector3(0.02f, ZombieRig.FeetY, 0f), Content.Art.Sets.CommonArt.Shadow, SortingOrders.Shadow);
        shadow.transform.localScale = new Vector3(look.Outfit.Bulk, 1f, 1f);
        ZombieSkin.Build(root, look, parts.RootRest);
        if (look.HasEquipment)
            for (int stage = 0; stage < ZombieArt.Stages; stage++)
                zombie.equipmentImgList.Add(GameContent.Assets.Sprite(ZombieSprites.Equipment(look.Equipment, stage)));

        zombie.attackSound = Clip(ZombieSounds.Chomp);
        zombie.hitSound = Clip(ZombieSounds.Hit);
        zombie.equipmentHitSound = Clip(look.Equipment is EquipmentKind.Mailbox or EquipmentKind.ManholeCover ? ZombieSounds.Clang : ZombieSounds.Clank);
        zombie.loseEquipmentSound = Clip(ZombieSounds.EquipmentOff);
        zombie.loseHeadSound = Clip(ZombieSounds.HeadPop);
        zombie.deathSound = Clip(ZombieSounds.Groan);
        if (zombie is Zombie.Entity.Zombies.Zombie2006 lookout)
        {
            root.AddChild(ZombieRig.Ray).transform.localPosition = ZombieRig.RayAt;
            lookout.eatGarlicSound = Clip(ZombieSounds.Squeak);
        }
        return root;
    }

    public static ZombieParts Parts(ZombieLook look)
    {
        var rest = look.Equipment == EquipmentKind.Skates ? ZombieRig.RootAt + new Vector3(0f, SkateLift, 0f) : ZombieRig.RootAt;
        var equipment = new List<string>();
        if (look.HasEquipment)
        {
            equipment.Add(ZombieArt.Mount(look.Equipment).parent + "/" + ZombieSkin.Equipment);
            if (look.Equipment == EquipmentKind.Skates) equipment.Add(ZombieRig.LegBack + "/" + ZombieSkin.EquipmentBack);
        }
        return new ZombieParts(rest, equipment);
    }

    // The bite clip runs once per bite at the kind's own rate; the table is loaded before any template is built.
    static float BiteInterval(int id) => KedraUtils.Tables.Zombie.GetOrDefault(id)?.AttackInterval ?? 1f;

    internal static SceneObject Part(SceneObject parent, string name, Vector3 at, string? sprite, int order)
    {
        var part = parent.AddChild(name);
        part.transform.localPosition = at;
        if (sprite == null) return part;
        var r = part.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(sprite);
        r.sortingOrder = order;
        return part;
    }

    static AudioClip? Clip(string name) => GameContent.Assets.Clip(name);
}
