using Loam;

namespace Zombie.Entity;

public abstract partial class ZombieEntity
{
    // Walking

    public virtual void ZombieStartMove()
    {
        if (disabledMove || isMove) return;
        OnZombieStartMove();
        PlayWalk(loseHead && HasState("DyingMove") ? "DyingMove" : HasState(moveAnimationName) ? moveAnimationName : "Idle");
        _walkStopped = false;
        if (_walk is { isRunning: true }) _walk.Resume(); else _walk = StartRoutine(WalkRoutine, ZombieMove());
    }

    // A walk routine ends once it has seen the last 5 % of its cycle. If the walk is still in that tail when the next
    // routine starts, the cycle starts over, so that every routine walks one whole cycle rather than a few frames.
    protected void PlayWalk(string state)
    {
        if (!HasState(state)) return;
        bool inTail = _animator!.GetCurrentStateInfo(0).IsName(state) && _animator.IsInCycleEnd(0, WalkCycleEnd);
        if (inTail) _animator.Play(state, 0, 0f);
        else _animator.Play(state);
    }

    public virtual void ZombieStopMove()
    {
        isMove = false;
        OnZombieStopMove();
        // The walk woken by ZombieStartMove is kept, parked until the next start; a kind's own walk ends here.
        _walkStopped = true;
        _walkStops++;
        StopRoutine("ZombieMove");
    }

    /// <summary>The walk, one cycle a wake: the body moves fast while the legs push (phase 0.3–0.6) and slow otherwise.</summary>
    public virtual IEnumerator<Wait> ZombieMove()
    {
        while (true)
        {
            while (_walkStopped && _walk != null) yield return Wait.Seconds(float.PositiveInfinity);
            int stops = _walkStops;
            isMove = true;
            OnZombieMove();
            float phase = 0f;
            while (true)
            {
                phase = NormalizedPhase();
                float f = phase < 0.3f ? 0.6f : phase < 0.6f ? 2f : 0.6f;
                transform.Translate(-(Time.deltaTime * speed * f), 0f, 0f);
                yield return Wait.NextFrame;
                if (_walkStops != stops) break; // stopped mid-cycle: the next start begins a cycle afresh
                if (phase >= WalkCycleEnd)
                {
                    if (Utils.Debug.Enabled) Utils.Debug.Log("移动速度" + speed, "僵尸");
                    isMove = false;
                    break;
                }
            }
            if (_walkStops != stops) continue;
            // Started by ZombieStartMove, it waits for the next cycle's wake; started by a kind's own walk, it ends.
            if (_walk == null) yield break;
            yield return Wait.Seconds(float.PositiveInfinity);
        }
    }
}
