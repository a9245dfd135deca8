namespace Loam;

/// <summary>Assets by path: object templates (built once, on first load) and audio clips or any other asset.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object>> _factories = new();
    private readonly Dictionary<string, object> _loaded = new();
    private readonly List<(string prefix, Func<string, object?> resolve)> _resolvers = new();
    private readonly HashSet<string> _unresolved = new();
    private readonly HashSet<string> _reported = new();

    public void Register(string path, object asset) => _loaded[path] = asset;

    /// <summary>Registers a template builder; it runs on the first load of the path and the result is kept.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> build)
    {
        _factories[path] = build;
        _loaded.Remove(path);
    }

    /// <summary>
    /// Makes assets under a folder on demand: a load of a path starting with <paramref name="prefix"/> that is not
    /// registered asks <paramref name="resolve"/> once; what it returns is kept, and a null answer is remembered too.
    /// </summary>
    public void RegisterResolver(string prefix, Func<string, object?> resolve)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        _resolvers.Add((prefix, resolve));
    }

    public bool Has(string path) => _loaded.ContainsKey(path) || _factories.ContainsKey(path);

    public IEnumerable<string> Paths => _loaded.Keys.Union(_factories.Keys);

    /// <summary>
    /// The asset at <paramref name="path"/>, or null when there is none or it is of another type; in development
    /// mode that is said once per path, since a mistyped path otherwise only shows as something missing in play.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset))
        {
            if (_factories.TryGetValue(path, out var build)) asset = build();
            else asset = Resolve(path);
            if (asset == null)
            {
                if (Application.isEditor && _reported.Add(path)) Log.Warning($"No resource at '{path}'.");
                return null;
            }
            if (asset is SceneObject so) MarkTemplate(so);
            _loaded[path] = asset;
        }
        if (asset is T typed) return typed;
        if (Application.isEditor && _reported.Add(path))
            Log.Warning($"The resource at '{path}' holds {asset.GetType().Name}, not {typeof(T).Name}.");
        return null;
    }

    private object? Resolve(string path)
    {
        if (_unresolved.Contains(path)) return null;
        foreach (var (prefix, resolve) in _resolvers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var asset = resolve(path);
            if (asset != null) return asset;
        }
        _unresolved.Add(path);
        return null;
    }

    private static void MarkTemplate(SceneObject so)
    {
        so.isTemplate = true;
        foreach (var c in so.transform.children) MarkTemplate(c.gameObject);
    }
}
