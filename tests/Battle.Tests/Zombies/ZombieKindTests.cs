/*
 * Checks the zombie kinds one by one: first what each template in zombieDic must carry, then the
 * special behaviour of the 2004 skater and the 2006 lookout. The skater's speed depends on whether
 * its equipment is still on. The lookout casts about from its "Ray" child for shots, is startled,
 * stands still and hops to a neighbouring row, but only while it has its equipment. ShotAhead
 * supplies the bait: a motionless object on the shot layer placed at a chosen distance.
 */
using System.Numerics;
using Content.Zombies.Sound;
using Loam;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Zombies;

public class ZombieKindTests
{
    [Fact]
    public void Every_zombie_template_carries_its_kind_and_what_the_rules_look_for()
    {
        var level = LevelFixture.Start();
        var expected = new Dictionary<int, Type>
        {
            [2001] = typeof(ZombieDefault), [2002] = typeof(ZombieDefault), [2003] = typeof(ZombieDefault),
            [2004] = typeof(Zombie2004), [2005] = typeof(ZombieDefault), [2006] = typeof(Zombie2006),
        };
        foreach (var (id, kind) in expected)
        {
            var template = global::Zombie.Manager.ZombieManager.Instance!.zombieDic[id];
            var z = template.GetComponent<global::Zombie.Entity.ZombieEntity>()!;
            // IsType wants the exact class, so a template carrying a more general or a derived
            // component fails.
            Assert.IsType(kind, z);
            Assert.Equal(Game.Tags.Zombie, template.tag);
            Assert.Equal(Game.Layers.Zombie, template.layer);
            Assert.Equal(BodyType2D.Kinematic, template.GetComponent<Rigidbody2D>()!.bodyType);
            var box = template.GetComponent<BoxCollider2D>()!;
            Assert.False(box.isTrigger);
            Assert.True(box.size.X < Game.LawnLayout.ColumnWidth * 0.5f);
            Assert.NotNull(template.GetComponent<SpriteRenderer>());
            Assert.NotNull(template.transform.Find("Shadow"));
            Assert.NotNull(template.transform.Find("Root")!.FindDeep("Head"));
            Assert.All(new[] { z.attackSound, z.hitSound, z.equipmentHitSound, z.loseEquipmentSound, z.loseHeadSound, z.deathSound }, Assert.NotNull);
            var animator = template.GetComponent<Animator>()!;
            // The rules start these states by name, so a missing one is reported here with its
            // zombie's id.
            foreach (var state in new[] { "Idle", "Idle1", "Attack", "DyingMove", "DyingAttack", "Death", "Death_1", "Death_2", "Death_3" })
                Assert.True(animator.HasState(0, state), $"{id} has no {state}");
            Assert.Equal(id == 2006, animator.HasState(0, "Garlic"));
            // The ray and the "Garlic" state belong to the lookout, so both must be absent from
            // the other templates.
            Assert.Equal(id == 2006, template.transform.Find("Ray") != null);
            Assert.Equal(id != 2001, z.hasEquipment);
            Assert.Equal(id == 2001 ? 0 : 3, z.equipmentImgList.Count);
            Assert.Equal(id != 2001, template.transform.FindDeep("Equipment") != null);
        }
    }

    [Fact]
    public void The_skater_is_faster_while_it_wears_its_skates_and_normal_for_good_once_they_go()
    {
        var level = LevelFixture.Start();
        var z = (Zombie2004)level.Zombie(2004, 2, 7);
        level.Step();
        Assert.Equal(z.defaultSpeed + 0.25f, z.speed, 5);
        // Wears the skates down without breaking them: the bonus of 0.25 must not shrink with
        // their condition.
        z.ChangeHealth(-80, true);
        Assert.Equal(z.defaultSpeed + 0.25f, z.speed, 5);
        // The far skate is a second sprite beside the one in the "Equipment" slot, and it is read
        // after a frame has passed.
        level.Step();
        var far = z.transform.FindDeep("EquipmentBack")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Content.Zombies.Art.ZombieSprites.EquipmentFar(Content.Zombies.Rig.EquipmentKind.Skates, 1), far.sprite!.name);
        z.ChangeHealth(-(z.equipment.currentHealth + 10), true);
        Assert.False(z.hasEquipment);
        Assert.Equal(z.defaultSpeed, z.speed, 5);
        // Healing after the break, and another hit after that, must not bring the skates' speed
        // back.
        z.ChangeHealth(500, true);
        z.ChangeHealth(-5, true);
        Assert.Equal(z.defaultSpeed, z.speed, 5);
        Assert.Equal(0f, z.SpeedUp);
        level.Step();
        // the second skate went with the first
        Assert.Null(far.sprite);
    }

    /// <summary>Something on the plant-shot layer in the row ahead of a zombie.</summary>
    internal static SceneObject ShotAhead(global::Zombie.Entity.ZombieEntity z, float distance = 2.5f)
    {
        // Measures from the ray's origin, not from the zombie's body, and places the shot at a
        // smaller X because zombies walk that way. It therefore needs a zombie with a "Ray" child.
        // The object is returned so that the caller can destroy it.
        var ray = z.transform.Find("Ray")!.position;
        var shot = new SceneObject("Shot") { tag = Game.Tags.PlantBullet, layer = Game.Layers.PlantBullet };
        shot.transform.position = new Vector3(ray.X - distance, ray.Y, 0f);
        var box = shot.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.25f, 0.25f);
        return shot;
    }

    /// <summary>
    /// Rows 0 and 4 have a neighbour on one side only, so the hop has a single possible target: 1
    /// or 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 3)]
    public void The_lookout_on_an_edge_row_always_hops_towards_the_middle(int row, int into)
    {
        var level = LevelFixture.Start();
        var z = (Zombie2006)level.Zombie(2006, row, 5);
        level.Step();
        float walking = z.speed;
        var shot = ShotAhead(z);
        float t = level.Test.Time;
        level.Step();
        Assert.True(z.IsStartled);
        Assert.Equal(0f, z.speed);
        // Removed once it has been noticed, so that it cannot startle the lookout again and spoil
        // the speed and row checks below.
        SceneObject.Destroy(shot);
        level.Step(2);
        Assert.Contains(Heard.Clip(ZombieSounds.Squeak), Heard.Since(t));
        Assert.True(z.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("Garlic"));
        float x = z.transform.position.X, hop = level.Test.Time;
        Assert.True(level.Test.StepUntil(() => !z.IsStartled, 60));
        Assert.Equal(z.swapTime, level.Test.Time - hop, 1);
        Assert.Equal(Game.LawnLayout.RowY[into], z.transform.position.Y, 3);
        // The hop changes only the row; no ground is gained or lost along it.
        Assert.Equal(x, z.transform.position.X, 4);
        // The row index and the row's zombie list are checked one frame after the hop ends.
        level.Step();
        Assert.Equal(into, z.rowIndex);
        Assert.Equal(z.defaultSpeed, z.speed);
        Assert.True(walking >= z.speed);
        Assert.Contains(z.gameObject, Grass.Manager.GrassManager.Instance!.grassEntity.grassZombieList[into].zombieObjList);
    }

    [Fact]
    public void A_lookout_hopping_into_an_edge_row_stays_there_though_the_line_set_it_a_hair_off_its_row()
    {
        // In row 1 both neighbours are open to a hop, and the checks below want each chosen at
        // least once among six lookouts. The fixed seed keeps that outcome repeatable.
        var level = LevelFixture.Start(seed: 5);
        var lookouts = new List<Zombie2006>();
        for (int column = 2; column < 8; column++)
        {
            var z = (Zombie2006)level.Zombie(2006, 1, column);
            // the zombie line raises or lowers a zombie by up to 0.001
            z.transform.position += new Vector3(0f, 0.0008f, 0f);
            lookouts.Add(z);
        }
        level.Step();
        // ToList places the shots now. Without it the query would stay unevaluated and the next
        // step would find nothing to notice.
        var shots = lookouts.Select(z => ShotAhead(z, 0.6f)).ToList();
        level.Step();
        foreach (var s in shots) SceneObject.Destroy(s);
        level.RunSeconds(0.8f);
        Assert.All(lookouts, z => Assert.True(z.rowIndex is 0 or 2, $"a lookout ended in row {z.rowIndex}"));
        Assert.Contains(lookouts, z => z.rowIndex == 0);
        Assert.Contains(lookouts, z => z.rowIndex == 2);
        // Compared to two decimals, which leaves room for the offset of 0.0008.
        foreach (var z in lookouts) Assert.Equal(Game.LawnLayout.RowY[z.rowIndex], z.transform.position.Y, 2);
    }

    [Fact]
    public void A_lookout_without_its_periscope_walks_into_fire()
    {
        var level = LevelFixture.Start();
        var z = (Zombie2006)level.Zombie(2006, 2, 5);
        level.Step();
        z.ChangeHealth(-(z.equipment.currentHealth + 1), true);
        Assert.False(z.hasEquipment);
        // Taken after the periscope is gone, so they describe the plain walk that must continue
        // unchanged.
        float speed = z.speed, y = z.transform.position.Y, x = z.transform.position.X;
        ShotAhead(z);
        level.RunSeconds(1f);
        Assert.False(z.IsStartled);
        Assert.Equal(speed, z.speed);
        Assert.Equal(y, z.transform.position.Y);
        Assert.True(z.transform.position.X < x);
    }

    [Fact]
    public void A_lookout_ignores_a_shot_beyond_five_units_and_things_that_are_not_shots()
    {
        var level = LevelFixture.Start();
        var z = (Zombie2006)level.Zombie(2006, 2, 8);
        level.Step();
        // The shot's box is 0.25 wide, so its near edge lies at 5.3 - 0.125 = 5.175, still out of
        // reach.
        ShotAhead(z, 5.3f);
        // This one stands a single unit ahead, well within reach, so it is what the object is, not
        // its distance, that must rule it out.
        var plant = new SceneObject("Other") { layer = Game.Layers.Plant };
        plant.transform.position = z.transform.Find("Ray")!.position - new Vector3(1f, 0f, 0f);
        plant.AddComponent<BoxCollider2D>();
        level.Step(3);
        Assert.False(z.IsStartled);
    }
}
