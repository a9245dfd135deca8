using Loam.BehaviorTree;

namespace Garvok.BehaviorTree;

/// <summary>The task names Garvok's tree file may use: the runtime's own and his six.</summary>
public static class GarvokTasks
{
    public static TaskCatalog Catalog() => TaskCatalog.WithBuiltIns()
        .Add<Conditional.Enabled>("Enabled")
        .Add<Action.Assign>("Assign")
        .Add<Action.Task>("Task")
        .Add<Action.After>("After")
        .Add<Action.Move>("Move")
        .Add<Action.Wait>("Wait");
}
