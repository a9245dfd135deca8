/*
 * Steps the mower run scene until the bare row's mower is spent and then until the home line loses
 * the game. Each wait has a step limit, so a stalled scene fails the test instead of hanging it.
 */
using Content.Lawn;
using Content.Scenes;
using Grass.Controller;
using Grass.Manager;
using Loam;

namespace Battle.Tests.Lawn;

public class MowerRunSceneTests
{
    [Fact]
    public void The_development_scene_spends_row_twos_mower_and_then_loses_the_house_to_the_next_zombie()
    {
        var level = LevelFixture.Start(scene: MowerRunScene.Name);
        var board = GrassManager.Instance!;
        var home = SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!;

        Assert.True(level.Test.StepUntil(() => !board.HasLawnMower(MowerRunDirector.BareRow), 60 * 10));
        Assert.Equal(4, board.GetLawnMowerCount());
        // Still false here, so the mower went before the house fell.
        Assert.False(home.gameOverFlag);
        Assert.True(level.Test.StepUntil(() => home.gameOverFlag, 60 * 20));
        Assert.True(level.Test.StepUntil(() => home.GameOverShown, 60 * 6));
        Assert.Equal(4, board.GetLawnMowerCount());
    }
}
