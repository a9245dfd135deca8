/*
 * Gathers one kind's clips into an AnimatorController and caches it by look id. The first call to
 * For with an id runs Build; later calls return the stored controller, so their parts and
 * biteInterval have no effect.
 */
using System.Collections.Concurrent;
using Content.Zombies.Rig;
using Loam;

namespace Content.Zombies.Motion;

/// <summary>One animator controller per zombie kind, built once per process and shared by its clones.</summary>
public static class ZombieAnimators
{
    static readonly ConcurrentDictionary<int, AnimatorController> ByKind = new();

    public static AnimatorController For(ZombieLook look, ZombieParts parts, float biteInterval) =>
        ByKind.GetOrAdd(look.Id, _ => Build(look, parts, biteInterval));

    static AnimatorController Build(ZombieLook look, ZombieParts parts, float biteInterval)
    {
        var controller = new AnimatorController("Zombie" + look.Id);
        if (look.Equipment == EquipmentKind.Skates)
        {
            // Both gaits fill the same two state names, so code that plays them need not know
            // which kind it has.
            controller.AddState("Idle", SkateClips.Stroke("Idle", 1.7f, pushFront: false));
            controller.AddState("Idle1", SkateClips.Stroke("Idle1", 2.0f, pushFront: true));
        }
        else
        {
            controller.AddState("Idle", WalkClips.Walk("Idle", WalkClips.Shamble, parts));
            controller.AddState("Idle1", WalkClips.Walk("Idle1", WalkClips.Lurch, parts));
        }
        // one bite per cycle at the kind's own bite rate
        float biteSpeed = biteInterval > 0f ? BiteClips.Length / biteInterval : 1f;
        // An interval of 0.5 s gives speed 2, fitting the 1 s clip into it; zero or less falls
        // back to speed 1 and avoids the division.
        controller.AddState("Attack", BiteClips.Bite(parts), biteSpeed);
        controller.AddState("DyingMove", WalkClips.DyingWalk(parts));
        controller.AddState("DyingAttack", BiteClips.HeadlessBite(parts), biteSpeed);
        controller.AddState("Death", DeathClips.Fall(parts));
        controller.AddState("Death_1", DeathClips.Blackened(parts));
        controller.AddState("Death_2", DeathClips.Flattened(parts));
        controller.AddState("Death_3", DeathClips.Crushed(parts));
        // Only a kind with the periscope has this state, so it must not be requested on others.
        if (look.Equipment == EquipmentKind.Periscope) controller.AddState("Garlic", HopClip.Hop(parts));
        return controller;
    }
}
