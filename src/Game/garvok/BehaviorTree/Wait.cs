/*
 * Draws a random pause length at each start, then adds up frame time until that length is reached
 * or talking cuts it short.
 */
using Garvok.Manager;
using Loam;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Action;

/// <summary>Idles for a while between walks; ends at once when he starts talking.</summary>
public sealed class Wait : ActionTask
{
    /// <summary>
    /// Scales the default draw of 2 to 6 seconds down to 0.4 to 1.2.
    /// </summary>
    public const float TalkativeFactor = 0.2f;

    public SharedFloat waitTime = new();
    public float minWaitTime = 2f;
    public float maxWaitTime = 6f;
    private float _currentWaitTime;

    public override void OnStart()
    {
        // Time left from an earlier pause would shorten this one.
        _currentWaitTime = 0f;
        waitTime.value = Rand.Range(minWaitTime, maxWaitTime);
        if (Hud.GameManager.Instance is { strengthenIndex: Entity.Say.GarvokSayFunctionDefault.TalkativeStrengthen }) waitTime.value *= TalkativeFactor;
        GarvokManager.Instance?.animator?.Play(GarvokStates.Idle);
    }

    public override BehaviorStatus OnUpdate()
    {
        // Talking gives the same Success as a finished pause.
        if (GarvokManager.Instance is { isTalking: true }) return BehaviorStatus.Success;
        _currentWaitTime += Time.deltaTime;
        return _currentWaitTime >= waitTime.value ? BehaviorStatus.Success : BehaviorStatus.Running;
    }
}
