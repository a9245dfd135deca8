/*
 * Compares the contacts the physics world reports with a brute-force check of all pairs, over many
 * boxes that move at random. Each object carries a PairTracker, which turns enter and exit reports
 * into a shared set of touching pairs and counts reports that contradict it. After each step the
 * test requires that set to equal the result of Expected, and then shifts objects for the next
 * round. The seeded Random makes each case repeatable.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

/// <summary>Keeps the set of pairs that are touching according to the reports it hears.</summary>
public class PairTracker : Component
{
    public static readonly HashSet<(string, string)> Touching = new();
    /// <summary>
    /// Counts an enter for a pair already in the set or an exit for a pair not in it. Comparing
    /// sets alone would miss such doubled reports.
    /// </summary>
    public static int Faults;

    protected internal override void OnTriggerEnter(Collider2D other)
    {
        if (!Touching.Add((name, other.name))) Faults++;
    }

    protected internal override void OnTriggerExit(Collider2D other)
    {
        if (!Touching.Remove((name, other.name))) Faults++;
    }
}

public class BroadPhaseTests : PhysicsFixture
{
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 300)]
    [InlineData(3, 60)]
    public void Reported_contacts_match_a_check_of_every_pair_as_boxes_move(int seed, int count)
    {
        // The set and counter are static and outlive a test case, so leftovers from an earlier
        // seed would spoil this one.
        PairTracker.Touching.Clear();
        PairTracker.Faults = 0;
        var random = new Random(seed);
        Physics2D.IgnoreLayerCollision(3, 4);
        var objects = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            // The index makes names unique, which matters because pairs are identified by name
            // alone.
            var obj = new SceneObject("o" + i) { layer = random.Next(0, 6) };
            var box = obj.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // Mostly small boxes on and around the lawn, some wide ones, a few huge or far away.
            float size = random.Next(10) switch { 0 => 9f, 1 => 300f, _ => 0.1f + (float)random.NextDouble() * 2.5f };
            box.size = new Vector2(size, 0.1f + (float)random.NextDouble() * 2f);
            // About a third of the objects get no body, so pairs that overlap without being
            // allowed to touch also occur.
            if (random.Next(3) > 0) obj.AddComponent<Rigidbody2D>();
            obj.AddComponent<PairTracker>();
            obj.transform.position = Spot(random);
            objects.Add(obj);
        }

        for (int step = 0; step < 12; step++)
        {
            Host.Step();
            // A HashSet has no fixed order, so both sides are sorted before they are compared.
            Assert.Equal(Expected(objects), PairTracker.Touching.OrderBy(p => p).ToArray());
            Assert.Equal(0, PairTracker.Faults);
            // About half the objects drift by at most 0.5 per axis, which gives many small changes
            // of overlap. The line after the loop makes one object jump, which tests a sudden
            // change of place.
            foreach (var obj in objects)
                if (random.Next(2) == 0) obj.transform.position += new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0);
            objects[random.Next(objects.Count)].transform.position = Spot(random);
        }
    }

    private static Vector3 Spot(Random random)
    {
        // Roughly one spot in forty lies a billion units out, to exercise extreme coordinates.
        if (random.Next(40) == 0) return new Vector3(1e9f, -1e9f, 0);
        return new Vector3(-12f + (float)random.NextDouble() * 30f, -9f + (float)random.NextDouble() * 18f, 0);
    }

    private static (string, string)[] Expected(List<SceneObject> objects)
    {
        var pairs = new List<(string, string)>();
        // Both loops cover the full range because each side hears its own report, so a touching
        // pair counts as (a, b) and as (b, a).
        for (int i = 0; i < objects.Count; i++)
            for (int j = 0; j < objects.Count; j++)
            {
                if (i == j) continue;
                SceneObject a = objects[i], b = objects[j];
                if (a.GetComponent<Rigidbody2D>() == null && b.GetComponent<Rigidbody2D>() == null) continue;
                if ((a.layer, b.layer) is (3, 4) or (4, 3)) continue;
                if (!a.GetComponent<BoxCollider2D>()!.bounds.Overlaps(b.GetComponent<BoxCollider2D>()!.bounds)) continue;
                pairs.Add((a.name, b.name));
            }
        return pairs.OrderBy(p => p).ToArray();
    }
}
