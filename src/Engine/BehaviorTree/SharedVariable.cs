namespace Loam.BehaviorTree;

/// <summary>
/// A value that tasks of one tree share by name. A task field of a shared type is bound, when the tree is built,
/// to the tree's variable of that name (or of the name the tree data gives for the field); tasks that name the
/// same variable then read and write one value.
/// </summary>
public abstract class SharedVariable
{
    public string name { get; internal set; } = "";

    public abstract Type valueType { get; }

    /// <summary>The value as an object, for data and diagnostics.</summary>
    public abstract object boxedValue { get; set; }
}

/// <summary>A shared value of one type.</summary>
public abstract class SharedVariable<T> : SharedVariable where T : struct
{
    public T value;

    public override Type valueType => typeof(T);

    public override object boxedValue
    {
        get => value;
        set => this.value = (T)value;
    }

    public override string ToString() => $"{name} = {value}";
}
