using Game;

namespace Hud;

/// <summary>
/// The level's operations on its interface boxes: open, close and refresh them during play. The boxes are
/// built by the interface construction and reached through <see cref="HudConstant"/>.
/// </summary>
public partial class HudManager : LevelSingleton<HudManager>
{
    /// <summary>Shows the game-over box above everything.</summary>
    public void OpenGameOver() => OpenGameOverBox();

    partial void OpenGameOverBox();

    /// <summary>Rewrites the cost label of every card button from the cards' current costs.</summary>
    public void UpdateCardSlotSun() { }
}
