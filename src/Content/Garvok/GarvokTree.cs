/*
 * Parses the behaviour tree from JSON embedded in the assembly when Asset is first read, and gives
 * later readers the same object.
 */
using Loam.BehaviorTree;

namespace Content.Garvok;

/// <summary>Garvok's behaviour tree, read once from the file shipped inside this assembly (GarvokTree.json).</summary>
public static class GarvokTree
{
    public const string ResourceName = "Content.Garvok.GarvokTree.json";

    /// <summary>
    /// Lazy keeps a failure too: if Text or Parse throws, later reads of Asset rethrow that
    /// exception without trying again.
    /// </summary>
    private static readonly Lazy<TreeAsset> LazyAsset = new(() => TreeAsset.Parse(Text(), "GarvokTree"));

    public static TreeAsset Asset => LazyAsset.Value;

    public static string Text()
    {
        using var stream = typeof(GarvokTree).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The tree file '{ResourceName}' is not in the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
