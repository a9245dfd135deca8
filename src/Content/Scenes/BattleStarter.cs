using Loam;

namespace Content.Scenes;

/// <summary>
/// Starts the battle and its music on the level's first frame, and shows the card slot once the first frames have
/// built it. It stands in for the opening (intro, preparation choices, announcement) until that exists, so the
/// level can be played straight away.
/// </summary>
public class BattleStarter : Component
{
    protected override void OnFirstFrame()
    {
        if (global::Hud.GameManager.Instance != null) global::Hud.GameManager.Instance.started = true;
        Audio.Manager.AudioManager.Instance?.backgroundMusicAudioSource?.Play();
        // Due in this same frame, after every first-frame hook: the card slot box exists by then.
        Invoke(nameof(ShowCardSlot), 0f);
    }

    public void ShowCardSlot()
    {
        var slot = global::Hud.HudConstant.cardSlotBoxComponent;
        if (slot == null) return;
        slot.visible = true;
        slot.GetTransition("t0")?.Play();
    }

    /// <summary>For scenes that set the lawn up themselves: the battle runs, the waves stay off.</summary>
    public static void StartWithoutWaves()
    {
        var waves = Zombie.Manager.ZombieTurnManager.Instance;
        if (waves != null) waves.disable = true;
        if (global::Hud.GameManager.Instance != null) global::Hud.GameManager.Instance.started = true;
    }
}
