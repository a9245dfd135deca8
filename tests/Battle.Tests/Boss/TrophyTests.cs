/*
 * Follows the trophy from the fall of the boss to the open victory box. Felled builds the common
 * scene, and each test then clicks the trophy and moves time on. A click that counts sets flag and
 * strikes the zombies down at once; the box opens only after FlightSeconds, when the trophy rests
 * at ShowAt in ShowScale. The box is reached through the static HudConstant.victoryBoxComponent,
 * which one test clears after the scene is built.
 */
using System.Numerics;
using Hud;
using Hud.Controller;
using Loam;
using Loam.Testing;
using Loam.UI;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>The trophy: dropped where the boss falls; its pick-up ends every zombie, flies to the middle growing, and opens the victory box.</summary>
public class TrophyTests
{
    /// <summary>A boss struck down in row 2 with its summons walking in, and the trophy it left.</summary>
    private static (BossLevel level, TrophyController trophy, Zombie2007 boss) Felled(int seed = 1)
    {
        var level = BossLevel.Start(seed);
        BossLevel.SetDifficulty(1, 1f); // a summons of ten, one every 3 s
        BossLevel.VictoryBox();
        var boss = level.Boss(2, 6);
        boss.disabledMove = true;
        level.Step();
        boss.CallbackZombie();
        // At one zombie every 3 s, 12 s bring about four of the ten, so the boss falls with its
        // summons unfinished and some zombies already in a row.
        level.RunSeconds(12f);
        BossLevel.Fell(boss);
        level.Step();
        var trophy = Assert.Single(BossLevel.Trophies());
        Assert.Equal(boss.transform.position.X, trophy.transform.position.X, 3);
        Assert.Equal(boss.transform.position.Y, trophy.transform.position.Y, 3);
        return (level, trophy, boss);
    }

    [Fact]
    public void Picking_it_up_kills_every_summoned_zombie_before_the_victory_box_opens()
    {
        var (level, trophy, _) = Felled();
        var called = BossLevel.Others();
        Assert.InRange(called.Count, 4, 6);
        Assert.Contains(called, z => z.rowIndex >= 0);
        // one just called is still walking up to the zombie line and has no row yet
        var late = Zombie.Manager.ZombieManager.Instance!.CreateZombie(2001)!;
        // This zombie has no row when the trophy is clicked, so a pick-up that went through the
        // lawn row by row would miss it.
        level.Step();
        Assert.Equal(-1, late.rowIndex);
        float pressed = level.Time;

        level.Click(trophy.transform.position);
        Assert.True(trophy.flag);
        Assert.All(BossLevel.Others(), z => Assert.True(z.isDeath, $"zombie {z.id} in row {z.rowIndex} still stands"));
        Assert.False(HudConstant.victoryBoxComponent!.visible);
        Assert.Contains(Zombies.Heard.Since(pressed), c => c.name == Content.Trophy.TrophySounds.Fanfare);
        Assert.True(Zombie.Manager.ZombieTurnManager.Instance!.disable, "no wave comes after the level is won");

        // The two runs bracket the opening: still closed 0.1 s before the flight ends, open 0.1 s
        // after it.
        level.RunSeconds(TrophyController.FlightSeconds - 0.1f);
        Assert.False(HudConstant.victoryBoxComponent.visible);
        level.RunSeconds(0.2f);
        Assert.True(HudConstant.victoryBoxComponent.visible);
        Assert.Equal(TrophyController.ShowAt.X, trophy.transform.position.X, 3);
        Assert.Equal(TrophyController.ShowAt.Y, trophy.transform.position.Y, 3);
        Assert.Equal(TrophyController.ShowScale, trophy.transform.localScale.X, 3);
        // Struck zombies stay in the scene while they fall; three more seconds let them finish and
        // leave.
        level.RunSeconds(3f);
        Assert.Empty(BossLevel.Others());
        Assert.True(trophy.IsAlive(), "the trophy stays on screen");
    }

    [Fact]
    public void The_victory_box_leaves_the_grown_trophy_in_sight()
    {
        var (level, trophy, _) = Felled();
        level.Click(trophy.transform.position);
        level.RunSeconds(TrophyController.FlightSeconds + 0.2f);
        var box = HudConstant.victoryBoxComponent!;
        Assert.True(box.visible);
        // the cup as drawn at its final size, on the design screen
        var cup = trophy.transform.Find("Cup")!;
        // Half the art's height and width times the world scale, which gives the distance from the
        // cup's centre to its edges.
        float half = Content.Trophy.TrophyArt.Height * cup.lossyScale.Y / 2f, halfW = Content.Trophy.TrophyArt.Width * cup.lossyScale.X / 2f;
        // World y grows upwards and screen y downwards, so adding half the height gives the
        // smaller screen y: this is the top left corner, and the next one the bottom right.
        var top = BossLevel.Screen(cup.position + new Vector3(-halfW, half, 0f));
        var bottom = BossLevel.Screen(cup.position + new Vector3(halfW, -half, 0f));
        Assert.InRange(bottom.Y - top.Y, 150f, 400f);
        for (int i = 0; i < box.numChildren; i++)
        {
            var part = box.GetChildAt(i)!;
            if (part.name == "dim") continue;
            var a = part.LocalToGlobal(Vector2.Zero);
            var b = a + part.size;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a part that ends at x 500 beside a cup that begins at 500 passes.
            bool overlaps = a.X < bottom.X && b.X > top.X && a.Y < bottom.Y && b.Y > top.Y;
            Assert.False(overlaps, $"the victory box's '{part.name}' covers the trophy");
        }
    }

    [Fact]
    public void A_second_press_and_a_press_during_the_flight_are_ignored()
    {
        var (level, trophy, _) = Felled();
        level.Click(trophy.transform.position);
        float first = level.Time;
        level.RunSeconds(1f);
        // Made after the pick-up, this zombie is the probe: a press that counted again would
        // strike it down.
        var after = Zombie.Manager.ZombieManager.Instance!.CreateZombie(2001)!;
        level.Click(trophy.transform.position);
        Assert.False(after.isDeath);
        // The 0.1 s skips the fanfare of the first press, which would otherwise be found here.
        Assert.DoesNotContain(Zombies.Heard.Since(first + 0.1f), c => c.name == Content.Trophy.TrophySounds.Fanfare);
        Assert.True(level.StepUntil(() => HudConstant.victoryBoxComponent!.visible, 5f));
        // Timed from the first press. Had the second one, a second later, restarted the flight,
        // the box would come about a second late, well outside the 0.1 s allowed.
        Assert.InRange(level.Time - first, TrophyController.FlightSeconds - 0.1f, TrophyController.FlightSeconds + 0.1f);
        level.Click(trophy.transform.position);
        level.RunSeconds(1f);
        Assert.Equal(TrophyController.ShowScale, trophy.transform.localScale.X, 3);
        Assert.False(after.isDeath);
    }

    [Fact]
    public void Zombies_already_falling_keep_their_own_fall()
    {
        var (level, trophy, _) = Felled();
        var falling = BossLevel.Others().First(z => z.rowIndex >= 0);
        // The fall is named here so that a second death caused by the trophy would show as a
        // changed animation name or state.
        falling.Death("Death_2");
        level.Click(trophy.transform.position);
        Assert.Equal("Death_2", falling.deathAnimationName);
        Assert.Equal("Death_2", BossLevel.State(falling));
    }

    [Fact]
    public void A_press_beside_it_or_on_a_box_over_it_does_not_pick_it_up()
    {
        var (level, trophy, _) = Felled();
        level.Click(trophy.transform.position + new Vector3(1.2f, 0f, 0f));
        Assert.False(trophy.flag);
        var cover = new UIComponent { name = "Cover", touchable = true, opaque = true };
        var at = BossLevel.Screen(trophy.transform.position);
        // Half of 80 is taken off on both axes, which centres the cover on the trophy.
        cover.SetXY(at.X - 40f, at.Y - 40f);
        cover.SetSize(80f, 80f);
        UIRoot.inst.AddChild(cover);
        level.Click(trophy.transform.position);
        Assert.False(trophy.flag);
        // The same click works once the cover is gone, which shows that the cover alone held it
        // back.
        cover.RemoveFromParent();
        level.Click(trophy.transform.position);
        Assert.True(trophy.flag);
    }

    [Fact]
    public void Without_a_victory_box_the_flight_still_ends_quietly()
    {
        var (level, trophy, _) = Felled();
        HudConstant.victoryBoxComponent = null;
        // Watching begins after the scene is built, so only errors from the click onwards count.
        using var log = TestLog.Watch();
        level.Click(trophy.transform.position);
        level.RunSeconds(4f);
        Assert.Empty(log.Errors);
        Assert.Equal(TrophyController.ShowScale, trophy.transform.localScale.X, 3);
    }
}
