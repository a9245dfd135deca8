namespace Loam;

/// <summary>A loaded scene: its root objects. Scenes are built from code by name.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
}
