using Loam;

namespace Battle.Tests.Zombies;

/// <summary>
/// A zombie's path frame by frame, as a digest of the exact positions, recorded before the walk's routine was
/// reused; any change to the walk's timing or steps shows here.
/// </summary>
public class ZombiePathTests
{
    /// <summary>FNV over the bits of x and y, one pair a frame.</summary>
    static string Path(Func<Zombie.Entity.ZombieEntity> spawn, LevelFixture level, int frames)
    {
        var z = spawn();
        uint h = 2166136261;
        for (int i = 0; i < frames; i++)
        {
            level.Step();
            var p = z.transform.position;
            foreach (int bits in new[] { BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y) })
                unchecked { h = (h ^ (uint)bits) * 16777619; }
        }
        return $"{h:x8} at x {z.transform.position.X:R}";
    }

    [Theory]
    [InlineData("Idle", "4b4ac96b at x 4.755049")]
    [InlineData("Idle1", "6bc8d5d1 at x 4.808053")]
    public void A_zombie_walks_the_same_path_frame_by_frame_over_several_cycles(string gait, string expected)
    {
        var level = LevelFixture.Start();
        string path = Path(() =>
        {
            var z = level.Zombie(2001, 2, 8);
            z.moveAnimationName = gait;
            return z;
        }, level, 60 * 10);
        Assert.Equal(expected, path);
    }

    [Fact]
    public void A_zombie_that_bites_a_plant_away_walks_on_along_the_same_path()
    {
        var level = LevelFixture.Start();
        level.Plant(1001, 2, 6);
        string path = Path(() => level.Zombie(2002, 2, 8), level, 60 * 40);
        Assert.Equal("fb66a01a at x -2.1749635", path);
    }

    [Fact]
    public void The_boss_walks_the_same_path_between_its_acts()
    {
        var level = LevelFixture.Start();
        string path = Path(() => level.Zombie(2007, 2, 8), level, 60 * 12);
        // recorded again once the boss began to act after 1.5 s on the lawn: its acts interrupt the walk
        Assert.Equal("907dc6ac at x 6.802653", path);
    }
}
