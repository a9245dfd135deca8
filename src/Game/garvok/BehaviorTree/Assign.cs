using Garvok.Manager;
using Loam;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Action;

/// <summary>
/// The decision to speak. Every <see cref="intervalTime"/> seconds of silence it tests once, with a chance that
/// grows with the time walked and the walks completed since his last line; a pass hands a line over to
/// <see cref="Task"/> through <c>canHasTask</c> and starts the counters again. With the talkative power-up his rests
/// are a fifth as long, so he tests every <see cref="talkativeIntervalTime"/> instead, each test keeping the plain
/// interval's chance: as many tries in a rest as without it, or the short rests would cancel the higher chance.
/// </summary>
public sealed class Assign : ConditionalTask
{
    public const float DefaultInterval = 0.5f;
    public const float PerSecondWalked = 1f / 100f;
    public const float PerWalkDone = 0.15f;
    public const float TalkativeFactor = 1.5f;

    public const float DefaultTalkativeInterval = DefaultInterval * Wait.TalkativeFactor;

    public float intervalTime = DefaultInterval;
    public float talkativeIntervalTime = DefaultTalkativeInterval;
    private float _currentIntervalTime;
    public SharedFloat currentMoveTime = new();
    public SharedInt successMoveCount = new();
    public SharedBool canHasTask = new();
    private BehaviorTreeComponent? _tree;

    public override void OnAwake() => _tree = owner;

    public override void OnStart()
    {
        _currentIntervalTime = 0f;
        if (intervalTime <= 0f) intervalTime = DefaultInterval;
        if (talkativeIntervalTime <= 0f) talkativeIntervalTime = DefaultTalkativeInterval;
    }

    public override BehaviorStatus OnUpdate()
    {
        var garvok = GarvokManager.Instance;
        if (garvok == null) return BehaviorStatus.Failure;
        if (garvok.isTalking || canHasTask.value) return BehaviorStatus.Success;

        _currentIntervalTime += Time.deltaTime;
        if (_currentIntervalTime < (Talkative ? talkativeIntervalTime : intervalTime)) return BehaviorStatus.Failure;
        _currentIntervalTime = 0f;
        global::Utils.Debug.Log("尝试进入可获取任务状态", "行为树");

        if (Rand.Range(0f, 1f) > Threshold()) return BehaviorStatus.Failure;
        canHasTask.value = true;
        currentMoveTime.value = 0f;
        successMoveCount.value = 0;
        return BehaviorStatus.Success;
    }

    /// <summary>The chance of this test: the interval times the walking done since the last line.</summary>
    public float Threshold()
    {
        float walked = _tree?.GetVariable<SharedFloat>("currentMoveTime")?.value ?? 0f;
        int walks = _tree?.GetVariable<SharedInt>("successMoveCount")?.value ?? 0;
        float threshold = intervalTime * (walked * PerSecondWalked + walks * PerWalkDone);
        if (Talkative) threshold *= TalkativeFactor;
        return threshold;
    }

    private static bool Talkative => Hud.GameManager.Instance is { strengthenIndex: Entity.Say.GarvokSayFunctionDefault.TalkativeStrengthen };
}
