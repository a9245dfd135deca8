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
        if (Hud.HudConstant.cardSlotBoxComponent != null) Hud.HudConstant.cardSlotBoxComponent.visible = true;
    }
}
