using System.Numerics;
using Content.Zombies.Rig;

namespace Content.Zombies.Boss;

/// <summary>
/// The harvest king's skeleton: the common zombie's part paths (so the shared death clips move it too) on a frame
/// of its own, about a third taller and twice as broad, facing left. Joints are in world units from the parent;
/// each part is drawn around its joint.
/// </summary>
public static class BossRig
{
    public const string Held = ZombieRig.ArmBack + "/Held";
    public const string Thrown = ZombieRig.Root + "/Thrown";

    public static readonly Vector3 RootAt = new(0f, ZombieRig.FeetY, 0f);
    public static readonly Vector3 LegBackAt = new(0.2f, 0.74f, 0f);
    public static readonly Vector3 LegFrontAt = new(-0.16f, 0.74f, 0f);
    public static readonly Vector3 BodyAt = new(0f, 0.66f, 0f);
    public static readonly Vector3 ArmBackAt = new(0.46f, 0.94f, 0f);
    public static readonly Vector3 ArmFrontAt = new(-0.4f, 0.7f, 0f);
    public static readonly Vector3 HeadAt = new(-0.36f, 0.86f, 0f);

    /// <summary>The back hand, from the shoulder: where the pumpkin is held before the throw.</summary>
    public static readonly Vector3 HandAt = new(-0.03f, -0.72f, 0f);

    /// <summary>Hip to sole.</summary>
    public const float LegLength = 0.74f;

    /// <summary>Where the thrown pumpkin comes down, from the skin's root: three units ahead, at the blast's middle.</summary>
    public static readonly Vector3 ThrowLandsAt = new(-3f, 0.8f, 0f);

    /// <summary>The neck, from the zombie object: where the flying head starts.</summary>
    public static Vector3 NeckFromObject => RootAt + BodyAt + HeadAt;

    /// <summary>Draw order within the row band, back to front.</summary>
    public static class Order
    {
        public const int LegBack = 1;
        public const int ArmBack = 2;
        public const int Held = 3;
        public const int LegFront = 4;
        public const int Body = 6;
        public const int Head = 8;
        public const int ArmFront = 11;
        public const int Thrown = 12;
    }
}
