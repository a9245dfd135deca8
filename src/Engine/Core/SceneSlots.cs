/*
 * Indexes come from one process-wide counter, while each instance keeps its own array, grown only
 * when a non-null value needs it.
 */
namespace Loam;

/// <summary>A host's <see cref="SceneSlot{T}"/> values, by the slot's process-wide index.</summary>
internal sealed class SceneSlots
{
    private static int _count;
    private object?[] _values = new object?[64];

    internal static int NextIndex() => Interlocked.Increment(ref _count) - 1;

    public object? Get(int index) => index < _values.Length ? _values[index] : null;

    public void Set(int index, object? value)
    {
        if (index >= _values.Length)
        {
            if (value == null) return;
            // Setting index 64 on 64 entries grows the array to max(65, 128) = 128.
            Array.Resize(ref _values, Math.Max(index + 1, _values.Length * 2));
        }
        _values[index] = value;
    }

    public void Clear() => Array.Clear(_values);
}
