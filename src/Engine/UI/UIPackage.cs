namespace Loam.UI;

/// <summary>A picture of a package: its sprite and, for panels that stretch, its nine-slice borders.</summary>
public sealed record UIPackageImage(string name, Sprite sprite, UISlice? slice = null);

/// <summary>
/// A named set of interface components and images. Content defines a package under a path
/// (<see cref="Define"/>); the game adds it by that path and makes components from it by name. Each call to
/// <see cref="CreateObject(string)"/> builds a fresh tree. A missing package, component or image is a content
/// error: logged by name, and null comes back so the game goes on.
/// </summary>
public sealed class UIPackage
{
    private readonly Dictionary<string, Func<UIPackage, UIComponent>> _components = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UIPackageImage> _images = new(StringComparer.Ordinal);

    public UIPackage(string name) => this.name = name;

    public string name { get; }
    public string path { get; internal set; } = "";

    public void AddComponent(string componentName, Func<UIPackage, UIComponent> build) => _components[componentName] = build;
    public void AddImage(string imageName, Sprite sprite, UISlice? slice = null) => _images[imageName] = new UIPackageImage(imageName, sprite, slice);

    public bool HasComponent(string componentName) => _components.ContainsKey(componentName);
    public UIPackageImage? GetImage(string imageName) => _images.GetValueOrDefault(imageName);

    /// <summary>A new tree of the named component, or null (logged) when the package has none.</summary>
    public UIComponent? CreateObject(string componentName)
    {
        if (!_components.TryGetValue(componentName, out var build))
        {
            Log.Error($"Interface: package '{name}' has no component '{componentName}'.");
            return null;
        }
        var made = build(this);
        made.package = this;
        made.resourceName = componentName;
        if (made.name.Length == 0) made.name = componentName;
        return made;
    }

    // The running host's packages.

    /// <summary>Makes the package at <paramref name="packagePath"/> available to <see cref="AddPackage"/> on this host.</summary>
    public static void Define(Host host, string packagePath, Func<UIPackage> build) => UIStage.Of(host).definitions[packagePath] = build;

    /// <summary>Adds the package defined at the path (once; later calls return the same package), or null when none is.</summary>
    public static UIPackage? AddPackage(string packagePath)
    {
        var stage = UIStage.Of(Host.Current);
        foreach (var p in stage.packages.Values)
            if (p.path == packagePath) return p;
        if (!stage.definitions.TryGetValue(packagePath, out var build))
        {
            Log.Error($"Interface: no package is defined at '{packagePath}'.");
            return null;
        }
        var package = build();
        package.path = packagePath;
        stage.packages[package.name] = package;
        return package;
    }

    public static UIPackage? GetByName(string packageName) => UIStage.Of(Host.Current).packages.GetValueOrDefault(packageName);

    /// <summary>A new component from an added package, or null (logged) when the package or component is missing.</summary>
    public static UIComponent? CreateObject(string packageName, string componentName)
    {
        var package = GetByName(packageName);
        if (package == null)
        {
            Log.Error($"Interface: package '{packageName}' has not been added, so its component '{componentName}' cannot be made.");
            return null;
        }
        return package.CreateObject(componentName);
    }

    /// <summary>A package image by name.</summary>
    public static UIPackageImage? GetImage(string packageName, string imageName) => GetByName(packageName)?.GetImage(imageName);

    /// <summary>
    /// An image by "ui://Package/name", or by plain name in <paramref name="preferred"/> then in every added
    /// package. Empty names find nothing, quietly; a name that no package has is warned about once.
    /// </summary>
    public static UIPackageImage? FindImage(string url, UIPackage? preferred = null)
    {
        if (string.IsNullOrEmpty(url)) return null;
        var stage = UIStage.Of(Host.Current);
        UIPackageImage? found = null;
        if (url.StartsWith("ui://", StringComparison.Ordinal))
        {
            int slash = url.IndexOf('/', 5);
            if (slash > 5 && stage.packages.TryGetValue(url[5..slash], out var p)) found = p.GetImage(url[(slash + 1)..]);
        }
        else
        {
            found = preferred?.GetImage(url);
            if (found == null)
                foreach (var p in stage.packages.Values)
                    if ((found = p.GetImage(url)) != null) break;
        }
        if (found == null && stage.missingImages.Add(url)) Log.Warning($"Interface: no package has an image '{url}'; its loader stays empty.");
        return found;
    }
}
