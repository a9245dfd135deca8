/*
 * Gives the physics tests a fresh host, ready-made box objects and a record of the contacts they
 * hear. ContactLog components write to static lists, which the fixture clears before each test and
 * exposes as Journal. A test usually creates boxes, calls Host.Step, and compares TakeJournal with
 * the expected entries in order. OnEnterDo lets a test act from inside a report.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact it hears as "receiver:kind:other" into a shared journal.</summary>
public class ContactLog : Component
{
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Filled beside the journal and not emptied by TakeJournal, so indexes count from the start of
    /// the test.
    /// </summary>
    public static readonly List<Collision2D> Collisions = new();

    protected internal override void OnTriggerEnter(Collider2D other) => Journal.Add($"{name}:enter:{other.name}");
    protected internal override void OnTriggerExit(Collider2D other) => Journal.Add($"{name}:exit:{other.name}");

    protected internal override void OnCollisionEnter(Collision2D collision)
    {
        Journal.Add($"{name}:collide:{collision.gameObject.name}");
        Collisions.Add(collision);
    }
}

/// <summary>Runs an action the first time its object hears a trigger enter.</summary>
public class OnEnterDo : Component
{
    public Action<OnEnterDo, Collider2D>? action;

    protected internal override void OnTriggerEnter(Collider2D other)
    {
        var a = action;
        // Cleared before the call, so the action cannot run twice even if it causes another enter
        // report itself.
        action = null;
        a?.Invoke(this, other);
    }
}

public abstract class PhysicsFixture
{
    protected PhysicsFixture()
    {
        // xUnit builds a new instance of the class for each test, but static lists persist, so
        // entries from the previous test must be removed here.
        ContactLog.Journal.Clear();
        ContactLog.Collisions.Clear();
        Log.WriteToConsole = false;
        // The host has to exist before a test calls Box, since new objects join the current host's
        // world.
        Host = TestHost.Create().WithScene("Lawn", _ => { });
    }

    protected TestHost Host { get; }
    protected static List<string> Journal => ContactLog.Journal;

    /// <summary>A live object with a box collider, a contact log and optionally a rigid body.</summary>
    protected static SceneObject Box(string name, float x, float y, bool trigger = true, bool body = false,
        float size = 1f, int layer = 0, float z = 0f)
    {
        // Creation order matters to callers, because reports and overlap queries list earlier
        // boxes first.
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = new Vector3(x, y, z);
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        box.isTrigger = trigger;
        if (body) obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<ContactLog>();
        return obj;
    }

    protected static void MoveTo(SceneObject obj, float x, float y) =>
        obj.transform.position = new Vector3(x, y, obj.transform.position.Z);

    protected string[] TakeJournal()
    {
        // Copied before clearing, because Journal is the live list; the next call then returns
        // only what was heard since.
        var copy = Journal.ToArray();
        Journal.Clear();
        return copy;
    }
}
