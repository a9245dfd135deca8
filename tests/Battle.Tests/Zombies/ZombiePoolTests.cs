using Loam;
using Loam.Testing;
using Zombie.Entity;
using Zombie.Manager;

namespace Battle.Tests.Zombies;

/// <summary>
/// Zombies come from a pool: one that fell is handed out again for the next of its kind. It must be what a fresh
/// zombie would be, and nothing that knew its earlier life may take it for the same zombie.
/// </summary>
public class ZombiePoolTests
{
    /// <summary>A full first life: hit, stripped of its equipment and head, fallen and gone.</summary>
    private static ZombieEntity LiveAndFall(LevelFixture level, int id)
    {
        var zombie = level.Zombie(id, 2, 6);
        level.RunSeconds(1f);
        zombie.ChangeHealth(-1, true); // a hit's flash lights its own copy of the material
        level.RunSeconds(0.5f);
        if (zombie.hasEquipment) zombie.ChangeHealth(-zombie.equipment.currentHealth - 1, true);
        level.RunSeconds(0.5f);
        zombie.ChangeHealth(-99999, true);
        level.RunSeconds(6f);
        Assert.False(zombie.IsAlive());
        return zombie;
    }

    [Theory]
    [InlineData(2001)]
    [InlineData(2002)]
    [InlineData(2003)]
    [InlineData(2004)]
    [InlineData(2005)]
    [InlineData(2006)]
    public void A_fallen_zombie_handed_out_again_matches_a_fresh_one_field_by_field(int id)
    {
        var level = LevelFixture.Start();
        var first = LiveAndFall(level, id);
        var manager = ZombieManager.Instance!;
        var template = manager.zombieDic[id];

        Rand.Seed(5);
        var reused = manager.CreateZombie(id)!;
        Host.Current.pooling = false;
        Rand.Seed(5);
        var fresh = manager.CreateZombie(id)!;

        Assert.Same(first, reused);
        Assert.Empty(CloneState.Differences(fresh.gameObject, reused.gameObject, template, settled: false));
        level.Step();
        Assert.Empty(CloneState.Differences(fresh.gameObject, reused.gameObject, template, settled: true));
    }

    [Fact]
    public void A_zombie_destroyed_while_in_a_row_and_handed_out_again_is_listed_only_in_its_new_row()
    {
        var level = LevelFixture.Start();
        var grass = Grass.Manager.GrassManager.Instance!;
        var first = level.Zombie(2001, 1, 6);
        // gone by other means than the board, so its row never let it go
        SceneObject.Destroy(first.gameObject);
        level.Step();

        var again = level.Zombie(2001, 3, 5);
        Assert.Same(first, again);
        Assert.DoesNotContain(again.gameObject, grass.ZombiesInRow(1));
        Assert.Single(grass.ZombiesInRow(3), again.gameObject);
        Assert.Equal(1, Enumerable.Range(0, Game.LawnLayout.Rows).Sum(r => grass.ZombiesInRow(r).Count));
    }
}
