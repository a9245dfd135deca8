/*
 * Plants a real shooter at the left end of row 2 and a zombie in column 7 of the same row, then
 * lets the level run to see whether the shots land or are dodged.
 */
namespace Battle.Tests.Zombies;

/// <summary>The zombies against the real plants' shots.</summary>
public class UnderFireTests
{
    [Theory]
    [InlineData(2001)]
    [InlineData(2002)]
    [InlineData(2003)]
    [InlineData(2004)]
    [InlineData(2005)]
    public void Berries_flying_along_the_row_hit_every_kind(int id)
    {
        var level = LevelFixture.Start();
        level.Plant(1002, 2, 0);
        var z = level.Zombie(id, 2, 7);
        int health = z.currentHealth, worn = z.equipment.currentHealth;
        level.RunSeconds(5f);
        // Either drop counts as a hit, because the worn equipment may take the damage while the
        // zombie's own health stays full.
        Assert.True(z.currentHealth < health || z.equipment.currentHealth < worn, $"{id} was never hit");
    }

    [Theory]
    [InlineData(1002)]
    [InlineData(1006)]
    public void The_lookout_sees_a_real_shot_coming_and_hops_out_of_its_row(int shooter)
    {
        var level = LevelFixture.Start(seed: 2);
        level.Plant(shooter, 2, 0);
        var z = (global::Zombie.Entity.Zombies.Zombie2006)level.Zombie(2006, 2, 7);
        int health = z.currentHealth, worn = z.equipment.currentHealth;
        Assert.True(level.Test.StepUntil(() => z.IsStartled, 60 * 6), "the lookout never saw the shot");
        Assert.True(level.Test.StepUntil(() => z.rowIndex != 2, 60));
        level.RunSeconds(3f);
        // From row 2 the hop may go either way. Unchanged health and equipment three seconds later
        // show that the shot missed.
        Assert.Contains(z.rowIndex, new[] { 1, 3 });
        Assert.Equal(health, z.currentHealth);
        Assert.Equal(worn, z.equipment.currentHealth);
    }
}
