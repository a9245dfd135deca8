namespace Loam;

/// <summary>What an animator is playing on a layer, as read by the game. The default value means nothing plays.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        _name = state.name;
        nameHash = state.nameHash;
        length = state.clip.length;
        loop = state.clip.loop;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
    }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string name => _name ?? "";
    public int nameHash { get; }
    public int shortNameHash => nameHash;
    /// <summary>Cycles played: 0 at the start, 1 after one clip length, and on past 1 for looping and non-looping states alike.</summary>
    public float normalizedTime { get; }
    /// <summary>The clip's length in seconds (not divided by the speed).</summary>
    public float length { get; }
    public bool loop { get; }
    /// <summary>The state's speed times the animator's speed.</summary>
    public float speed { get; }

    public bool IsName(string stateName) => _name != null && stateName == _name;
    public bool IsName(int hash) => _name != null && hash == nameHash;
}
