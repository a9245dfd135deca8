/*
 * Plays the normal opening from the preparation screen: it waits until that screen is on stage,
 * presses its button, then times his walk from the first change of position until the tree is
 * enabled.
 */
using Battle.Tests.Flow;
using Garvok.Manager;

namespace Battle.Tests.Garvok;

public class OpeningEntranceTests
{
    [Fact]
    public void The_opening_walks_him_in_and_lets_his_tree_loose_only_once_he_has_arrived()
    {
        var level = LevelFixture.Start(started: false);
        var garvok = GarvokManager.Instance!;
        var waiting = garvok.garvokObj!.transform.position;
        Assert.True(level.Test.StepUntil(() => FlowKit.Preparation.onStage, 200));
        level.Press(FlowKit.Preparation.GetChild("n10")!);

        Assert.True(level.Test.StepUntil(() => garvok.garvokObj.transform.position != waiting, 60 * 4));
        float walking = level.Test.Time;
        Assert.False(GarvokBehaviorManager.Instance!.enabled);
        Assert.True(level.Test.StepUntil(() => GarvokBehaviorManager.Instance.enabled, 60 * 3));

        // The start is read on the first frame that shows movement, when part of the one-second
        // walk is already done, so the measured time may fall slightly short.
        Assert.InRange(level.Test.Time - walking, 1f - 2 * GarvokLevel.Step, 1f + GarvokLevel.Step);
        Assert.Equal(GarvokManager.EntrancePoint, garvok.garvokObj.transform.position);
    }
}
