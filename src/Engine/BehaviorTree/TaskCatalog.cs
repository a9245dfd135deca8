namespace Loam.BehaviorTree;

/// <summary>
/// The task classes a tree file may name, by name. <see cref="WithBuiltIns"/> holds the runtime's own composites,
/// the loop and the shared-bool test; a game adds its tasks under the names its tree files use.
/// </summary>
public sealed class TaskCatalog
{
    private readonly Dictionary<string, Func<BehaviorTask>> _factories = new(StringComparer.Ordinal);

    public static TaskCatalog WithBuiltIns() => new TaskCatalog()
        .Add<Sequence>(nameof(Sequence))
        .Add<Selector>(nameof(Selector))
        .Add<Parallel>(nameof(Parallel))
        .Add<Loop>(nameof(Loop))
        .Add<CompareSharedBool>(nameof(CompareSharedBool));

    public TaskCatalog Add<T>(string taskName) where T : BehaviorTask, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(taskName);
        if (!_factories.TryAdd(taskName, static () => new T()))
            throw new InvalidOperationException($"The task name '{taskName}' is taken.");
        return this;
    }

    public bool Contains(string taskName) => _factories.ContainsKey(taskName);

    public IEnumerable<string> names => _factories.Keys;

    internal BehaviorTask? Create(string taskName) => _factories.TryGetValue(taskName, out var make) ? make() : null;
}
