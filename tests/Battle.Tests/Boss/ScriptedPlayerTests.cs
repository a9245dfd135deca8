/*
 * Checks the scripted player and its strategy on a running level. Run lets the player act and
 * steps the level in turn until a condition holds; the tests then read the outcome from the
 * level's own managers: sun, cards, lawn, trophy. Two tests leave the player out, set plants and
 * zombies by hand and ask ScriptedStrategy directly. The managers are reached through static
 * instances, so a level must be started before anything else is touched.
 */
using System.Numerics;
using CardSlot;
using Game.Autoplay;
using Hud;
using Loam;

namespace Battle.Tests.Boss;

/// <summary>The scripted player acts through the player's own operations: the preparation box, the card press, the pointer.</summary>
public class ScriptedPlayerTests
{
    /// <summary>
    /// The player acts before each step, so its input belongs to that frame. The condition is read
    /// before every step and once more at the end: if it already holds, no frame runs, and if time
    /// runs out, the test fails.
    /// </summary>
    private static void Run(LevelFixture level, ScriptedPlayer player, Func<bool> until, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !until(); i++)
        {
            player.BeforeFrame();
            level.Step();
        }
        Assert.True(until(), "it got there in time");
    }

    [Fact]
    public void It_chooses_in_the_preparation_box_and_its_first_plant_is_charged_and_cooled_like_a_persons()
    {
        var level = LevelFixture.Start(started: false, wavesOff: true);
        var player = new ScriptedPlayer(level.Test.Host) { difficulty = 0 };
        Run(level, player, () => GameManager.Instance!.started, 12f);
        Assert.Equal(0, GameManager.Instance!.difficulty);
        Assert.Equal(KedraUtils.Tables.GameDifficulty[0].HealthPower, GameManager.Instance!.difficultyEntity.HealthPower);

        // Read before planting, so that the last check can compare the difference with the price
        // of one card.
        int sun = SunManager.Instance!.sunValue;
        Run(level, player, () => player.Planted == 1 && Hand.HandManager.Instance!.IsEmpty(), 5f);
        var lily = Grass.Manager.GrassManager.Instance!.GetPlantByIndex(2, 0)?.GetComponent<Plant.Entity.PlantEntity>();
        Assert.Equal(ScriptedStrategy.Lily, lily?.id);
        Assert.True(lily!.isPlaced);
        var card = CardSlotManager.Instance!.FindCard(ScriptedStrategy.Lily)!;
        Assert.True(card.isCoolDown);
        Assert.Equal(sun - card.sun, SunManager.Instance.sunValue);
    }

    /// <summary>
    /// Orders run from the most to the least threatened row. Without zombies the order is 2, 1, 3,
    /// 0, 4, and it also ranks the rows left empty in the other cases. In the third case the two
    /// plants drop row 4 below row 2, but not below the empty rows. In the last, row 0 passes row 3
    /// only because column 3 is nearer than column 7.
    /// </summary>
    public static TheoryData<string, (int row, int column)[], (int id, int row, int column)[], int[]> Threats => new()
    {
        { "an empty lawn: the middle rows first", new (int, int)[0], new (int, int, int)[0], new[] { 2, 1, 3, 0, 4 } },
        { "three zombies outweigh one", new[] { (2, 7), (4, 7), (4, 7), (4, 8) }, new (int, int, int)[0], new[] { 4, 2, 1, 3, 0 } },
        { "unless the three already face a pitcher and a triple", new[] { (2, 7), (4, 7), (4, 7), (4, 8) },
            new[] { (ScriptedStrategy.Pitcher, 4, 2), (ScriptedStrategy.Triple, 4, 4) }, new[] { 2, 4, 1, 3, 0 } },
        { "of two alike, the one nearer the house", new[] { (3, 7), (0, 3) }, new (int, int, int)[0], new[] { 0, 3, 2, 1, 4 } },
    };

    [Theory]
    [MemberData(nameof(Threats))]
    public void It_defends_the_rows_by_the_zombie_health_on_them_weighed_by_nearness_and_the_defence_there(string why,
        (int row, int column)[] zombies, (int id, int row, int column)[] plants, int[] order)
    {
        var level = LevelFixture.Start();
        foreach (var (id, row, column) in plants) level.Plant(id, row, column);
        // Standing still keeps each zombie in the column its case names, since nearness is part of
        // the weight.
        foreach (var (row, column) in zombies) level.Zombie(2001, row, column).disabledMove = true;
        level.Step();
        Assert.True(order.SequenceEqual(ScriptedStrategy.RowsByThreat(Grass.Manager.GrassManager.Instance!)), why);
    }

    [Fact]
    public void Its_first_pitcher_goes_to_the_row_the_most_zombie_health_presses()
    {
        var level = LevelFixture.Start();
        SunManager.Instance!.sunValue = 1000;
        level.Zombie(2001, 2, 7).disabledMove = true;
        foreach (int column in new[] { 7, 7, 8 }) level.Zombie(2001, 4, column).disabledMove = true;
        level.Step();
        Assert.Equal(new ScriptedStrategy.Move(ScriptedStrategy.Pitcher, 4, 2), new ScriptedStrategy().Next());
    }

    [Fact]
    public void It_picks_suns_up_by_clicking_them()
    {
        var level = LevelFixture.Start();
        var player = new ScriptedPlayer(level.Test.Host);
        var sun = SunManager.Instance!;
        sun.sunValue = 0; // nothing to plant: only the sun is worth a click
        // No further sun falls by itself, so the total can only reach 25 through the one dropped
        // here.
        sun.fallSunInterval = float.MaxValue;
        sun.FallSun();
        Run(level, player, () => player.SunsPicked == 1, 3f);
        Run(level, player, () => sun.sunValue == 25, 3f);
        Assert.Equal(0, player.Planted);
    }

    [Fact]
    public void It_clicks_the_trophy_when_it_lies_on_the_lawn()
    {
        var level = LevelFixture.Start();
        var player = new ScriptedPlayer(level.Test.Host);
        SunManager.Instance!.sunValue = 0;
        var trophy = SceneObject.Instantiate(Resources.Load<SceneObject>(Content.Trophy.TrophyTemplate.Path)!, new Vector3(4.2f, Game.LawnLayout.RowY[0], 0f))
            .GetComponent<Hud.Controller.TrophyController>()!;
        Run(level, player, () => trophy.flag, 2f);
        Assert.True(player.TrophyPressed);
        Run(level, player, () => ScriptedPlayer.Won, 4f);
    }
}
