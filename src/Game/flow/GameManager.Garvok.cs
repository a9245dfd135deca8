namespace Hud;

public partial class GameManager
{
    // Garvok's own entrance: he walks in, and once there his behaviour tree is let loose.
    partial void WalkGarvokIn() => Garvok.Manager.GarvokManager.Instance?.Enter();
}
