/*
 * Plays long stretches of the level with waves on and compares or inspects the outcome. Play
 * starts a seeded level, plants from Script as its times come up, runs one second at a time and
 * appends a Digest of the lawn after each. Equal strings therefore mean that two runs agreed at
 * every sampled second, which the tests use for repeatability, for pooled against fresh objects
 * and for a stored hash. The everySecond callback lets a test measure the live scene before that
 * second's digest is taken.
 */
using System.Text;
using Loam;
using Loam.Testing;

namespace Battle.Tests;

/// <summary>Whole stretches of the real level, played headless by a scripted planter.</summary>
public class LevelRunTests
{
    /// <summary>
    /// Entries must stay in ascending order of time, because Play looks only at the head of the
    /// queue: a late entry placed early would hold back those behind it. Any change here also
    /// changes the stored digest.
    /// </summary>
    private static readonly (int id, int row, int column, float at)[] Script =
    {
        (1001, 0, 0, 1f), (1001, 2, 0, 1f), (1002, 0, 1, 2f), (1002, 1, 1, 2f), (1002, 2, 1, 2f),
        (1002, 3, 1, 2f), (1002, 4, 1, 2f), (1004, 1, 4, 5f), (1006, 2, 2, 8f), (1007, 3, 2, 12f),
        (1005, 4, 5, 30f), (1008, 0, 6, 40f), (1003, 2, 6, 60f), (1004, 3, 5, 70f),
    };

    /// <summary>Plays the level with waves for <paramref name="seconds"/>, planting by the script; returns the lawn's digest taken every second.</summary>
    private static string Play(int seed, float seconds, List<string>? errors = null, Action<LevelFixture>? everySecond = null, bool pooling = true)
    {
        using var log = TestLog.Watch();
        // The errors are copied in the finally block, so the caller's list is filled even when a
        // step throws.
        try
        {
            var f = LevelFixture.Start(seed, started: true, wavesOff: false);
            // The host is created inside Start, so pooling can only be switched here, after the
            // first frame and before the played seconds.
            Host.Current.pooling = pooling;
            var pending = new Queue<(int id, int row, int column, float at)>(Script);
            var trace = new StringBuilder();
            for (int second = 0; second < seconds; second++)
            {
                // Planting comes before the second is run: an entry at 1 goes in once one second
                // has been played, and several due together go in on the same pass.
                while (pending.Count > 0 && pending.Peek().at <= second)
                {
                    var (id, row, column, _) = pending.Dequeue();
                    // The entry has already left the queue, so a plant whose cell is occupied is
                    // dropped and not tried again later.
                    if (Grass.Manager.GrassManager.Instance!.GetPlantByIndex(row, column) == null) f.Plant(id, row, column);
                }
                f.RunSeconds(1f);
                everySecond?.Invoke(f);
                trace.Append(Digest());
            }
            return trace.ToString();
        }
        finally { errors?.AddRange(log.Errors); }
    }

    private static int CountObjects(Transform t)
    {
        // Counts the object itself and then its descendants, so a root with two childless children
        // gives 3.
        int n = 1;
        foreach (var child in t.Children) n += CountObjects(child);
        return n;
    }

    private static string Digest()
    {
        var sb = new StringBuilder();
        sb.Append("wave ").Append(global::Zombie.Manager.ZombieTurnManager.Instance!.currentWaveIndex)
            .Append(" sun ").Append(Hud.SunManager.Instance!.sunValue).Append('\n');
        // Shots and suns enter the digest only as totals; a shot that flies differently shows up
        // only through what it hits or when it disappears.
        int shots = 0, suns = 0;
        foreach (var root in SceneManager.activeScene.Roots)
        {
            // Lines follow the order of the scene's roots, so a change in that order alters the
            // digest even if every zombie and plant is the same.
            foreach (var z in root.GetComponentsInChildren<global::Zombie.Entity.ZombieEntity>())
                sb.Append($"Z{z.id} r{z.rowIndex} c{z.columnIndex} hp{z.currentHealth} x{z.transform.position.X:F4}\n");
            foreach (var p in root.GetComponentsInChildren<global::Plant.Entity.PlantEntity>())
                sb.Append($"P{p.id} r{p.rowIndex} c{p.columnIndex} hp{p.currentHealth}\n");
            shots += root.GetComponentsInChildren<Game.BulletEntity>().Length;
            suns += root.GetComponentsInChildren<Hud.SunController>().Length;
        }
        return sb.Append("shots ").Append(shots).Append(" suns ").Append(suns).Append('\n').ToString();
    }

    /// <summary>Two and a half minutes of seed 7 as the level played before the managers, the lawn's map and the
    /// scene slots were reorganised and shots, effects and suns were pooled: a change that should leave the game alone
    /// must leave this digest alone.</summary>
    [Fact]
    public void A_played_level_gives_the_digest_it_gave_before_the_code_was_reorganised()
    {
        var trace = Play(seed: 7, seconds: 150);
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(trace)));
        // The length is compared first because it hints at added or missing text, where the hash
        // can only say that something differs.
        Assert.Equal(38091, trace.Length);
        Assert.Equal("A90C07EF97C44AA891352002E2F03739056EF3788520BD41BF66A34DB5A24B8F", hash);
    }

    [Fact]
    public void The_same_seed_and_script_end_the_level_in_the_same_state_and_another_seed_does_not()
    {
        var first = Play(seed: 7, seconds: 90);
        var second = Play(seed: 7, seconds: 90);
        var other = Play(seed: 8, seconds: 90);
        Assert.Contains("Z20", first); // zombies did come
        Assert.Equal(first, second);
        // Without this, a digest that ignored the random source would still pass the equality
        // above.
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    public void Reusing_zombies_shots_effects_and_suns_plays_the_level_exactly_as_fresh_clones_do(int seed)
    {
        int reusedPooled = 0, reusedFresh = 0, zombiesReused = 0;
        var pooled = Play(seed, seconds: 180, everySecond: _ =>
        {
            reusedPooled = Math.Max(reusedPooled, MostReused());
            zombiesReused = Math.Max(zombiesReused, SceneManager.activeScene.Roots.Count(r => r.lease > 0 && r.GetComponent<Zombie.Entity.ZombieEntity>() != null));
        });
        var fresh = Play(seed, seconds: 180, everySecond: _ => reusedFresh = Math.Max(reusedFresh, MostReused()), pooling: false);
        Assert.Contains("Z20", pooled);
        Assert.True(reusedPooled > 1, "shots and suns were handed out again");
        Assert.True(zombiesReused > 0, "zombies that fell came back");
        // No lease may rise with pooling off; otherwise the comparison below would set two reusing
        // runs against each other.
        Assert.Equal(0, reusedFresh);
        Assert.Equal(fresh, pooled);

        static int MostReused()
        {
            int most = 0;
            foreach (var root in SceneManager.activeScene.Roots) most = Math.Max(most, root.lease);
            return most;
        }
    }

    [Fact]
    public void Four_minutes_of_waves_run_without_an_error_and_the_lawn_stays_bounded()
    {
        var errors = new List<string>();
        // Holds the peak of samples taken once a second. The lower bound of 100 at the end guards
        // against a count that found almost nothing.
        int maxObjects = 0;
        Play(seed: 3, seconds: 240, errors, _ =>
        {
            int count = 0;
            foreach (var root in SceneManager.activeScene.Roots) count += CountObjects(root.transform);
            maxObjects = Math.Max(maxObjects, count);
        });
        Assert.Empty(errors);
        Assert.True(global::Zombie.Manager.ZombieTurnManager.Instance!.currentWaveIndex >= 5, "the waves moved on");
        // Shots, effects and dead zombies leave: what stands on the lawn stays within a few thousand objects.
        Assert.InRange(maxObjects, 100, 5000);
    }
}
