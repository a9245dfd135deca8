using Loam;

namespace Garvok.Utils;

/// <summary>
/// Sun that changes hands in Garvok's tricks: the total changes, a coin sounds and the counter shows by how much,
/// so the player sees what the trick cost or paid.
/// </summary>
public static class GarvokSun
{
    public static void Change(int delta)
    {
        Hud.SunManager.Instance?.ChangeSun(delta);
        var kit = Garvok.Manager.GarvokManager.Instance?.trickKit;
        if (kit != null && delta != 0) Audio.Manager.AudioManager.Instance?.PlayOneShot(delta > 0 ? kit.coinSound : kit.coinLossSound, -1, 0, 1);
        Show(delta);
    }

    /// <summary>Only the counter's note of a change made elsewhere.</summary>
    public static void Show(int delta)
    {
        if (delta != 0) Hud.HudManager.Instance?.ShowSunChange(delta);
    }
}
