/*
 * Checks the board's row queries and placement rules against zombies that were destroyed, are
 * falling or are standing. Zombies join rows through the level helper, then the tests destroy them
 * or start their death, and compare the raw row listing with the queries that pick targets. A
 * falling zombie stays in the listing but is no target, while a destroyed one must vanish from
 * both. The last test covers a plant's tie to its single cell.
 */
using Battle.Tests.Plants;
using Grass.Manager;
using Loam;

namespace Battle.Tests.Lawn;

/// <summary>What the board answers about its rows once zombies die or vanish, and a plant that is already standing.</summary>
public class RowQueryTests
{
    static GrassManager Board => GrassManager.Instance!;

    /// <summary>A zombie that has started to fall and is kept falling until the test lets it go.</summary>
    static Zombie.Entity.ZombieEntity Falling(PlantLevel level, int row, int column)
    {
        var z = level.Zombie(row, column);
        z.isCheckDeath = true;
        z.Death();
        return z;
    }

    [Fact]
    public void A_zombie_destroyed_behind_the_boards_back_leaves_its_row_empty()
    {
        var level = PlantLevel.Start();
        var z = level.Zombie(3, 4);
        SceneObject.Destroy(z.gameObject);
        level.Step();

        Assert.False(Board.HasZombieByRow(3));
        // Row -1 asks about the whole lawn, not about a row that does not exist.
        Assert.False(Board.HasZombieByRow(-1));
        Assert.Null(Board.GetNearestZombie());
        Assert.Empty(Board.ZombiesInRow(3));
        // Reads the stored list itself, so the destroyed zombie must really have been removed and
        // not just filtered out of the answers.
        Assert.Empty(Board.grassEntity.grassZombieList[3].zombieObjList);
    }

    [Fact]
    public void A_pitcher_holds_its_fire_once_the_only_zombie_of_its_row_was_destroyed_by_other_means()
    {
        var level = PlantLevel.Start();
        var z = level.Zombie(1, 7);
        level.Plant(1002, 1, 2);
        // Destroyed after the plant is placed but before any step, so the pitcher never gets a
        // frame with a target.
        SceneObject.Destroy(z.gameObject);
        level.RunSeconds(3f);
        Assert.Empty(level.Bullets());
    }

    [Fact]
    public void A_falling_zombie_is_still_in_its_row_but_no_query_offers_it_as_a_target()
    {
        var level = PlantLevel.Start();
        var falling = Falling(level, 2, 3);
        var standing = level.Zombie(4, 6);

        Assert.Contains(falling.gameObject, Board.ZombiesInRow(2));
        Assert.False(Board.HasZombieByRow(2));
        // Row 2 answers false while the lawn as a whole answers true, because the standing zombie
        // is in row 4.
        Assert.True(Board.HasZombieByRow(-1));
        Assert.Equal(standing, Board.GetNearestZombie());

        standing.isCheckDeath = true;
        standing.Death();
        Assert.False(Board.HasZombieByRow(-1));
        Assert.Null(Board.GetNearestZombie());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Rows_off_the_board_hold_no_zombies(int row)
    {
        PlantLevel.Start();
        Assert.Empty(Board.ZombiesInRow(row));
        // For this query -1 means the whole lawn, so 7 stands in as the missing row; the other
        // case passes 5 unchanged.
        Assert.False(Board.HasZombieByRow(row == -1 ? 7 : row));
    }

    [Fact]
    public void A_row_is_seen_in_joining_order_and_cannot_be_changed_through_the_query()
    {
        var level = PlantLevel.Start();
        var a = level.Zombie(0, 6);
        var b = level.Zombie(0, 2);
        var row = Board.ZombiesInRow(0);
        Assert.Equal(new[] { a.gameObject, b.gameObject }, row);
        // A returned List could be cast back and edited by a caller, which would alter the board's
        // row without going through its own methods.
        Assert.False(row is List<SceneObject>);
    }

    [Fact]
    public void A_plant_standing_on_one_cell_is_refused_on_another_and_keeps_its_cell()
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1004, 1, 1);

        Assert.False(Board.CanPlace(plant.gameObject, 2, 5));
        Assert.False(Board.PlacePlant(plant.gameObject, 2, 5));
        Assert.False(Board.grassEntity.grassPlantArr[2, 5].CanPlace(plant));
        Assert.Null(Board.GetPlantByIndex(2, 5));
        Assert.Equal(plant.gameObject, Board.GetPlantByIndex(1, 1));
        Assert.Equal((1, 1), (plant.rowIndex, plant.columnIndex));
        // Removal must still succeed after the refused moves, which shows they left the plant
        // registered on its first cell.
        Assert.True(Board.RemovePlant(plant.gameObject));
        Assert.Null(Board.GetPlantByIndex(1, 1));
    }
}
