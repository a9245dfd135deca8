/*
 * Registers the zombie sprites in the catalog: head, ooze, five body parts per outfit and three
 * wear stages per kind of equipment. RegisterEquipment moves a picture's pivot from the joint to
 * the point given by Middle, and Mount adds that same offset back when the piece is hung, so the
 * two must keep using Middle together. Helmets are also enlarged by HeadScale, which OnHead and
 * Middle have to agree on.
 */
using Content.Art;
using System.Numerics;
using Content.Zombies.Rig;
using SkiaSharp;

namespace Content.Zombies.Art;

/// <summary>Every zombie sprite: the shared head and goo, each outfit's body parts and each equipment's wear stages.</summary>
public static class ZombieArt
{
    /// <summary>
    /// Stages are numbered 0 to 2, the values passed to the draw methods as wear and written into
    /// the sprite names.
    /// </summary>
    public const int Stages = 3;

    public static void Register(ArtCatalog catalog)
    {
        HeadArt.Register(catalog);
        catalog.AddAround(ZombieSprites.Ooze, OozeArt.Left, OozeArt.Bottom, OozeArt.Right, OozeArt.Top, OozeArt.Draw);
        foreach (var outfit in ZombieLooks.Outfits) RegisterOutfit(catalog, outfit);
        // Several looks may carry the same kind, so Distinct keeps a name from being added twice.
        // None is dropped because Equipment has no art for it and would throw.
        foreach (var kind in ZombieLooks.All.Select(l => l.Equipment).Where(e => e != EquipmentKind.None).Distinct())
            for (int stage = 0; stage < Stages; stage++)
                RegisterEquipment(catalog, kind, stage);
    }

    static void RegisterOutfit(ArtCatalog catalog, Outfit o)
    {
        // The front and back limbs below share one box and differ in the far flag, so either side
        // hangs from its joint in the same way.
        catalog.AddAround(ZombieSprites.Body(o), TorsoArt.Left, TorsoArt.Bottom, TorsoArt.Right, TorsoArt.Top, c => TorsoArt.Draw(c, o));
        catalog.AddAround(ZombieSprites.ArmFront(o), LimbArt.ArmLeft, LimbArt.ArmBottom, LimbArt.ArmRight, LimbArt.ArmTop, c => LimbArt.Arm(c, o, far: false));
        catalog.AddAround(ZombieSprites.ArmBack(o), LimbArt.ArmLeft, LimbArt.ArmBottom, LimbArt.ArmRight, LimbArt.ArmTop, c => LimbArt.Arm(c, o, far: true));
        catalog.AddAround(ZombieSprites.LegFront(o), LimbArt.LegLeft, LimbArt.LegBottom, LimbArt.LegRight, LimbArt.LegTop, c => LimbArt.Leg(c, o, far: false));
        catalog.AddAround(ZombieSprites.LegBack(o), LimbArt.LegLeft, LimbArt.LegBottom, LimbArt.LegRight, LimbArt.LegTop, c => LimbArt.Leg(c, o, far: true));
    }

    // Equipment turns about its middle when it flies off, so its pivot is there rather than at the joint.
    static void RegisterEquipment(ArtCatalog catalog, EquipmentKind kind, int stage)
    {
        // A kind without an entry throws here, during registration, rather than when its sprite is
        // first wanted.
        var (left, bottom, right, top, draw) = Equipment(kind);
        // helmets are drawn on the head's frame, which is drawn larger
        float k = OnHead(kind) ? ZombieRig.HeadScale : 1f;
        var m = Middle(kind);
        // For the watering can the box becomes -0.6k to 0.5k across and -0.4k to 0.34k up, which
        // puts the pivot about 0.545 of the way across and 0.54 of the way up.
        catalog.AddAround(ZombieSprites.Equipment(kind, stage), left * k - m.X, bottom * k - m.Y, right * k - m.X, top * k - m.Y, c =>
        {
            // Middle is already enlarged for helmets, so the shift comes before the scale: a point
            // p lands at p * k - m, matching the box. Swapping the two calls would scale the
            // offset twice.
            c.Translate(-m.X, -m.Y);
            c.Scale(k);
            draw(c, stage);
        });
        // Skates come as a pair, so they get a second, darker picture; k is 1 for them and is left
        // out below.
        if (kind != EquipmentKind.Skates) return;
        catalog.AddAround(ZombieSprites.EquipmentFar(kind, stage), left - m.X, bottom - m.Y, right - m.X, top - m.Y, c =>
        {
            using var shade = SKColorFilter.CreateBlendMode(new SKColor(196, 190, 206), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = shade };
            // The layer collects the whole skate, and the multiplying filter tints it once at the
            // Restore: white comes out as (196, 190, 206).
            c.SaveLayer(paint);
            c.Translate(-m.X, -m.Y);
            draw(c, stage);
            c.Restore();
        });
    }

    static (float, float, float, float, Action<SKCanvas, int>) Equipment(EquipmentKind kind) => kind switch
    {
        EquipmentKind.WateringCan => (WateringCanArt.Left, WateringCanArt.Bottom, WateringCanArt.Right, WateringCanArt.Top, WateringCanArt.Draw),
        EquipmentKind.Mailbox => (MailboxArt.Left, MailboxArt.Bottom, MailboxArt.Right, MailboxArt.Top, MailboxArt.Draw),
        EquipmentKind.Skates => (SkateArt.Left, SkateArt.Bottom, SkateArt.Right, SkateArt.Top, SkateArt.Draw),
        EquipmentKind.ManholeCover => (ManholeCoverArt.Left, ManholeCoverArt.Bottom, ManholeCoverArt.Right, ManholeCoverArt.Top, ManholeCoverArt.Draw),
        EquipmentKind.Periscope => (PeriscopeArt.Left, PeriscopeArt.Bottom, PeriscopeArt.Right, PeriscopeArt.Top, PeriscopeArt.Draw),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The middle of a piece of equipment, from the joint it is worn on.</summary>
    public static Vector3 Middle(EquipmentKind kind) => kind switch
    {
        EquipmentKind.WateringCan => new Vector3(-0.06f, 0.6f, 0f) * ZombieRig.HeadScale,
        EquipmentKind.Mailbox => new Vector3(-0.05f, 0.6f, 0f) * ZombieRig.HeadScale,
        EquipmentKind.Periscope => new Vector3(-0.02f, 0.74f, 0f) * ZombieRig.HeadScale,
        EquipmentKind.Skates => new(-0.08f, -0.04f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// These are the kinds whose Middle is multiplied by HeadScale. A new helmet must be added in
    /// both places, and to Equipment, or its box and mount drift apart.
    /// </summary>
    static bool OnHead(EquipmentKind kind) => kind is EquipmentKind.WateringCan or EquipmentKind.Mailbox or EquipmentKind.Periscope;

    /// <summary>Where a kind's equipment hangs: the part it is a child of, and its place there.</summary>
    public static (string parent, Vector3 at, int order) Mount(EquipmentKind kind) => kind switch
    {
        EquipmentKind.Skates => (ZombieRig.LegFront, ZombieRig.AnkleAt + Middle(kind), ZombieRig.Order.Skate),
        EquipmentKind.ManholeCover => (ZombieRig.Body, ZombieRig.ShieldAt, ZombieRig.Order.Shield),
        _ => (ZombieRig.Head, Middle(kind), ZombieRig.Order.Helmet),
    };

}
