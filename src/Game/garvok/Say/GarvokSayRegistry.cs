namespace Garvok.Entity.Say;

/// <summary>
/// Which behaviour class performs a line, by the class name the manager builds from the line's kind and id. It
/// knows exactly the lines with a trick of their own; every other name, and a listed name whose class is not
/// written yet, gets <see cref="GarvokSayFunctionDefault"/>. The shared registry is built once, on first use.
/// </summary>
public sealed class GarvokSayRegistry
{
    public const string Namespace = "Garvok.Entity.Say.";

    /// <summary>Every line with a trick of its own: the questions, the normal lines and the effect lines.</summary>
    public static readonly IReadOnlyList<string> ClassNames = BuildNames();

    private static readonly Lazy<GarvokSayRegistry> LazyShared = new(() =>
        new GarvokSayRegistry(name => typeof(GarvokSayFunction).Assembly.GetType(name)));

    private readonly Dictionary<string, Type> _classes = new(StringComparer.Ordinal);

    /// <param name="find">Finds the class of a listed name, or null while it does not exist.</param>
    public GarvokSayRegistry(Func<string, Type?> find)
    {
        foreach (var name in ClassNames)
        {
            var type = find(name);
            if (type != null && typeof(GarvokSayFunction).IsAssignableFrom(type) && !type.IsAbstract) _classes[name] = type;
        }
    }

    public static GarvokSayRegistry Shared => LazyShared.Value;

    /// <summary>The listed names that have a class of their own.</summary>
    public IReadOnlyCollection<string> classNames => _classes.Keys;

    public static bool IsListed(string className) => ClassNames.Contains(className);

    /// <summary>The class for a name, or null when the default behaviour performs it.</summary>
    public Type? Find(string className) => _classes.GetValueOrDefault(className);

    public Type Resolve(string className) => Find(className) ?? typeof(GarvokSayFunctionDefault);

    private static string[] BuildNames()
    {
        var names = new List<string>();
        for (int id = 1; id <= 5; id++) names.Add(Namespace + "Select.GarvokSay" + id);
        foreach (int id in new[] { 5, 7, 8, 9, 11, 14 }) names.Add(Namespace + "Normal.GarvokSay" + id);
        for (int id = 1; id <= 14; id++) names.Add(Namespace + "Effect.GarvokSay" + id);
        return names.ToArray();
    }
}
