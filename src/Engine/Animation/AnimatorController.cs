namespace Loam;

/// <summary>
/// The set of states an animator can play (one layer). A shared asset: every animator using it keeps its own
/// playback. The first state added is the default, entered when nothing has been played yet.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new();
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    internal readonly HashSet<string> warnedMissing = new();
    private BindingPlan? _plan;

    public AnimatorController(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public AnimatorState? defaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorController AddState(string stateName, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_byName.ContainsKey(stateName)) throw new ArgumentException($"Controller '{name}' already has a state '{stateName}'.");
        var state = new AnimatorState(_states.Count, stateName, clip, float.IsFinite(speed) ? speed : 1f);
        _states.Add(state);
        _byName[stateName] = state;
        _byHash.TryAdd(state.nameHash, state);
        return this;
    }

    /// <summary>The parts and properties its states animate, shared by every animator on it; redone when states are added.</summary>
    internal BindingPlan plan => _plan is { } p && p.stateCount == _states.Count ? p : _plan = new BindingPlan(_states, _plan);

    public bool HasState(string stateName) => _byName.ContainsKey(stateName);
    public bool HasState(int nameHash) => _byHash.ContainsKey(nameHash);

    public AnimatorState? Find(string stateName) => _byName.GetValueOrDefault(stateName);
    public AnimatorState? Find(int nameHash) => _byHash.GetValueOrDefault(nameHash);

    public override string ToString() => name;
}
