/*
 * Tests the board's bookkeeping: which plant holds a cell, which zombies are in which row and
 * which mowers are left. The board keeps these records while plants and zombies carry their own
 * row and column, with -1 meaning no place, and the tests check that both sides agree. Destroyed
 * objects are checked after a step, once their removal has taken effect.
 */
using Grass.Manager;
using Loam;

namespace Battle.Tests.Lawn;

public class BoardTests
{
    /// <summary>
    /// Read from the manager on each use and not stored, so it follows the level the current test
    /// has started.
    /// </summary>
    static GrassManager Board => GrassManager.Instance!;

    /// <summary>Any plant will do for the board: it asks nothing of a plant's kind.</summary>
    const int LawnPlant = 1001;

    /// <summary>A fresh, not yet placed plant object, as a hand would carry it.</summary>
    static SceneObject Carried(LevelFixture level) =>
        SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[LawnPlant], System.Numerics.Vector3.Zero);


    [Fact]
    public void A_cell_holds_one_plant_and_takes_another_once_it_is_dug_up_or_dead()
    {
        var level = LevelFixture.Start();
        var plant = level.Plant(LawnPlant, 2, 3);
        Assert.Equal(plant.gameObject, Board.GetPlantByIndex(2, 3));
        Assert.Equal((2, 3), (plant.rowIndex, plant.columnIndex));
        Assert.True(plant.isPlaced);
        var second = Carried(level);
        Assert.False(Board.CanPlace(second, 2, 3));
        Assert.False(Board.PlacePlant(second, 2, 3));

        Assert.True(Board.RemovePlant(2, 3));
        // The cell is freed by RemovePlant, but the plant object counts as dead only after a step.
        level.Step();
        Assert.False(plant.IsAlive());
        Assert.True(Board.PlacePlant(second, 2, 3));

        var third = Carried(level);
        // Kills the plant through its health without telling the board, whose cell must still come
        // free.
        second.GetComponent<Plant.Entity.PlantEntity>()!.ChangeHealth(-99999);
        level.Step();
        Assert.Null(Board.GetPlantByIndex(2, 3));
        Assert.True(Board.CanPlace(third, 2, 3));
    }

    /// <summary>
    /// Rows run from 0 to 4 and columns from 0 to 8, so 5 and 9 are the first values past the end.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 9)]
    [InlineData(-1, 3)]
    [InlineData(2, -1)]
    public void Cells_off_the_board_hold_nothing_and_take_nothing(int row, int column)
    {
        var level = LevelFixture.Start();
        Assert.Null(Board.GetPlantByIndex(row, column));
        Assert.False(Board.RemovePlant(row, column));
        var plant = Carried(level);
        Assert.False(Board.CanPlace(plant, row, column));
        Assert.False(Board.PlacePlant(plant, row, column));
        // A refused placement must leave the plant unplaced, with its row still -1.
        Assert.Equal(-1, plant.GetComponent<Plant.Entity.PlantEntity>()!.rowIndex);
    }

    [Fact]
    public void Only_plants_go_on_cells_and_a_plant_never_placed_removes_nothing()
    {
        var level = LevelFixture.Start();
        // Stands in the corner on purpose: if a plant never placed were looked up as row 0, column
        // 0, this one would be dug up in its stead.
        level.Plant(LawnPlant, 0, 0);
        var stone = new SceneObject("Stone");
        Assert.False(Board.CanPlace(stone, 1, 1));
        Assert.False(Board.CanPlace(null, 1, 1));
        Assert.False(Board.RemovePlant(stone));
        Assert.False(Board.RemovePlant(Carried(level)));
        Assert.NotNull(Board.GetPlantByIndex(0, 0));
    }

    [Fact]
    public void A_plant_destroyed_behind_the_boards_back_does_not_block_its_cell()
    {
        var level = LevelFixture.Start();
        var plant = level.Plant(LawnPlant, 4, 8);
        // Bypasses RemovePlant, so the board still has a record of the plant and must treat a dead
        // object as an empty cell.
        SceneObject.Destroy(plant.gameObject);
        level.Step();
        Assert.Null(Board.GetPlantByIndex(4, 8));
        Assert.True(Board.CanPlace(Carried(level), 4, 8));
    }

    static global::Zombie.Entity.ZombieEntity Still(LevelFixture level, int row, int column)
    {
        var z = level.Zombie(2001, row, column);
        // Standing still keeps the columns fixed while the test compares them.
        z.disabledMove = true;
        return z;
    }

    [Fact]
    public void The_nearest_zombie_is_the_one_closest_to_the_house_and_the_first_met_on_a_tie()
    {
        var level = LevelFixture.Start();
        Assert.Null(Board.GetNearestZombie());
        Still(level, 3, 4);
        var upper = Still(level, 1, 4);
        // Both stand in column 4. Row 1 wins although the zombie in row 3 came first, so ties go
        // by row order and not by age. Column 2 then beats both.
        Assert.Equal(upper, Board.GetNearestZombie());
        var close = Still(level, 4, 2);
        Assert.Equal(close, Board.GetNearestZombie());
    }

    [Fact]
    public void Zombies_that_have_entered_no_cell_are_never_the_nearest()
    {
        var level = LevelFixture.Start();
        var z = Still(level, 2, 6);
        // As a plain number -1 would be the smallest column and win, so the search has to skip it.
        // The zombie still counts for its row.
        z.columnIndex = -1;
        Assert.Null(Board.GetNearestZombie());
        Assert.True(Board.HasZombieByRow(2));
    }

    [Fact]
    public void Any_row_holds_a_zombie_as_soon_as_one_row_does()
    {
        var level = LevelFixture.Start();
        // Row -1 asks about all rows together.
        Assert.False(Board.HasZombieByRow(-1));
        for (int r = 0; r < 5; r++) Assert.False(Board.HasZombieByRow(r));
        Still(level, 3, 7);
        Assert.True(Board.HasZombieByRow(-1));
        Assert.True(Board.HasZombieByRow(3));
        Assert.False(Board.HasZombieByRow(2));
    }

    [Fact]
    public void A_mower_is_used_once()
    {
        var level = LevelFixture.Start();
        Assert.Equal(5, Board.GetLawnMowerCount());
        Assert.True(Board.LoseLawnMower(2));
        // The second loss is refused and not counted, so 5 mowers become 4 and not 3.
        Assert.False(Board.LoseLawnMower(2));
        Assert.False(Board.HasLawnMower(2));
        Assert.True(Board.HasLawnMower(1));
        Assert.Equal(4, Board.GetLawnMowerCount());
    }

    [Fact]
    public void A_zombie_taken_out_of_all_rows_is_not_removed_or_destroyed_by_the_board()
    {
        var level = LevelFixture.Start();
        var z = Still(level, 1, 5);
        // Row -1 takes the zombie off its row's list without adding it to another, which is why
        // RemoveZombie finds nothing and leaves it alive.
        Board.ZombieWrap(z.gameObject, -1);
        Assert.Equal(-1, z.rowIndex);
        Assert.False(Board.HasZombieByRow(1));
        Assert.False(Board.RemoveZombie(z.gameObject));
        level.Step();
        Assert.True(z.IsAlive());
    }

    [Fact]
    public void A_zombie_moved_to_another_row_joins_the_end_of_its_list()
    {
        var level = LevelFixture.Start();
        var first = Still(level, 3, 7);
        var z = Still(level, 1, 5);
        Board.ZombieWrap(z.gameObject, 3);
        Assert.Equal(3, z.rowIndex);
        Assert.Equal(5, z.columnIndex);
        Assert.False(Board.HasZombieByRow(1));
        // This is the board's own list and not a copy, so it can be checked again after the
        // removal below.
        var row3 = Board.grassEntity.grassZombieList[3].zombieObjList;
        Assert.Equal(new[] { first.gameObject, z.gameObject }, row3);
        Assert.True(Board.RemoveZombie(z.gameObject));
        level.Step();
        Assert.False(z.IsAlive());
        Assert.Equal(new[] { first.gameObject }, row3);
    }
}
