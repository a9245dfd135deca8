using Loam;
using Loam.BehaviorTree;
using Loam.Testing;

namespace Engine.Tests.BehaviorTree;

/// <summary>
/// Small tasks that write every hook into a journal, and a host with one tree on one object. A task's
/// <c>script</c> lists what it answers on its ticks: S success, F failure, R running; the last letter repeats.
/// </summary>
public static class TreeKit
{
    public static readonly List<string> Journal = new();

    public static TaskCatalog Catalog() => TaskCatalog.WithBuiltIns()
        .Add<Step>("Step")
        .Add<Check>("Check")
        .Add<Raise>("Raise")
        .Add<Settings>("Settings")
        .Add<Faulty>("Faulty");

    public static (TestHost host, BehaviorTreeComponent tree) Run(string json)
    {
        Journal.Clear();
        Log.WriteToConsole = false;
        var host = TestHost.Create().WithScene("Tree", _ => { });
        var obj = new SceneObject("Thinker");
        obj.SetActive(false);
        var tree = obj.AddComponent<BehaviorTreeComponent>();
        tree.asset = TreeAsset.Parse(json, "test");
        tree.catalog = Catalog();
        obj.SetActive(true);
        return (host, tree);
    }

    /// <summary>A tree file with a root node and optional variables.</summary>
    public static string File(string root, string variables = "[]") => $$"""{ "name": "test", "variables": {{variables}}, "root": {{root}} }""";

    public static string Node(string task, string label, string extra = "") =>
        $$"""{ "task": "{{task}}", "label": "{{label}}"{{(extra.Length > 0 ? ", " + extra : "")}} }""";

    public static string Composite(string task, string label, params string[] children) =>
        $$"""{ "task": "{{task}}", "label": "{{label}}", "children": [ {{string.Join(", ", children)}} ] }""";

    public static string Scripted(string label, string script, string task = "Step") =>
        Node(task, label, $$""" "properties": { "script": "{{script}}" } """);

    public static int Count(string entry) => Journal.Count(e => e == entry);

    private static BehaviorStatus Letter(string script, ref int tick)
    {
        char c = script.Length == 0 ? 'S' : script[Math.Min(tick, script.Length - 1)];
        tick++;
        return c switch { 'R' => BehaviorStatus.Running, 'F' => BehaviorStatus.Failure, _ => BehaviorStatus.Success };
    }

    public sealed class Step : ActionTask
    {
        public string script = "S";
        private int _tick;

        public override void OnAwake() => Journal.Add(label + ":awake");
        public override void OnStart()
        {
            _tick = 0;
            Journal.Add(label + ":start");
        }
        public override BehaviorStatus OnUpdate()
        {
            var s = Letter(script, ref _tick);
            Journal.Add($"{label}:{s}");
            return s;
        }
        public override void OnEnd() => Journal.Add(label + ":end");
        public override void OnPause(bool paused) => Journal.Add(label + (paused ? ":pause" : ":resume"));
    }

    /// <summary>A condition read from a shared bool, so a test can change it between frames.</summary>
    public sealed class Check : ConditionalTask
    {
        public SharedBool flag = new();

        public override void OnStart() => Journal.Add(label + ":start");
        public override BehaviorStatus OnUpdate()
        {
            Journal.Add($"{label}:tick");
            return flag.value ? BehaviorStatus.Success : BehaviorStatus.Failure;
        }
        public override void OnEnd() => Journal.Add(label + ":end");
    }

    /// <summary>Adds to a shared int and succeeds, so two tasks can be seen sharing one variable.</summary>
    public sealed class Raise : ActionTask
    {
        public SharedInt counter = new();
        public int by = 1;

        public override BehaviorStatus OnUpdate()
        {
            counter.value += by;
            return BehaviorStatus.Success;
        }
    }

    public sealed class Settings : ActionTask
    {
        public float seconds = 1f;
        public int times = 1;
        public bool loud;
        public string word = "";
    }

    public sealed class Faulty : ActionTask
    {
        public override BehaviorStatus OnUpdate() => throw new InvalidOperationException("task fault");
    }
}
