/*
 * Tests three plants that spend themselves in one attack, from the trigger through the bullet
 * object they leave behind to the harm done. PlantLevel places zombies that stand still, and its
 * Watch and Next step frame by frame, reporting newly appeared bullets with their times. Those
 * times and the bullets' fields are then checked against the expected rows, columns, damage and
 * delays.
 */
using System.Numerics;
using Loam;
using PlantBullet.Entity.Bullets;
using Zombie.Entity;

namespace Battle.Tests.Plants;

/// <summary>The plants that act once and are gone: the thunder gourd, the iron-cap and the coconut.</summary>
public class OneShotTests
{
    [Fact]
    public void The_gourd_bursts_over_three_rows_and_columns_and_leaves_without_a_death_sound()
    {
        var level = PlantLevel.Start();
        var gourd = level.Plant(1003, 2, 4);
        // Arguments are row, then column. Around the gourd at row 2, column 4, these stand within
        // rows 1 to 3 and columns 3 to 5; the next three are each one step beyond that square.
        var inside = new[] { level.Zombie(2, 5), level.Zombie(1, 4), level.Zombie(3, 3), level.Zombie(2, 4) };
        var outside = new[] { level.Zombie(2, 6), level.Zombie(0, 4), level.Zombie(4, 4) };

        // Watch also notes the sounds started on each frame, which Played relies on below; a plain
        // RunSeconds would leave that record empty.
        var blasts = level.Watch(1.4f, level.Bullets);

        Assert.False(gourd.gameObject.IsAlive());
        Assert.Null(PlantLevel.Grass.GetPlantByIndex(2, 4));
        Assert.False(level.Played(Plant.PlantManager.Instance!.deathSound));
        var blast = Assert.IsType<PlantBullet2>(Assert.Single(blasts).item);
        Assert.Equal(1800f, blast.attack);
        Assert.True(level.Played(blast.boomSound));
        Assert.All(inside, z => Assert.True(z.isDeath));
        Assert.All(inside, z => Assert.Equal("Death_1", z.deathAnimationName));
        Assert.All(outside, z => Assert.Equal(z.maxHealth, z.currentHealth));
    }

    [Theory]
    [InlineData(new[] { 4, 6 }, "AttackLeft")]
    [InlineData(new[] { 6, 4 }, "AttackRight")]
    [InlineData(new[] { 7, 5 }, "AttackMiddle")]
    public void The_iron_cap_jumps_toward_the_first_zombie_of_its_row_list_within_one_column(int[] columns, string state)
    {
        var level = PlantLevel.Start();
        var zombies = columns.Select(c => level.Zombie(1, c)).ToArray();
        var cap = level.Plant(1005, 1, 5);
        level.Step(2);
        Assert.Equal(state, cap.animator!.GetCurrentStateInfo(0).name);

        var leap = Assert.IsType<PlantBullet3>(Assert.Single(level.Watch(1f, level.Bullets)).item);
        Assert.Equal((state == "AttackLeft", state == "AttackRight", state == "AttackMiddle"), (leap.left, leap.right, leap.middle));
        Assert.Equal(1, leap.effectRowIndex);
        Assert.False(cap.gameObject.IsAlive());
        level.RunSeconds(1.5f);
        // The same rule as the plant's: the first in placing order less than two columns away. For
        // columns 4 and 6 that is the zombie in 4.
        var target = zombies.First(z => Math.Abs(z.columnIndex - 5) < 2);
        Assert.True(target.isDeath);
        Assert.Equal("Death_3", target.deathAnimationName);
    }

    [Fact]
    public void A_crushing_jump_to_the_right_lands_one_point_three_right_and_half_a_unit_lower_and_hurts_only_on_landing()
    {
        var level = PlantLevel.Start();
        // Health of 5000 outlasts the blow of 1800, so the exact loss can be read: 3200 remain.
        var zombie = level.Zombie(3, 3, health: 5000);
        level.Plant(1005, 3, 2);
        var leap = (PlantBullet3)level.Next(level.Bullets, 1f);
        var from = leap.transform.position;
        // At 1.0 s the leap is still harmless; by 1.35 s it has landed and struck.
        level.RunSeconds(1.0f);
        Assert.Equal(5000, zombie.currentHealth);
        level.RunSeconds(0.35f);

        Assert.Equal(from.X + 1.3f, leap.transform.position.X, 2);
        Assert.Equal(from.Y - 0.5f, leap.transform.position.Y, 2);
        Assert.Equal(5000 - 1800, zombie.currentHealth);
        level.RunSeconds(0.1f);
        Assert.False(leap.gameObject.IsAlive());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    public void A_crusher_whose_zombie_is_two_columns_away_does_nothing(int column)
    {
        var level = PlantLevel.Start();
        level.Zombie(1, column);
        var cap = level.Plant(1005, 1, 5);
        level.RunSeconds(2f);
        Assert.True(cap.gameObject.IsAlive());
        Assert.Equal("Idle", cap.animator!.GetCurrentStateInfo(0).name);
        Assert.Empty(level.Bullets());
    }

    [Fact]
    public void The_coconut_bounces_ten_times_each_landing_setting_off_a_blast_and_the_last_dropping_a_sun()
    {
        var level = PlantLevel.Start();
        var zombie = level.Zombie(2, 3);
        level.Plant(1008, 2, 3);

        var made = level.Watch(8f, level.Bullets);
        // Bullets are listed in order of appearance, so the coconut comes first and the rest are
        // its blasts.
        var bomb = Assert.IsType<PlantBullet5>(made[0].item);
        var booms = made.Skip(1).ToList();

        Assert.Equal(10, booms.Count);
        Assert.All(booms, b => Assert.Equal("CoconutShockwave", b.item.gameObject.name));
        Assert.All(booms, b => Assert.Equal(bomb.attack, b.item.attack));
        Assert.All(booms, b => Assert.Equal(-1, b.item.effectRowIndex));
        // Landings come 0.55 s apart from 0.5 s on: the first at 0.5, the tenth at 0.5 + 4.95 =
        // 5.45 s after the spring.
        for (int i = 0; i < 10; i++) Assert.InRange(booms[i].time - made[0].time, 0.5f + 0.55f * i - 0.02f, 0.5f + 0.55f * i + 0.05f);
        // one sun, at the last landing: the card's 175 is not paid back
        Assert.Single(level.Suns());
        Assert.False(bomb.gameObject.IsAlive());
        Assert.True(zombie.isDeath);
        Assert.Equal("Death_1", zombie.deathAnimationName);
    }

    [Fact]
    public void The_coconut_routine_ends_about_five_point_seven_seconds_after_it_springs()
    {
        var level = PlantLevel.Start();
        level.Zombie(2, 3, health: 100000);
        level.Plant(1008, 2, 3);
        // Single fails if a blast turns up too, so this second has to end before the first
        // landing, half a second after the spring.
        var bomb = level.Watch(1f, level.Bullets).Single();
        float springs = bomb.time;
        Assert.True(level.Fixture.Test.StepUntil(() => !bomb.item.gameObject.IsAlive(), 60 * 10));
        // The last landing is due at 5.45 s, so the bomb stays for about another quarter of a
        // second before it goes.
        Assert.InRange(level.Time - springs, 5.7f - 0.02f, 5.7f + 0.1f);
    }
}
