using Loam;

namespace Game;

/// <summary>
/// The one component of its kind in a scene, reached through <see cref="Instance"/>: it registers when created
/// and forgets itself when removed. The value is held by the running host for its scene, so another scene or host
/// never reaches a manager it did not make. Subclasses that override <c>OnCreate</c> or <c>OnRemove</c> call the
/// base first.
/// </summary>
public abstract class LevelSingleton<T> : Component where T : LevelSingleton<T>
{
    private static readonly SceneSlot<T> Slot = new();

    public static T? Instance
    {
        get => Slot.Value;
        private set => Slot.Value = value;
    }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnRemove()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
