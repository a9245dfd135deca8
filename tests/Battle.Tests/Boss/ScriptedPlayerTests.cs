/*
 * Checks that the autoplay player can start a battle, plant, collect sun and press the trophy in a
 * level built by the fixture. Run is the shared loop: the player acts, then the level advances one
 * frame, until a condition holds or the time limit runs out. Results are read from the game's
 * singletons, so a fixture has to be started before they are touched.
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
    private static void Run(LevelFixture level, ScriptedPlayer player, Func<bool> until, float seconds)
    {
        // The limit counts 60 frames to a second, so 12f allows 720 frames. The condition is
        // tested before each frame, so one that already holds costs none.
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
        Run(level, player, () => GameManager.Instance.started, 12f);
        Assert.Equal(0, GameManager.Instance.difficulty);
        Assert.Equal(KedraUtils.Tables.GameDifficulty[0].HealthPower, GameManager.Instance.difficultyEntity.HealthPower);

        int sun = SunManager.Instance!.sunValue;
        // Waiting for the empty hand as well lets the planting finish before the plant, its card
        // and the sun are read.
        Run(level, player, () => player.Planted == 1 && Hand.HandManager.Instance!.IsEmpty(), 5f);
        var lily = Grass.Manager.GrassManager.Instance!.GetPlantByIndex(2, 0)?.GetComponent<Plant.Entity.PlantEntity>();
        Assert.Equal(ScriptedStrategy.Lily, lily?.id);
        Assert.True(lily!.isPlaced);
        var card = CardSlotManager.Instance!.FindCard(ScriptedStrategy.Lily)!;
        Assert.True(card.isCoolDown);
        Assert.Equal(sun - card.sun, SunManager.Instance.sunValue);
    }

    [Fact]
    public void It_picks_suns_up_by_clicking_them()
    {
        var level = LevelFixture.Start();
        var player = new ScriptedPlayer(level.Test.Host);
        var sun = SunManager.Instance!;
        sun.sunValue = 0; // nothing to plant: only the sun is worth a click
        // Keeps further suns from falling on the timer, so the count of 1 and the value of 25 both
        // belong to the sun dropped below.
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
