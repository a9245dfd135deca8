using System.Numerics;
using Game;
using Loam;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Zombies;

/// <summary>Where a look-out stands after its hop, and what happens when it falls in the middle of one.</summary>
public class LookoutHopTests
{
    /// <summary>A look-out in the top row (it always hops down) standing at <paramref name="x"/>, startled by a shot.</summary>
    static Zombie2006 Startled(LevelFixture level, float x, int column)
    {
        var z = (Zombie2006)level.Zombie(2006, 0, column);
        z.transform.position = new Vector3(x, LawnLayout.RowY[0], 0f);
        level.Step();
        z.columnIndex = column;
        var shot = ZombieKindTests.ShotAhead(z);
        level.Step();
        SceneObject.Destroy(shot);
        Assert.True(z.IsStartled);
        return z;
    }

    [Fact]
    public void A_hop_that_lands_over_the_gap_between_two_cells_keeps_the_cell_its_front_stands_in_and_bites_the_plant_there()
    {
        var level = LevelFixture.Start();
        var wall = level.Plant(1004, 1, 4);
        // between cells 4 and 5, its body over both, its front in cell 4
        var z = Startled(level, LawnLayout.ColumnX(4) + LawnLayout.ColumnWidth / 2f, 4);

        Assert.True(level.Test.StepUntil(() => !z.IsStartled, 60));
        level.Step();
        Assert.Equal((1, 4), (z.rowIndex, z.columnIndex));

        level.RunSeconds(3f);
        Assert.Equal(4, z.columnIndex);
        Assert.True(wall.currentHealth < wall.maxHealth);
        Assert.True(z.transform.position.X > LawnLayout.ColumnX(4));
    }

    [Fact]
    public void A_zombie_entering_a_cell_behind_the_one_it_stands_in_keeps_its_column_until_it_has_left_that_one()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2001, 2, 6);
        z.disabledMove = true;
        level.Step();
        var cell = SceneObject.Find("Grass")!.transform.Find("Row_2/item_7")!.gameObject.GetComponent<Grass.Controller.ItemTriggerController>()!;
        cell.Check(z.gameObject);
        Assert.Equal(6, z.columnIndex);

        // once it stands in no part of that cell any more, the next cell it enters is its column again
        z.transform.position = new Vector3(LawnLayout.ColumnX(7), LawnLayout.RowY[2], 0f);
        cell.Check(z.gameObject);
        Assert.Equal(7, z.columnIndex);
    }

    [Fact]
    public void A_lookout_killed_during_its_hop_falls_where_it_was_hit_and_slides_no_further()
    {
        var level = LevelFixture.Start();
        var z = Startled(level, LawnLayout.ColumnX(5), 5);
        level.RunSeconds(0.2f);
        float y = z.transform.position.Y;
        Assert.InRange(y, LawnLayout.RowY[1] + 0.1f, LawnLayout.RowY[0] - 0.1f);

        z.isCheckDeath = true; // keep it falling so it can be watched
        z.ChangeHealth(-9999, true);
        Assert.True(z.isDeath);
        var at = z.transform.position;
        level.RunSeconds(1.5f);

        Assert.Equal(at.X, z.transform.position.X, 4);
        Assert.Equal(at.Y, z.transform.position.Y, 4);
        Assert.Equal(0f, z.speed);
        Assert.False(z.isMove);
    }

    [Fact]
    public void Any_zombie_that_falls_mid_stride_stops_where_it_is()
    {
        var level = LevelFixture.Start();
        var z = level.Zombie(2002, 3, 6);
        level.RunSeconds(1f);
        Assert.True(z.isMove);
        z.isCheckDeath = true;
        z.Death();
        float x = z.transform.position.X;
        // a zombie set walking again by a later rule must not carry its corpse along
        z.speed = z.defaultSpeed;
        level.RunSeconds(1f);
        Assert.Equal(x, z.transform.position.X, 4);
        Assert.False(z.isMove);
    }
}
