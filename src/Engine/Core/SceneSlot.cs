namespace Loam;

/// <summary>
/// One value held by the running host for its current scene: each host keeps its own, and it is forgotten when
/// the scene ends (after the scene's objects are removed), so a later scene or host never reads what an earlier
/// one left. A read is an array index on <see cref="Host.Current"/>: cheap enough for every frame.
/// </summary>
public sealed class SceneSlot<T> where T : class
{
    private readonly int _index = SceneSlots.NextIndex();

    public T? Value
    {
        get => Host.Current.Slots.Get(_index) as T;
        set => Host.Current.Slots.Set(_index, value);
    }
}
