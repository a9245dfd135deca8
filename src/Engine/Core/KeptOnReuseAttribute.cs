namespace Loam;

/// <summary>
/// A field a pooled component keeps when it is reused instead of taking its template's value: a buffer that
/// belongs to this very object. The component's reuse hook decides what the kept value means for its next use.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute { }
