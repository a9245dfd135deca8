using Loam.UI;

namespace Hud;

/// <summary>
/// The level's end: the battle is over (<see cref="GameManager.ended"/>), the numbers stop, the game menu closes,
/// the gear can no longer act and Garvok falls silent; the end boxes show the level's statistics ("stat0"..).
/// </summary>
public partial class HudManager
{
    /// <summary>Once the level is won or lost; later calls change nothing.</summary>
    public void EndLevel()
    {
        if (GameManager.Instance is { } level) level.EndBattle();
        LevelStatistics.Instance?.Finish();
        CloseGameMenu();
        if (HudConstant.rightButtonBoxComponent is { } gear) gear.touchable = false;
        Garvok.Manager.GarvokManager.Instance?.FallSilent();
    }

    /// <summary>Writes the statistics into a box's rows; rows the box lacks are skipped.</summary>
    public static void FillStatistics(UIComponent? box)
    {
        if (box == null || LevelStatistics.Instance is not { } stats) return;
        var values = stats.Values();
        for (int i = 0; i < values.Length; i++)
            if (box.GetChild("stat" + i) is UIText value) value.text = values[i];
    }
}
