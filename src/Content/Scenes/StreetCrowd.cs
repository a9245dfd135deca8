using System.Numerics;
using Content.Zombies.Motion;
using Loam;

namespace Content.Scenes;

/// <summary>
/// The zombies waiting on the street before the battle: one figure of each kind the wave table will send, in the
/// order they first come, standing about on the road and the far pavement. Scenery only (<see cref="Decoration"/>).
/// </summary>
public static class StreetCrowd
{
    public const string Name = "OpeningCrowd";

    // Where they stand, back to front: feet on the road and the far pavement, and two in the neighbours' garden,
    // who stay in sight beside the preparation box. Clear of the lamp post's foot, and out of sight while the
    // camera looks at the lawn.
    static readonly Vector2[] Spots =
    {
        new(11.2f, 2.0f), new(13.75f, 1.2f), new(10.5f, 0.95f), new(12.2f, 0.1f), new(11.0f, -0.85f),
        new(12.0f, -1.8f), new(13.7f, -2.6f), new(10.6f, -2.7f), new(11.5f, -3.6f),
    };

    // Which spot each kind in turn takes: the first in the middle of the road, the second and fifth in the garden.
    static readonly int[] SpotOrder = { 4, 1, 5, 2, 6, 0, 7, 8, 3 };

    /// <summary>The zombie kinds of the wave table, each once, in order of first appearance, that have a template.</summary>
    public static IReadOnlyList<int> Kinds()
    {
        var kinds = new List<int>();
        foreach (var wave in KedraUtils.Tables.ZombieTurn.DataList)
            foreach (var entry in wave.ZombieIdList)
            {
                int star = entry.IndexOf('*');
                if (!int.TryParse(star >= 0 ? entry[..star] : entry, out int id) || kinds.Contains(id)) continue;
                if (Resources.Load<SceneObject>(Templates.Zombie(id)) != null) kinds.Add(id);
            }
        return kinds;
    }

    /// <summary>Puts the crowd on the street, in place of any crowd already there.</summary>
    public static SceneObject Gather()
    {
        Disperse();
        var crowd = new SceneObject(Name);
        var kinds = Kinds();
        int count = Math.Min(kinds.Count, Spots.Length);
        for (int i = 0; i < count; i++)
        {
            int id = kinds[i];
            int depth = SpotOrder[i];
            var spot = Spots[depth];
            Decoration.Figure(Resources.Load<SceneObject>(Templates.Zombie(id)), crowd, "Zombie" + id,
                new Vector3(spot, 0f), Game.SortingOrders.ForRow(Game.SortingOrders.Zombie, depth), StandClips.Controller,
                phase: i * 0.37f % 1f, speed: 0.85f + i % 3 * 0.12f);
        }
        return crowd;
    }

    /// <summary>Takes the crowd off the street, if it is there.</summary>
    public static void Disperse()
    {
        var crowd = SceneObject.Find(Name);
        if (crowd == null) return;
        // it goes at the end of the frame; renamed now, so a crowd gathered meanwhile is not mistaken for it
        crowd.name = Name + " (leaving)";
        SceneObject.Destroy(crowd);
    }
}
