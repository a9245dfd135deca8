using System.Numerics;

namespace Content.Zombies.Rig;

/// <summary>
/// The skeleton every zombie shares, in world units with y up, facing left. The zombie object stands on its
/// row's centre line; its "Root" skin is lowered to the feet, which stand a little below that line. Parts hang
/// from their joints (legs from the hips, arms from the shoulders, the head from the neck), and each part's
/// sprite has its pivot at that joint, so clips only turn and shift joints.
/// </summary>
public static class ZombieRig
{
    public const string Root = "Root";
    public const string LegBack = "Root/LegBack";
    public const string LegFront = "Root/LegFront";
    public const string Body = "Root/Body";
    public const string ArmBack = "Root/Body/ArmBack";
    public const string ArmFront = "Root/Body/ArmFront";
    public const string Head = "Root/Body/Head";
    public const string Ooze = "Root/Body/Ooze";
    public const string Shadow = "Shadow";
    public const string Ray = "Ray";

    /// <summary>Where the feet are below the row's centre line.</summary>
    public const float FeetY = -0.4f;

    public static readonly Vector3 RootAt = new(0f, FeetY, 0f);
    public static readonly Vector3 LegBackAt = new(0.07f, 0.76f, 0f);
    public static readonly Vector3 LegFrontAt = new(-0.07f, 0.76f, 0f);
    public static readonly Vector3 BodyAt = new(0f, 0.64f, 0f);
    public static readonly Vector3 ArmBackAt = new(0.1f, 0.53f, 0f);
    public static readonly Vector3 ArmFrontAt = new(-0.08f, 0.47f, 0f);
    public static readonly Vector3 HeadAt = new(-0.08f, 0.53f, 0f);
    public static readonly Vector3 ShieldAt = new(-0.28f, 0.22f, 0f);

    /// <summary>The ankle, from the hip: where a skate is strapped on.</summary>
    public static readonly Vector3 AnkleAt = new(0f, -0.66f, 0f);

    /// <summary>Where the look-out ray starts: in front of the chest, at the height plant shots fly (their mouths are high).</summary>
    public static readonly Vector3 RayAt = new(-0.25f, 0.5f, 0f);

    /// <summary>The neck, from the zombie object: where the flying head starts.</summary>
    public static Vector3 NeckFromObject => RootAt + BodyAt + HeadAt;

    public const float LegLength = 0.66f;

    /// <summary>The head is drawn this much larger than the body's scale, as cartoons are.</summary>
    public const float HeadScale = 1.08f;

    /// <summary>Draw order of the parts within the zombie's row band, back to front.</summary>
    public static class Order
    {
        public const int LegBack = 1;
        public const int SkateBack = 2;
        public const int ArmBack = 3;
        public const int LegFront = 4;
        public const int Skate = 5;
        public const int Body = 6;
        public const int Ooze = 7;
        public const int Head = 8;
        public const int Helmet = 9;
        public const int Shield = 10;
        public const int ArmFront = 11;
    }
}
