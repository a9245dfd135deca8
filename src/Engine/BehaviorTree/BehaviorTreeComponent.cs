namespace Loam.BehaviorTree;

/// <summary>
/// Runs one behaviour tree on its object. On creation the tree is built from <see cref="asset"/> with the task
/// classes of <see cref="catalog"/> and every task's OnAwake runs; from the first frame on the root is ticked once
/// per frame. Disabling the component pauses the running tasks (OnPause(true)) and enabling it resumes them;
/// removing it ends them. A root that finishes stops the tree unless <see cref="restartWhenComplete"/> is set.
/// A tree whose data cannot be built logs why once and does nothing.
/// </summary>
public sealed class BehaviorTreeComponent : Component
{
    private readonly Dictionary<string, SharedVariable> _variables = new(StringComparer.Ordinal);
    private readonly List<BehaviorTask> _tasks = new();
    private BehaviorTask? _root;
    private bool _paused;

    public TreeAsset? asset;
    public TaskCatalog? catalog;
    public bool restartWhenComplete;

    /// <summary>The root's last status; Inactive until the first tick and when the tree could not be built.</summary>
    public BehaviorStatus status => _root?.status ?? BehaviorStatus.Inactive;

    public BehaviorTask? root => _root;

    /// <summary>Every node of the tree, leaves and composites.</summary>
    public IReadOnlyList<BehaviorTask> tasks => _tasks;

    public IReadOnlyDictionary<string, SharedVariable> variables => _variables;

    public SharedVariable? GetVariable(string variableName) => _variables.GetValueOrDefault(variableName);

    /// <summary>The variable of that name if it has that type; null otherwise.</summary>
    public T? GetVariable<T>(string variableName) where T : SharedVariable => _variables.GetValueOrDefault(variableName) as T;

    /// <summary>Builds the tree once without running it; throws the <see cref="TreeFormatException"/> a tree would log.</summary>
    public static void Validate(TreeAsset asset, TaskCatalog catalog) =>
        TreeBuilder.Build(asset, catalog, null, new Dictionary<string, SharedVariable>(), new List<BehaviorTask>());

    protected internal override void OnCreate()
    {
        _tasks.Clear();
        _variables.Clear();
        _root = null;
        if (asset == null || catalog == null)
        {
            Log.Error($"The behaviour tree on '{name}' has no {(asset == null ? "data" : "task catalogue")}.");
            return;
        }
        try { _root = TreeBuilder.Build(asset, catalog, this, _variables, _tasks); }
        catch (TreeFormatException e)
        {
            _tasks.Clear();
            _variables.Clear();
            Log.Error($"The behaviour tree on '{name}' cannot be built: {e.Message}");
            return;
        }
        foreach (var task in _tasks)
        {
            try { task.OnAwake(); }
            catch (Exception e) { Log.Exception(Host.Unwrap(e), $"Behaviour task '{task.label}'.OnAwake"); }
        }
    }

    protected internal override void OnUpdate()
    {
        if (_root == null) return;
        if (!_root.isRunning && _root.status != BehaviorStatus.Inactive && !restartWhenComplete) return;
        _root.Tick();
    }

    protected internal override void OnDisabled()
    {
        if (_root == null || _paused) return;
        _paused = true;
        _root.Pause(true);
    }

    protected internal override void OnEnabled()
    {
        if (_root == null || !_paused) return;
        _paused = false;
        _root.Pause(false);
    }

    protected internal override void OnRemove() => _root?.Abort();
}
