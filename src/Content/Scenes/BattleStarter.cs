using Loam;

namespace Content.Scenes;

/// <summary>
/// Starts the battle and its music on the level's first frame. It stands in for the opening (intro, preparation choices,
/// announcement) until that exists, so the level can be played straight away.
/// </summary>
public class BattleStarter : Component
{
    protected override void OnFirstFrame()
    {
        if (global::Hud.GameManager.Instance != null) global::Hud.GameManager.Instance.started = true;
        Audio.Manager.AudioManager.Instance?.backgroundMusicAudioSource?.Play();
    }

    /// <summary>For scenes that set the lawn up themselves: the battle runs, the waves stay off.</summary>
    public static void StartWithoutWaves()
    {
        var waves = Zombie.Manager.ZombieTurnManager.Instance;
        if (waves != null) waves.disable = true;
        if (global::Hud.GameManager.Instance != null) global::Hud.GameManager.Instance.started = true;
    }
}
