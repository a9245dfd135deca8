using Garvok.Enum;
using Garvok.Manager;
using Loam;

namespace Garvok.Entity.Say;

/// <summary>
/// The timing every line shares: the talk phase ends when the voice stops, after a fixed time, or for a question
/// on an answer or its time-out; then the after phase, the follow-up and the hand-over to the next line; then the
/// removal delay. The numbered lines derive from it and only override hooks.
/// </summary>
public class GarvokSayFunctionDefault : GarvokSayFunction
{
    /// <summary>How long a line without a voice clip stays up.</summary>
    public const float SilentSayDuration = 5f;
    public const int TalkativeStrengthen = 3;
    public const int SunPerLine = 50;
    public const string BulletRoot = Game.ResourcePaths.GarvokBulletRoot;

    /// <summary>Garvok's body, which the tricks move by tweening it; taken on the first frame.</summary>
    protected Rigidbody2D? _rigidbody;

    private bool _removed;

    private bool IsSelect => garvokSayEntity is { type: SayType.Select };

    public override bool OnCondition() => true;
    public override void OnAwake() { }
    public override void OnStart() { }
    public override void OnActivation() { }
    public override void OnUpdate() { }
    public override void OnComplete() { }
    public override void OnYesComplete() { }
    public override void OnNoComplete() { }
    public override void OnAfterSayStart() { }
    public override void OnAfterSayEnd() { }
    public override void OnEnd() { }

    public override void Activation()
    {
        var manager = GarvokManager.Instance;
        if (Hud.GameManager.Instance is { strengthenIndex: TalkativeStrengthen }) Hud.SunManager.Instance?.ChangeSun(SunPerLine);

        var entry = garvokSayEntity;
        if (entry?.skinName != null) manager?.ChangeSkin(entry.skinName);

        var clip = Garvok.Utils.GarvokUtils.Instance?.GetGarvokSaySound(entry);
        manager?.SetVoice(clip);

        if (IsSelect)
        {
            if (entry!.limitTime > 0f) sayDuration = entry.limitTime + (sayDuration > 0f ? sayDuration : 0f);
            else sayDuration = Unlimited;
        }
        if (clip == null && sayDuration == Unlimited) sayDuration = SilentSayDuration;

        available = true;
        OnActivation();
    }

    private protected override void FirstFrame()
    {
        _rigidbody = GarvokManager.Instance?.rigidbody2D;
        isTalk = true;
        OnStart();
    }

    private protected override void Frame()
    {
        if (!available) return;
        float dt = Time.deltaTime;

        if (isBeforeDestroy && !_removed)
        {
            beforeDestroyCurrentTime += dt;
            if (beforeDestroyCurrentTime >= beforeDestroyDuration)
            {
                _removed = true;
                OnEnd();
                SceneObject.Destroy(gameObject);
            }
        }

        if (isAfter)
        {
            afterCurrentTime += dt;
            if (afterCurrentTime >= afterDuration) AfterEnd();
        }

        if (isTalk)
        {
            sayCurrentTime += dt;
            if (sayDuration != Unlimited && sayCurrentTime >= sayDuration) TimeOut();
            if (sayDuration == Unlimited && !IsSelect && !VoicePlaying) TimeOut();
        }

        OnUpdate();
    }

    private static bool VoicePlaying => GarvokManager.Instance?.audioSource is { } voice && voice.IsAlive() && voice.isPlaying;

    /// <summary>The talk phase has run out: a question takes its default answer, any other line just ends.</summary>
    public void TimeOut()
    {
        if (IsSelect)
        {
            if (garvokSayEntity!.defaultOption) SelectYes();
            else SelectNo();
        }
        else SayEnd();
    }

    public override void SelectYes() => Select(yes: true);
    public override void SelectNo() => Select(yes: false);

    // An answer counts once, and only while the question is up: a click meant for the last question, arriving
    // before this one's first frame, is not taken as its answer.
    private void Select(bool yes)
    {
        if (selected || !isTalk) return;
        selected = true;
        global::Utils.Debug.Log(yes ? "选择是" : "选择否", "格沃");
        if (yes) OnYesComplete();
        else OnNoComplete();
        var entry = garvokSayEntity;
        int group = entry == null ? 0 : yes ? entry.optionAGroupId : entry.optionBGroupId;
        var manager = GarvokManager.Instance;
        if (group > 0 && manager != null) manager.TalkPush(manager.GetGarvokSay(group, SayType.Option, false));
        SayEnd();
    }

    public override void StartDestroy() => isBeforeDestroy = true;

    public override void SayEnd()
    {
        // The talk ends once; a second call would run the end-of-talk tricks again.
        if (!isTalk) return;
        OnComplete();
        if (afterDuration > 0f) GarvokManager.Instance?.CloseGarvokSayDialogUI();
        isTalk = false;
        isAfter = true;
        OnAfterSayStart();
    }

    public override void AfterEnd()
    {
        if (!isAfter) return;
        OnAfterSayEnd();
        var manager = GarvokManager.Instance;
        var entry = garvokSayEntity;
        if (manager != null && entry is { nextGroupId: > 0 })
        {
            var next = manager.GetGarvokSay(entry.nextGroupId, entry.nextType, false);
            switch (entry.nextTrigger)
            {
                case NextTrigger.Immediate: manager.TalkPush(next); break;
                case NextTrigger.GlobalQueue: manager.PredictionTalkPush(next, true); break;
                case NextTrigger.TypeQueue: manager.PredictionTalkPush(next, false); break;
            }
        }
        isAfter = false;
        manager?.TalkNext();
    }

    public override SceneObject? GetBulletPrefab(string name) => Resources.Load<SceneObject>(Game.ResourcePaths.GarvokBullet(name));
}
