/*
 * Assembles the drawn parts of a zombie from its look. Legs and body hang from a root node, and
 * arms, head and ooze hang from the body, so they follow when it moves. Equipment then goes on the
 * part its mount names, showing stage 0, and skates get a second piece on the back leg that
 * mirrors the first. ZombieTemplates.Parts builds paths from the same mount and name constants, so
 * tree and paths have to change together.
 */
using System.Numerics;
using Content.Zombies.Art;
using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Templates;

/// <summary>The "Root" skin of a zombie: legs, body, arms and head on their joints, and what the kind wears.</summary>
public static class ZombieSkin
{
    public const string Equipment = "Equipment";
    public const string EquipmentBack = "EquipmentBack";

    public static void Build(SceneObject zombie, ZombieLook look, Vector3 rootRest)
    {
        var o = look.Outfit;
        // A null sprite gives a bare node with no renderer, so the order of 0 goes unused here.
        var skin = ZombieTemplates.Part(zombie, "Root", rootRest, null, 0);
        var legBack = ZombieTemplates.Part(skin, "LegBack", ZombieRig.LegBackAt, ZombieSprites.LegBack(o), ZombieRig.Order.LegBack);
        var legFront = ZombieTemplates.Part(skin, "LegFront", ZombieRig.LegFrontAt, ZombieSprites.LegFront(o), ZombieRig.Order.LegFront);
        var body = ZombieTemplates.Part(skin, "Body", ZombieRig.BodyAt, ZombieSprites.Body(o), ZombieRig.Order.Body);
        ZombieTemplates.Part(body, "ArmBack", ZombieRig.ArmBackAt, ZombieSprites.ArmBack(o), ZombieRig.Order.ArmBack);
        ZombieTemplates.Part(body, "ArmFront", ZombieRig.ArmFrontAt, ZombieSprites.ArmFront(o), ZombieRig.Order.ArmFront);
        var head = ZombieTemplates.Part(body, "Head", ZombieRig.HeadAt, ZombieSprites.Head, ZombieRig.Order.Head);
        // hidden until the head is gone: the headless clips swell it
        ZombieTemplates.Part(body, "Ooze", ZombieRig.HeadAt, ZombieSprites.Ooze, ZombieRig.Order.Ooze).transform.localScale = Vector3.Zero;
        if (!look.HasEquipment) return;

        var (parentPath, at, order) = ZombieArt.Mount(look.Equipment);
        // Any parent path other than the front leg or the body lands on the head, so a new
        // mounting place needs its own case.
        var mount = parentPath switch
        {
            ZombieRig.LegFront => legFront,
            ZombieRig.Body => body,
            _ => head,
        };
        var worn = ZombieTemplates.Part(mount, Equipment, at, ZombieSprites.Equipment(look.Equipment, 0), order);
        if (look.Equipment != EquipmentKind.Skates) return;
        // the other skate wears down with the first and goes with it
        var pair = ZombieTemplates.Part(legBack, EquipmentBack, at, ZombieSprites.EquipmentFar(look.Equipment, 0), ZombieRig.Order.SkateBack);
        var mirror = pair.AddComponent<Zombie.Controller.ZombieEquipmentMirrorController>();
        mirror.source = worn.GetComponent<SpriteRenderer>();
        // Both lists grow in step, so one index means the same wear stage in each.
        for (int stage = 0; stage < ZombieArt.Stages; stage++)
        {
            mirror.sourceImgList.Add(GameContent.Assets.Sprite(ZombieSprites.Equipment(look.Equipment, stage)));
            mirror.mirrorImgList.Add(GameContent.Assets.Sprite(ZombieSprites.EquipmentFar(look.Equipment, stage)));
        }
    }
}
