using Game;

namespace Garvok.Manager;

/// <summary>
/// The switch of Garvok's behaviour tree: its <c>enabled</c> flag stays off until the level flow has walked him
/// in, and the tree's guard task reads it.
/// </summary>
public class GarvokBehaviorManager : LevelSingleton<GarvokBehaviorManager>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        enabled = false;
    }
}
