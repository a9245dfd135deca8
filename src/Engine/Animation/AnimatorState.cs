namespace Loam;

/// <summary>One named state of a controller: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip, float speed)
    {
        this.index = index;
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
        this.speed = speed;
    }

    internal readonly int index;
    public string name { get; }
    public int nameHash { get; }
    public AnimationClip clip { get; }
    public float speed { get; }
    public override string ToString() => name;
}
