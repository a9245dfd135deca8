using Garvok.Entity;
using Garvok.Enum;
using Garvok.Manager;
using Loam;
using Loam.BehaviorTree;

namespace Garvok.BehaviorTree.Action;

/// <summary>
/// Speaks the line <see cref="Assign"/> granted: a kind drawn by the tree's weights, a line of that kind pushed into
/// the talk queue, then running through that line's talk phase.
/// </summary>
public sealed class Task : ActionTask
{
    public SharedInt normalWeight = new();
    public SharedInt effectWeight = new();
    public SharedInt selectWeight = new();
    public SharedBool canHasTask = new();
    private GarvokSayEntity? _currentTask;

    public override void OnStart()
    {
        var garvok = GarvokManager.Instance;
        if (garvok == null) return;
        if (canHasTask.value)
        {
            int normal = Math.Max(0, normalWeight.value), effect = Math.Max(0, effectWeight.value), select = Math.Max(0, selectWeight.value);
            var kind = ChooseKind(normal, effect, select, Rand.Range(0, normal + effect + select));
            garvok.TalkPush(garvok.GetRandomGarvokSay(kind));
            _currentTask = garvok.currentGarvokSayEntity;
            canHasTask.value = false;
            global::Utils.Debug.Log("任务加入队列", "行为树");
        }
        garvok.animator?.Play(GarvokStates.Talk);
    }

    public override BehaviorStatus OnUpdate()
    {
        var garvok = GarvokManager.Instance;
        if (garvok == null || !garvok.isTalking) return BehaviorStatus.Success;
        if (_currentTask == garvok.currentGarvokSayEntity && garvok.currentGarvokSayFunction is not { isAfter: true })
        {
            garvok.animator?.Play(GarvokStates.Talk);
            return BehaviorStatus.Running;
        }
        _currentTask = garvok.currentGarvokSayEntity;
        return BehaviorStatus.Success;
    }

    /// <summary>
    /// The kind for a draw in [0, normal + effect + select): the normal weight's share first, then the effect's,
    /// and the rest (or any draw when every weight is 0) a question. Negative weights count as 0.
    /// </summary>
    public static SayType ChooseKind(int normal, int effect, int select, int draw)
    {
        normal = Math.Max(0, normal);
        effect = Math.Max(0, effect);
        if (draw < normal) return SayType.Normal;
        if (draw - normal < effect) return SayType.Effect;
        return SayType.Select;
    }
}
