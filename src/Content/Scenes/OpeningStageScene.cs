using Game;
using Loam;

namespace Content.Scenes;

/// <summary>
/// A development scene for the opening's stage: the lawn and the street with no level running. The start
/// timeline plays at once, and three seconds later the end timeline takes the camera back.
/// </summary>
public static class OpeningStageScene
{
    public const string Name = "OpeningStage";

    public static void Build(Scene scene)
    {
        LawnStage.AddCamera(LawnLayout.CameraCentre);
        LawnStage.AddBackground();
        Opening.AddStage(scene);
        var stage = new SceneObject("OpeningStage");
        stage.AddComponent<TimelinePlayer>();
        stage.AddComponent<OpeningStageDirector>();
    }
}

/// <summary>Plays the start, holds on the street for a while as the preparation box would, then plays the end.</summary>
public class OpeningStageDirector : Component
{
    public const float Hold = 3f;

    private TimelinePlayer? _player;

    protected override void OnFirstFrame()
    {
        _player = GetComponent<TimelinePlayer>();
        _player?.Play(Opening.PreparationStart());
        Invoke(nameof(PlayEnd), Hold);
    }

    public void PlayEnd() => _player?.Play(Opening.PreparationEnd());
}
