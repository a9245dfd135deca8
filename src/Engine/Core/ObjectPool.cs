namespace Loam;

/// <summary>
/// Destroyed clones of pooled templates, per template. An object goes back after its whole removal (hooks run,
/// routines stopped, out of the scene) and becomes available only once that frame's destruction is over, so a
/// removal hook that clones never gets back an object still being taken apart.
/// </summary>
internal sealed class ObjectPool
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _released = new();

    public void Release(SceneObject obj)
    {
        Bump(obj);
        _released.Add(obj);
    }

    /// <summary>What went back during this frame's destruction is handed out from now on.</summary>
    public void Settle()
    {
        if (_released.Count == 0) return;
        foreach (var obj in _released)
        {
            var template = obj.poolTemplate!;
            if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Stack<SceneObject>();
            stack.Push(obj);
        }
        _released.Clear();
    }

    public SceneObject? Take(SceneObject template) =>
        _free.TryGetValue(template, out var stack) && stack.Count > 0 ? stack.Pop() : null;

    public void Clear()
    {
        _free.Clear();
        _released.Clear();
    }

    private static void Bump(SceneObject obj)
    {
        obj.lease++;
        foreach (var child in obj.transform.children) Bump(child.gameObject);
    }
}
