namespace Hud;

// Level state that belongs to Garvok's tricks. The flags live here until his manager holds them itself; they go
// with the level, so a level loaded again starts with every trick allowed.
public partial class GameManager
{
    /// <summary>Set by the boss when it arrives: Garvok's rolling trick stays off for the rest of the level.</summary>
    public bool disableBowlingBall;
}
