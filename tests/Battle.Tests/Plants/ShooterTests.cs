/*
 * Each test plants a shooter, places a zombie to draw its fire, and has level.Watch collect every
 * bullet that appears along with its time and, where asked, a value read at that moment. The
 * order, timing and row limits of those records are then compared with the plant's pattern.
 * Nearest and PointOf turn a bullet's position back into the number of the spawn point it left.
 */
using System.Numerics;
using Plant.Entity.Plants;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;

namespace Battle.Tests.Plants;

/// <summary>The berry pitcher, the triple pitcher's rocking burst and the pine cone's two volleys.</summary>
public class ShooterTests
{
    [Fact]
    public void The_pitcher_shoots_while_a_zombie_is_anywhere_in_its_row_even_behind_it_and_the_berries_never_reach_that_one()
    {
        var level = PlantLevel.Start();
        var behind = level.Zombie(2, 1);
        level.Plant(1002, 2, 5);
        var shots = level.Watch(3f, level.Bullets);

        // The zombie at column 1 is behind the plant at column 5, yet it still triggers two shots
        // in three seconds.
        Assert.Equal(2, shots.Count);
        Assert.All(shots, s => Assert.Equal(2, s.item.effectRowIndex));
        Assert.All(shots, s => Assert.IsType<PlantBullet1>(s.item));
        Assert.Equal(behind.maxHealth, behind.currentHealth);
    }

    [Fact]
    public void A_pitcher_with_no_zombie_in_its_row_holds_its_fire()
    {
        var level = PlantLevel.Start();
        level.Zombie(1, 7);
        level.Plant(1002, 2, 5);
        // The wait is longer than the three seconds in which a pitcher with a target fires twice.
        level.RunSeconds(4f);
        Assert.Empty(level.Bullets());
    }

    [Fact]
    public void The_triple_pitcher_rocks_its_mouths_low_middle_high_and_back_and_the_next_burst_goes_on_from_there()
    {
        var level = PlantLevel.Start();
        level.Zombie(3, 8);
        var plant = level.Plant<Plant1006>(1006, 3, 0);
        Assert.Equal(2.3f, plant.intervalTime, 4);
        float start = level.Time;
        float[] mouths = Enumerable.Range(0, 3).Select(i => plant.transform.Find("BulletPosition_" + i)!.position.Y).ToArray();

        // the height is read as each berry turns up: a berry that is gone may be handed out again from its pool
        var shots = level.Watch(2.3f * 2 + 1.05f, level.Bullets, b => b.transform.position.Y);
        int[] order = shots.Select(s => Nearest(mouths, s.seen)).ToArray();

        // The first ten berries end on mouth 1 on the way up, so the second burst opens with mouth
        // 2 instead of starting again at 0.
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1, 0, 1, 2, 1, 0, 1, 2, 1, 0, 1, 2, 1 }, order);
        Assert.InRange(shots[0].time - start, 2.3f, 2.3f + 2 / 60f);
        // Ten berries have nine gaps of 0.1 s between them.
        Assert.Equal(0.9f, shots[9].time - shots[0].time, 2);
        Assert.InRange(shots[10].time - shots[0].time, 2.3f, 2.3f + 2 / 60f);
        Assert.All(shots, s => Assert.Equal(plant.attack, s.item.attack));
    }

    [Fact]
    public void Bursts_that_overlap_each_fire_all_their_ten_berries()
    {
        var level = PlantLevel.Start();
        level.Zombie(3, 8, health: 100_000);
        var plant = level.Plant<Plant1006>(1006, 3, 0);
        // Bursts begin at 0.45, 0.9, 1.35, 1.8 and 2.25 s; a sixth would come at 2.7 s, after the
        // interval has been raised.
        plant.intervalTime = 0.45f; // each burst begins before the last has ended: five in the first 2.4 s
        var shots = level.Watch(2.4f, level.Bullets);
        plant.intervalTime = 1000f; // and no more
        // The last burst runs until about 3.15 s, so this second watch catches its remaining
        // berries.
        shots.AddRange(level.Watch(2f, level.Bullets));

        Assert.Equal(50, shots.Count);
    }

    /// <summary>
    /// The zombie is in row 0 and the cone in row 4, so the cone fires without a target in its own
    /// row. The first fan leaves 0.3 s after the 4 s interval and the second 1.6 s later, at about
    /// 5.9 s, just inside the six-second watch.
    /// </summary>
    [Fact]
    public void The_pine_cone_fires_from_points_zero_one_two_then_from_zero_three_four_turned_to_their_angles()
    {
        var level = PlantLevel.Start();
        level.Zombie(0, 8);
        var cone = level.Plant<Plant1007>(1007, 4, 1);
        Assert.Equal(4.0f, cone.intervalTime, 4);
        float start = level.Time;

        var seeds = level.Watch(4.0f + 2.0f, level.Bullets, b => PointOf(cone, b));

        Assert.Equal(6, seeds.Count);
        Assert.All(seeds, s => Assert.IsType<PlantBullet4>(s.item));
        var first = seeds.Take(3).ToList();
        var second = seeds.Skip(3).ToList();
        Assert.All(first, s => Assert.InRange(s.time - start, 4.3f, 4.3f + 2 / 60f));
        Assert.All(second, s => Assert.InRange(s.time - first[0].time, 1.6f, 1.6f + 2 / 60f));
        Assert.Equal(new[] { 0, 1, 2 }, first.Select(s => s.seen).ToArray());
        Assert.Equal(new[] { 0, 3, 4 }, second.Select(s => s.seen).ToArray());
        Assert.All(seeds, s => Assert.Equal(-1, s.item.effectRowIndex));
    }

    /// <summary>
    /// Returns the index of the closest height, not the height itself; on a tie the lower index
    /// wins.
    /// </summary>
    static int Nearest(float[] ys, float y) => Array.IndexOf(ys, ys.OrderBy(v => MathF.Abs(v - y)).First());

    // A seed hovers where it was made for its first second, turned to its spawn point's angle.
    static int PointOf(Plant1007 cone, PlantBulletEntity seed)
    {
        for (int i = 0; i < 5; i++)
        {
            var point = cone.transform.Find("BulletPosition_" + i)!;
            var gap = new Vector2(point.position.X - seed.transform.position.X, point.position.Y - seed.transform.position.Y);
            if (gap.Length() < 0.001f && MathF.Abs(point.localRotation - seed.transform.rotation) < 0.001f) return i;
        }
        // No expected list contains -1, so a seed made away from its points or at the wrong angle
        // fails the test.
        return -1;
    }
}
