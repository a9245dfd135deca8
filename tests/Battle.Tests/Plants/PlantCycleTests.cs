/*
 * Drives real plants through a PlantLevel and checks what placing, time, damage and named
 * animations do to them. Most tests plant through level.Plant, which puts the plant in a cell; the
 * others clone a template from plantDic directly, or only inspect it. Time moves only when the
 * level is stepped, so each test sets its values first, runs frames, and then compares against
 * level.Time or the state left behind. Sounds count as played only if a listening helper noted
 * them.
 */
using Loam;
using Plant.Entity;
using Plant.Entity.Plants;

namespace Battle.Tests.Plants;

/// <summary>The cycle every plant shares, run on the real templates: placing, the effect timer, health and death, named animations.</summary>
public class PlantCycleTests
{
    [Fact]
    public void An_unplaced_clone_never_fires_nor_sounds_however_long_it_is_carried()
    {
        var level = PlantLevel.Start();
        // A target in the shooter's row, so that its silence can only come from not being placed.
        level.Zombie(2, 6);
        var shooter = SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[1002], PlantLevel.Cell(2, 1));
        var lily = SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[1001], PlantLevel.Cell(3, 1));
        // Thirty seconds is well past the lily's first sun, which a planted one gives after about
        // 12.3 seconds.
        level.RunListening(30f);

        Assert.False(shooter.GetComponent<PlantEntity>()!.isPlaced);
        Assert.Empty(level.Bullets());
        Assert.Empty(level.Suns());
        Assert.False(level.Played(shooter.GetComponent<PlantEntity>()!.effectSound));
        Assert.False(level.Played(lily.GetComponent<PlantEntity>()!.effectSound));
    }

    [Fact]
    public void With_a_one_and_a_half_second_interval_a_shooter_fires_at_one_and_a_half_three_and_four_and_a_half_seconds()
    {
        var level = PlantLevel.Start();
        level.Zombie(2, 7);
        var shooter = level.Plant<Plant1002>(1002, 2, 1);
        shooter.attackInterval = 1.5f;
        shooter.InitBuild();
        float start = level.Time;

        // The third shot comes at 4.55 seconds at the latest and a fourth could not come before 6,
        // so a 4.7 second window holds exactly three.
        var shots = level.Watch(4.7f, level.Bullets);

        // the frame that fires starts the next interval from nothing, so each shot may come a frame later than the last
        Assert.Equal(3, shots.Count);
        // The upper bound grows by one frame per shot: for i = 2 the range is about 4.499 to 4.551
        // seconds.
        for (int i = 0; i < 3; i++) Assert.InRange(shots[i].time - start, 1.5f * (i + 1) - 0.001f, 1.5f * (i + 1) + (i + 1) / 60f + 0.001f);
    }

    [Fact]
    public void The_timer_keeps_what_it_gathered_while_the_row_was_empty()
    {
        var level = PlantLevel.Start();
        var shooter = level.Plant<Plant1002>(1002, 2, 1);
        var zombie = level.Zombie(2, 7);
        level.RunSeconds(1.0f);
        // Row -1 takes the zombie out of the shooter's row without destroying it, so the same one
        // can be wrapped back in below.
        PlantLevel.Grass.ZombieWrap(zombie.gameObject, -1); // the row empties for a while
        level.RunSeconds(5f);
        Assert.Empty(level.Bullets());

        PlantLevel.Grass.ZombieWrap(zombie.gameObject, 2);
        float back = level.Time;
        var shots = level.Watch(1f, level.Bullets);

        // One second gathered before the gap plus 0.4 after it makes the 1.4 second interval. A
        // timer that restarted would fire outside the one second window, and one that ran on
        // through the gap would fire at once. The comparison rounds to one decimal.
        Assert.Equal(0.4f, shots[0].time - back, 1);
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 9, false)]
    public void A_bite_as_big_as_the_health_left_kills_the_plant_and_frees_its_cell(int health, int bite, bool dies)
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1002, 1, 3);
        plant.currentHealth = health;
        plant.ChangeHealth(-bite);
        // Step alone records no sounds, so without this call Played would answer false even for a
        // plant that died.
        level.NoteSounds();
        level.Step();

        Assert.Equal(dies, !plant.gameObject.IsAlive());
        Assert.Equal(dies, PlantLevel.Grass.GetPlantByIndex(1, 3) == null);
        Assert.Equal(dies, level.Played(Plant.PlantManager.Instance!.deathSound));
        if (!dies) Assert.Equal(1, plant.currentHealth);
    }

    [Fact]
    public void A_zombie_in_the_cell_bites_the_plant_down_and_the_lawn_lets_it_go()
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1001, 2, 4);
        var zombie = level.Zombie(2, 4);
        // Rounded up, because a last bite larger than the health left still has to be made.
        int bites = (int)MathF.Ceiling(plant.maxHealth / zombie.attack);
        float start = level.Time;

        // Gives up after 1200 frames, which is 20 seconds at 60 frames a second.
        Assert.True(level.Fixture.Test.StepUntil(() => !plant.gameObject.IsAlive(), 60 * 20));
        float took = level.Time - start;

        // The first bite lands a full interval after the zombie arrives, so three bites would take
        // three intervals, with 0.3 seconds allowed for frame rounding.
        Assert.InRange(took, zombie.attackInterval * bites, zombie.attackInterval * bites + 0.3f);
        Assert.Null(PlantLevel.Grass.GetPlantByIndex(2, 4));
        // The zombie is still in the cell, so this also shows that a zombie does not stop a new
        // plant from being placed there.
        Assert.True(PlantLevel.Grass.CanPlace(SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[1002], PlantLevel.Cell(2, 4)), 2, 4));
    }

    [Fact]
    public void Damage_flashes_the_plant_and_its_skin_but_leaves_the_shadow_alone()
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1004, 0, 0);
        plant.ChangeHealth(-5);
        // One flicker duration in, flashValue is near its height of 2; after a second duration,
        // with 0.05 seconds to spare, it is back at the resting 1.
        level.RunSeconds(plant.hitFlickerDuration);

        var skin = plant.GetSkinSpriteRendererArr()!;
        Assert.NotEmpty(skin);
        Assert.All(skin, r => Assert.Equal(2f, r.flashValue, 1));
        Assert.Equal(2f, plant.GetComponent<SpriteRenderer>()!.flashValue, 1);
        Assert.Equal(1f, plant.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!.flashValue);
        level.RunSeconds(plant.hitFlickerDuration + 0.05f);
        Assert.All(skin, r => Assert.Equal(1f, r.flashValue, 2));
    }

    [Fact]
    public void Asking_for_a_second_named_animation_before_the_first_ends_runs_only_the_second_callback()
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1001, 0, 0);
        int first = 0, second = 0;
        Assert.True(plant.PlayAnimator("Produce", () => first++));
        // Short enough that the first Produce is still running, so its callback is pending when
        // the second request replaces it. The 1.5 seconds that follow are enough for the second to
        // finish.
        level.RunSeconds(0.3f);
        Assert.True(plant.PlayAnimator("Produce", () => second++));
        level.RunSeconds(1.5f);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_named_animation_the_plant_lacks_is_refused_and_changes_nothing()
    {
        var level = PlantLevel.Start();
        var plant = level.Plant(1001, 0, 0);
        bool called = false;
        Assert.False(plant.PlayAnimator("Dance", () => called = true));
        level.RunSeconds(1f);
        Assert.False(called);
        Assert.Equal("Idle", plant.animator!.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void Every_kind_has_the_template_its_table_record_names_with_the_house_parts()
    {
        // Starting the level is what makes PlantManager and its templates available; the variable
        // itself is not used further.
        var level = PlantLevel.Start();
        foreach (var record in KedraUtils.Tables.Plant.DataList)
        {
            var template = Plant.PlantManager.Instance!.plantDic[record.Id];
            var plant = template.GetComponent<PlantEntity>()!;
            Assert.Equal(record.Id, plant.id);
            Assert.Equal(record.Health, plant.currentHealth);
            Assert.Equal(Game.Tags.Plant, template.tag);
            Assert.Equal(Game.Layers.Plant, template.layer);
            Assert.NotNull(template.GetComponent<SpriteRenderer>());
            // A plant's box is solid, unlike the projectile templates, whose boxes are triggers.
            Assert.False(template.GetComponent<BoxCollider2D>()!.isTrigger);
            Assert.NotNull(template.transform.Find("Shadow"));
            Assert.NotNull(plant.GetSkinSpriteRendererArr());
            Assert.True(template.GetComponent<Animator>()!.HasState(0, "Idle"));
        }
        _ = level;
    }
}
