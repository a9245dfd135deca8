
namespace Loam.UI;

/// <summary>
/// The interface of one host: its root, its packages and the pointer's interface state. The boxes belong to the
/// scene they were made in: when a scene ends, everything on the root is disposed.
/// </summary>
public sealed class UIStage
{
    internal readonly Dictionary<string, Func<UIPackage>> definitions = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, UIPackage> packages = new(StringComparer.Ordinal);
    internal readonly HashSet<string> missingImages = new(StringComparer.Ordinal);
    internal readonly HashSet<string> missingChildren = new(StringComparer.Ordinal);
    private bool _attached;

    public UIRoot root { get; } = new();

    /// <summary>The host's stage, set up on first use: its input runs in the late phase of each frame.</summary>
    public static UIStage Of(Host host)
    {
        var stage = host.Service<UIStage>();
        if (!stage._attached) stage.Attach(host);
        return stage;
    }

    // Apart from Of, whose every call (the input's, each frame) would otherwise make the closure's frame.
    private void Attach(Host host)
    {
        _attached = true;
        host.GetSystem<UIInput>(FramePhase.Late);
        host.Scenes.Unloading += () => root.RemoveChildren(dispose: true);
    }
}
