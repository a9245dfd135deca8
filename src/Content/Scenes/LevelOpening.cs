/*
 * Fills the level manager's opening fields while the scene is built: each timeline gets a player
 * on its own child of the managers object, and the clips and music source are assigned without
 * playing anything here.
 */
using Loam;

namespace Content.Scenes;

/// <summary>What the level's opening plays: its two timelines, the music before and during the battle, the announcement.</summary>
public static class LevelOpening
{
    public static void Wire(SceneObject managers, global::Hud.GameManager level, AudioSource music)
    {
        level.preparationStart = Timeline(managers, "PreparationStart", Opening.PreparationStart());
        level.preparationEnd = Timeline(managers, "PreparationEnd", Opening.PreparationEnd());
        level.beforeStartMusic = Resources.Load<AudioClip>(Sounds.Prelude);
        level.afterStartMusic = Resources.Load<AudioClip>(Sounds.BattleLoop);
        level.readySetPlantSound = Resources.Load<AudioClip>(Sounds.ReadySetGo);
        level.backgroundMusic = music;
    }

    /// <summary>
    /// The asset's steps are lambdas, so the camera and crowd are looked up when a step runs, not
    /// here.
    /// </summary>
    private static TimelinePlayer Timeline(SceneObject managers, string name, TimelineAsset asset)
    {
        var player = managers.AddChild(name).AddComponent<TimelinePlayer>();
        player.asset = asset;
        return player;
    }
}
