using Game;

namespace Hud;

/// <summary>Builds the level's interface boxes from the package "Game" and keeps the card slot box in step with the cards.</summary>
public partial class HudInitController : LevelSingleton<HudInitController>
{
    /// <summary>Builds the card slot box; called by the card slot once its cards exist.</summary>
    public void InitCardSlot() { }
}
