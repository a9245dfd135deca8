using System.Numerics;
using Content.Zombies.Rig;

namespace Content.Zombies.Motion;

/// <summary>
/// The parts one kind's clips may move: the shared skeleton plus whatever the kind wears, with the kind's own
/// rest place for the skin (skaters stand taller on their wheels).
/// </summary>
public sealed record ZombieParts(Vector3 RootRest, IReadOnlyList<string> Equipment)
{
    public static readonly string[] Skeleton =
    [
        ZombieRig.LegBack, ZombieRig.LegFront, ZombieRig.Body, ZombieRig.ArmBack, ZombieRig.ArmFront, ZombieRig.Head,
    ];

    /// <summary>Every part with a picture, for fades and tints.</summary>
    public IEnumerable<string> Drawn => Skeleton.Concat(Equipment);
}
