using Loam;

namespace Garvok.Entity.Say;

/// <summary>
/// Hands the engine's creation, first-frame and per-frame hooks to a line's behaviour under names of its own, so
/// that the behaviour's own hooks can be called OnStart and OnUpdate as the lines' classes expect.
/// </summary>
public abstract class SayFrameComponent : Component
{
    protected sealed override void OnCreate() => Created();
    protected sealed override void OnFirstFrame() => FirstFrame();
    protected sealed override void OnUpdate() => Frame();

    private protected abstract void Created();
    private protected abstract void FirstFrame();
    private protected abstract void Frame();
}
