using Loam;

namespace Garvok.Entity.Say;

/// <summary>
/// The behaviour that performs one line, made for that line on a fresh object and destroyed after it. A line
/// passes through the talk phase (text up, voice playing, answer awaited), the after phase and the removal delay.
/// The hooks, in the order they can run: OnCondition (on a throw-away instance), OnAwake (creation), OnActivation
/// (the line starts), OnStart (first frame), OnUpdate (every frame), OnYesComplete or OnNoComplete (an answer),
/// OnComplete (end of the talk), OnAfterSayStart, OnAfterSayEnd, OnEnd (removal).
/// </summary>
public abstract class GarvokSayFunction : SayFrameComponent
{
    /// <summary>A talk phase without a time limit: it lasts until the voice stops, or for a question until answered.</summary>
    public const float Unlimited = -1f;

    public bool isTalk;
    public float sayDuration = Unlimited;
    public float sayCurrentTime;
    public GarvokSayEntity? garvokSayEntity;
    public bool available;
    public bool isAfter;
    public float afterDuration;
    public float afterCurrentTime;
    public bool isBeforeDestroy;
    public float beforeDestroyDuration;
    public float beforeDestroyCurrentTime;
    public bool selected;

    public abstract bool OnCondition();
    public abstract void OnAwake();
    public abstract void OnStart();
    public abstract void OnActivation();
    public new abstract void OnUpdate();
    public abstract void OnComplete();
    public abstract void OnYesComplete();
    public abstract void OnNoComplete();
    public abstract void OnAfterSayStart();
    public abstract void OnAfterSayEnd();
    public abstract void OnEnd();

    public abstract void Activation();
    public abstract void SelectYes();
    public abstract void SelectNo();
    public abstract void StartDestroy();
    public abstract void SayEnd();
    public abstract void AfterEnd();
    public abstract SceneObject? GetBulletPrefab(string name);

    private protected sealed override void Created() => OnAwake();
}
