using System.Reflection;

namespace Loam;

/// <summary>
/// One running game: clock, random source, scenes, resources, input and the frame loop. One frame runs, in order:
/// first-frame hooks and per-frame steps of components; routines whose waits have passed; due delayed calls;
/// tweens; physics contacts; the late phase (UI input); then queued destruction and any scene load.
/// </summary>
public sealed class Host
{
    private static Host? _current;
    private readonly List<IFrameSystem>[] _systems = { new(), new(), new() };
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>The running host. A default one is made on first use so that plain code works outside a loop.</summary>
    public static Host Current
    {
        get => _current ??= new Host(0);
        private set => _current = value;
    }

    public Host(int seed = 0)
    {
        Clock = new Clock();
        Random = new RandomSource(seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneDirector(this);
        Resources = new ResourceStore();
        Input = new InputState();
        Faults = new FaultReporter(Clock);
        // A pause and a fast-forward belong to the scene they were set in.
        Scenes.Unloading += () => { paused = false; stepsPerFrame = 1; };
        // A count belongs with the scene it happened in.
        Scenes.Unloading += Faults.Flush;
    }

    /// <summary>Makes this the host that static facades (Time, Rand, Resources, …) talk to.</summary>
    public Host MakeCurrent()
    {
        Current = this;
        return this;
    }

    public Clock Clock { get; }
    public RandomSource Random { get; }
    public SceneDirector Scenes { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }

    /// <summary>Where caught exceptions are said once and counted after; the desktop flushes it as it closes.</summary>
    public FaultReporter Faults { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal SceneSlots Slots { get; } = new();
    internal ObjectPool Pool { get; } = new();

    private bool _pooling = true;

    /// <summary>Whether clones of pooled templates are reused; off, every Instantiate makes a fresh clone.</summary>
    public bool pooling
    {
        get => _pooling;
        set
        {
            _pooling = value;
            if (!value) Pool.Clear();
        }
    }

    public bool QuitRequested { get; internal set; }

    /// <summary>
    /// While set, a step runs no game step: no per-frame steps but those of <see cref="IRunsWhilePaused"/>
    /// components, no routines, delayed calls, physics or scaled tweens, and game time stands still; the input,
    /// the interface's input and unscaled tweens go on. Set during a step, it takes effect from the next one.
    /// </summary>
    public bool paused { get; set; }

    private int _stepsPerFrame = 1;

    /// <summary>Whole game steps of the same length run by one <see cref="Step"/> (2 fast-forwards), so a game
    /// step is the same at every speed and the same input gives the same game.</summary>
    public int stepsPerFrame
    {
        get => _stepsPerFrame;
        set => _stepsPerFrame = Math.Clamp(value, 1, 4);
    }

    /// <summary>Figures for tests and the benchmark: components with a per-frame step, live routines, pending delayed calls.</summary>
    public (int updating, int routines, int invokes) Counts => (Lifecycle.UpdatingCount, Routines.Count, Invokes.Count);

    /// <summary>The single system of that type, created in <paramref name="phase"/> on first use.</summary>
    public T GetSystem<T>(FramePhase phase) where T : class, IFrameSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _systemsByType[typeof(T)] = created;
        _systems[(int)phase].Add(created);
        return created;
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>A per-host shared object (a registry of renderers, a mixer backend), created on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    /// <summary>The components with a per-frame step, in the order a frame visits them (removed ones left out).</summary>
    public void CopyUpdateOrder(List<Component> into) => Lifecycle.CopyUpdating(into);

    /// <summary>Loads the first scene now, before the first frame.</summary>
    public void Start(string sceneName)
    {
        MakeCurrent();
        if (!Scenes.IsRegistered(sceneName)) throw new InvalidOperationException($"No scene named '{sceneName}' is registered.");
        Scenes.LoadNow(sceneName);
    }

    /// <summary>Advances one frame by <paramref name="unscaledDt"/> seconds.</summary>
    public void Step(float unscaledDt)
    {
        MakeCurrent();
        if (paused)
        {
            PausedStep(unscaledDt);
            return;
        }
        // Each game step sees the same input; only the first sees its presses go down.
        for (int s = 0; s < _stepsPerFrame && (s == 0 || (!paused && !QuitRequested)); s++)
            GameStep(unscaledDt, s == 0 ? unscaledDt : 0f);
    }

    private void GameStep(float gameDt, float unscaledDt)
    {
        Clock.AdvanceGame(gameDt, unscaledDt);
        Input.BeginFrame();
        Lifecycle.RunFrame();
        Routines.Step();
        Invokes.Step();
        StepSystems(pausedStep: false);
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Faults.EndStep();
    }

    private void PausedStep(float unscaledDt)
    {
        Clock.AdvancePaused(unscaledDt);
        Input.BeginFrame();
        Lifecycle.RunPausedFrame();
        StepSystems(pausedStep: true);
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Faults.EndStep();
    }

    private void StepSystems(bool pausedStep)
    {
        for (int p = 0; p < _systems.Length; p++)
        {
            var list = _systems[p];
            for (int i = 0; i < list.Count; i++)
            {
                if (pausedStep && !list[i].RunsWhilePaused) continue;
                try { list[i].Step(this); }
                catch (Exception e) { Faults.Report(e, list[i].GetType().Name); }
            }
        }
    }

    internal void QueueStart(Component c) => Lifecycle.QueueStart(c);

    internal static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
