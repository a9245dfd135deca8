using Loam;

namespace Plant.Controller;

/// <summary>
/// Sends the animator back to its resting state once a one-shot state (a shot, a sun) has played through, so the
/// plant breathes again between actions and the next request of that state starts it afresh.
/// </summary>
public class IdleReturnController : Component
{
    public string idleState = "Idle";
    private Animator? _animator;

    protected override void OnFirstFrame() => _animator = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (_animator == null) return;
        var info = _animator.GetCurrentStateInfo(0);
        if (info.loop || !_animator.HasReached(0, 1f) || info.IsName(idleState)) return;
        if (_animator.HasState(0, idleState)) _animator.Play(idleState);
    }
}
