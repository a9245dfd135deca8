/*
 * Tests the triggers on the lawn's cells, which keep each zombie's row and column in step with
 * where it stands. A zombie's position is changed by walking or by hand, a step lets the cell it
 * now overlaps react, and the cell writes its own indices to the zombie. Changing rows moves the
 * zombie between the board's row lists, while changing only the column must leave the list's order
 * alone.
 */
using System.Numerics;
using Grass.Manager;
using Loam;

namespace Battle.Tests.Lawn;

public class CellTriggerTests
{
    [Fact]
    public void A_zombie_walking_along_a_row_takes_the_column_of_each_cell_it_enters()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 8);
        var columns = new List<int> { z.columnIndex };
        // Runs 840 steps, 14 seconds at 60 steps a second, and notes a column only when it
        // changes.
        for (int i = 0; i < 60 * 14; i++)
        {
            level.Step();
            if (columns[^1] != z.columnIndex) columns.Add(z.columnIndex);
        }
        // Only the first four are compared, as the zombie may get further in that time.
        Assert.Equal(new[] { 8, 7, 6, 5 }, columns.Take(4));
        Assert.Equal(2, z.rowIndex);
    }

    [Fact]
    public void A_zombie_entering_a_cell_of_another_row_moves_into_that_row()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 1, 5);
        z.disabledMove = true;
        var other = level.Zombie(2001, 3, 7);
        other.disabledMove = true;
        // Both zombies settle in their starting cells before one is moved.
        level.Step();
        // Only the position is set, so the new row and column can come from nothing but the cell
        // entered.
        z.transform.position = new Vector3(Game.LawnLayout.ColumnX(4), Game.LawnLayout.RowY[3], 0f);
        level.Step();
        Assert.Equal(3, z.rowIndex);
        Assert.Equal(4, z.columnIndex);
        var board = GrassManager.Instance!.grassEntity;
        Assert.Empty(board.grassZombieList[1].zombieObjList);
        Assert.Equal(new[] { other.gameObject, z.gameObject }, board.grassZombieList[3].zombieObjList);
    }

    [Fact]
    public void A_zombie_entering_the_next_cell_of_its_own_row_keeps_its_place_in_the_row()
    {
        var level = LevelFixture.Start();
        var a = level.Zombie(2001, 2, 6);
        var b = level.Zombie(2001, 2, 8);
        level.Step();
        a.transform.position = new Vector3(Game.LawnLayout.ColumnX(5), Game.LawnLayout.RowY[2], 0f);
        level.Step();
        Assert.Equal(5, a.columnIndex);
        // Taking a out and adding it again would put it behind b, so this order shows that the
        // row's list was left untouched.
        Assert.Equal(new[] { a.gameObject, b.gameObject }, GrassManager.Instance!.grassEntity.grassZombieList[2].zombieObjList);
    }

    [Fact]
    public void A_cell_reads_its_row_and_column_from_its_names_and_ignores_what_it_does_not_know()
    {
        var level = LevelFixture.Start();
        // The indices are read from the names: "Row_3" gives row 3 and "item_7" gives column 7.
        // Renaming these objects breaks the cells.
        var cell = SceneObject.Find("Grass")!.transform.Find("Row_3/item_7")!.gameObject.GetComponent<Grass.Controller.ItemTriggerController>()!;
        Assert.Equal(3, cell.RowIndex);
        Assert.Equal(7, cell.ColumnIndex);
        // Neither null nor an object that is no zombie may throw.
        cell.Check(null);
        cell.Check(new SceneObject("Rock"));
        var z = level.Zombie(2001, 0, 0);
        // Calls the check directly, without any overlap: the zombie was placed at row 0, column 0
        // and takes the cell's indices all the same.
        cell.Check(z.gameObject);
        Assert.Equal((3, 7), (z.rowIndex, z.columnIndex));
    }
}
