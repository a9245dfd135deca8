/*
 * Runs the development scene without any input and requires three things in turn: the tree is
 * enabled with him at the entrance point, he starts to move, and he speaks with the dialogue box
 * showing.
 */
using Content.Scenes;
using Garvok.Manager;

namespace Battle.Tests.Garvok;

public class GarvokStageSceneTests
{
    [Fact]
    public void In_the_development_scene_he_walks_in_is_let_loose_and_soon_has_something_to_say()
    {
        var level = LevelFixture.Start(seed: 39, scene: GarvokStageScene.Name);
        var garvok = GarvokManager.Instance!;

        Assert.True(level.Test.StepUntil(() => GarvokBehaviorManager.Instance!.enabled, 60 * 3));
        Assert.Equal(GarvokManager.EntrancePoint, garvok.garvokObj!.transform.position);
        Assert.True(level.Test.StepUntil(() => garvok.isMoving, 60));
        Assert.True(level.Test.StepUntil(() => garvok.isTalking, 60 * 60));
        Assert.True(GarvokManager.dialogBox!.visible);
    }
}
