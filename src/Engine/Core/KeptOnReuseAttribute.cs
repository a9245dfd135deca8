namespace Loam;

/// <summary>
/// A field a pooled component keeps when it is reused instead of taking its template's value: a buffer that
/// belongs to this very object. The component's reuse hook decides what the kept value means for its next use.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public class KeptOnReuseAttribute : Attribute { }

/// <summary>
/// A spare a pooled component keeps for its next use, which that use may or may not take: something it would
/// otherwise make again (a material copy, a list of its own parts). It is not part of the component's state, a fresh
/// clone has none, and comparisons of clones leave it out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpareOnReuseAttribute : KeptOnReuseAttribute { }
