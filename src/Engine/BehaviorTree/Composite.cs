namespace Loam.BehaviorTree;

/// <summary>A node that runs its children in an order of its own and reports on their results.</summary>
public abstract class Composite : BehaviorTask
{
    private readonly List<BehaviorTask> _children = new();

    public override IReadOnlyList<BehaviorTask> children => _children;

    /// <summary>Which running tasks this node's leading conditionals may interrupt (sequences only).</summary>
    public AbortType abortType { get; internal set; }

    internal void AddChild(BehaviorTask child) => _children.Add(child);

    /// <summary>How many children at the front are conditionals: the ones an abort type watches.</summary>
    internal int leadingConditionals
    {
        get
        {
            int n = 0;
            while (n < _children.Count && _children[n] is ConditionalTask) n++;
            return n;
        }
    }
}
