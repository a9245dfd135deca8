namespace Loam;

/// <summary>Assets by path: object templates (built once, on first load) and audio clips or any other asset.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object>> _factories = new();
    private readonly Dictionary<string, object> _loaded = new();

    public void Register(string path, object asset) => _loaded[path] = asset;

    /// <summary>Registers a template builder; it runs on the first load of the path and the result is kept.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> build)
    {
        _factories[path] = build;
        _loaded.Remove(path);
    }

    public bool Has(string path) => _loaded.ContainsKey(path) || _factories.ContainsKey(path);

    public IEnumerable<string> Paths => _loaded.Keys.Union(_factories.Keys);

    /// <summary>The asset at <paramref name="path"/>, or null when there is none or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset))
        {
            if (!_factories.TryGetValue(path, out var build)) return null;
            asset = build();
            if (asset is SceneObject so) MarkTemplate(so);
            _loaded[path] = asset;
        }
        return asset as T;
    }

    private static void MarkTemplate(SceneObject so)
    {
        so.isTemplate = true;
        foreach (var c in so.transform.children) MarkTemplate(c.gameObject);
    }
}

public static class Resources
{
    public static T? Load<T>(string path) where T : class => Host.Current.Resources.Load<T>(path);
}
