using Loam;

namespace Game;

/// <summary>
/// The one component of its kind in a scene, reached through <see cref="Instance"/>: it registers when created
/// and forgets itself when its scene ends, so nothing keeps reaching a removed manager. Subclasses that override
/// <c>OnCreate</c> or <c>OnRemove</c> call the base first.
/// </summary>
public abstract class LevelSingleton<T> : Component where T : LevelSingleton<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnRemove()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
