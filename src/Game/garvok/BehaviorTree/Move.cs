using Garvok.Manager;
using Garvok.Utils;
using Loam;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Action;

/// <summary>
/// A walk to a random spot more than 2 away. Success when it arrives (one more walk done, the time walked kept);
/// failure when another walk breaks it off (both counters back to 0) or no spot could be found.
/// </summary>
public sealed class Move : ActionTask
{
    public const float MinMoveTime = 3f;
    public const float MaxMoveTime = 8f;
    public const float MinDistance = 2f;
    public const float TalkativeFactor = 0.5f;

    public SharedBool isMoving = new();
    public SharedFloat currentMoveTime = new();
    public SharedInt successMoveCount = new();
    private float _moveTime;
    private bool _success;
    private bool _failure;
    // Only the walk this start began may report back; an older walk's kill must not fail this one.
    private int _walk;

    public float moveTime => _moveTime;

    public override void OnStart()
    {
        var garvok = GarvokManager.Instance;
        garvok?.animator?.Play(GarvokStates.Move);
        global::Utils.Debug.Log("开始移动", "行为树");
        isMoving.value = false;
        _success = false;
        _failure = false;
        _moveTime = Rand.Range(MinMoveTime, MaxMoveTime);
        if (Hud.GameManager.Instance is { strengthenIndex: Entity.Say.GarvokSayFunctionDefault.TalkativeStrengthen }) _moveTime *= TalkativeFactor;
        if (garvok == null || GarvokUtils.Instance is not { } utils) return;

        System.Numerics.Vector2 target;
        try { target = utils.GetProperDistance(MinDistance); }
        catch (InvalidOperationException e)
        {
            global::Utils.Debug.Log(e.Message, "行为树");
            return;
        }
        int walk = ++_walk;
        garvok.Move(target, _moveTime, false,
            () => { if (walk == _walk) _success = true; },
            () => { if (walk == _walk) _failure = true; });
    }

    public override BehaviorStatus OnUpdate()
    {
        var garvok = GarvokManager.Instance;
        isMoving.value = garvok is { isMoving: true };
        if (isMoving.value)
        {
            currentMoveTime.value += Time.deltaTime;
            return BehaviorStatus.Running;
        }
        if (_success)
        {
            successMoveCount.value++;
            return BehaviorStatus.Success;
        }
        if (_failure)
        {
            successMoveCount.value = 0;
            currentMoveTime.value = 0f;
        }
        return BehaviorStatus.Failure;
    }
}
