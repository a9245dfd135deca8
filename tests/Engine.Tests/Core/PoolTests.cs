/*
 * Checks that a destroyed clone of a pooled template comes back as good as new. The shared start
 * makes a host, an outside object and a template with children, a collider, a body, an animator
 * and a component holding many kinds of field. A typical test clones the template, changes or
 * holds the clone, destroys it and steps once, because only the frame's end puts it in the pool,
 * then clones again. Whether the two are the same object shows if it was reused, and its state
 * shows whether anything of the first use was left.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

/// <summary>
/// Clones of a pooled template go back to a pool when destroyed and are handed out again: the reused object must
/// be what a fresh clone would be, and nothing kept from its earlier use may reach it.
/// </summary>
public class PoolTests
{
    public PoolTests() => Log.WriteToConsole = false;

    /// <summary>
    /// Holds one field of each kind a reset has to deal with: plain values, references into and out
    /// of the template, lists, arrays, a dictionary, a delegate, a routine and a private counter. A
    /// new kind of field that the pool must handle belongs here and in the wearing-out step.
    /// </summary>
    public sealed class Kit : Component
    {
        public int health = 10;
        public string label = "berry";
        public SceneObject? spark;
        public Transform? mouth;
        public SpriteRenderer? face;
        public SceneObject? outside;
        public List<int> numbers = new() { 1, 2 };
        public List<Transform> marks = new();
        public SceneObject[] parts = Array.Empty<SceneObject>();
        public int[] counts = { 0, 0 };
        public Dictionary<string, SceneObject> named = new();
        public Action? callback;
        public Routine? running;
        public int creations;
        public int exits;
        private int _frames;

        public int Frames => _frames;

        protected internal override void OnCreate()
        {
            // Reset with the other fields before creation runs again, so a reused object reads 1
            // and not 2.
            creations++;
            callback = () => health++;
        }

        protected internal override void OnUpdate() => _frames++;
        protected internal override void OnTriggerExit(Collider2D other) => exits++;
    }

    /// <summary>Notes, for every trigger exit it hears, whether the other side was a live object.</summary>
    public sealed class Wall : Component
    {
        public readonly List<bool> exitsFromLive = new();
        protected internal override void OnTriggerExit(Collider2D other) => exitsFromLive.Add(other.gameObject.IsAlive());
    }

    /// <summary>Clones its template when removed, as a bomb leaves a sun behind.</summary>
    public sealed class LeavesOne : Component
    {
        public SceneObject? template;
        /// <summary>
        /// Static because the object that sets it is gone by the time the test reads it; a test
        /// must clear it first.
        /// </summary>
        public static SceneObject? left;
        protected internal override void OnRemove() => left = SceneObject.Instantiate(template!);
    }

    /// <summary>
    /// Both clips act on the child named "Spark", so that name must match the template's. Playing
    /// the second state leaves a reused animator something to undo: another state and another
    /// colour.
    /// </summary>
    private static readonly AnimatorController Wobble = new AnimatorController("Wobble")
        .AddState("Fly", new AnimationClip("fly", 0.5f, loop: true)
            .Position("Spark", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0, 0.3f, 0))))
        .AddState("Burst", new AnimationClip("burst", 0.3f, loop: false)
            .SpriteColor("Spark", Interpolation.Linear, (0f, Color.white), (0.3f, Color.red)));

    private static SceneObject Template(SceneObject outside)
    {
        var t = SceneObject.CreateTemplate("Berry");
        t.pooled = true;
        t.layer = 3;
        var spark = t.AddChild("Spark");
        spark.transform.localPosition = new Vector3(0.1f, 0.2f, 0f);
        var sparkFace = spark.AddComponent<SpriteRenderer>();
        sparkFace.sprite = new Sprite("spark", 1, 1);
        var mouth = t.AddChild("Mouth");
        var kit = t.AddComponent<Kit>();
        // These references point inside the template, while the outside one does not, so cloning
        // and resetting meet both kinds.
        kit.spark = spark;
        kit.mouth = mouth.transform;
        kit.face = sparkFace;
        kit.outside = outside;
        kit.parts = new[] { spark, mouth };
        kit.marks.Add(mouth.transform);
        kit.named["spark"] = spark;
        t.AddComponent<SpriteRenderer>().sortingOrder = 4;
        var box = t.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.5f, 0.5f);
        t.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        t.AddComponent<Animator>().controller = Wobble;
        return t;
    }

    /// <summary>
    /// Takes 1 health at each step without end, so a routine that outlived its object's first use
    /// would show as lost health in the next.
    /// </summary>
    private static IEnumerator<Wait> Hurting(Kit kit)
    {
        while (true)
        {
            kit.health -= 1;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A busy first use: fields, lists and arrays changed, parts moved and hidden, a state played, work pending.</summary>
    private static void WearOut(TestHost th, SceneObject obj, SceneObject outside)
    {
        var kit = obj.GetComponent<Kit>()!;
        kit.health = 3;
        kit.label = "splat";
        kit.numbers.Add(9);
        kit.marks.Add(obj.transform);
        // Changes elements inside the array and the dictionary rather than replacing them, so a
        // reset has to restore the contents too.
        kit.parts[0] = outside;
        kit.counts[1] = 7;
        kit.named["far"] = outside;
        kit.running = kit.StartRoutine("hurt", Hurting(kit));
        kit.Invoke("heal", () => kit.health += 100, 0.5f);
        obj.transform.MoveTo(new Vector3(5f, 5f, 0f), 2f);
        obj.GetComponent<SpriteRenderer>()!.color = Color.red;
        obj.GetComponent<Animator>()!.Play("Burst");
        obj.transform.Find("Spark")!.localScale = new Vector3(2f, 2f, 1f);
        obj.transform.Find("Mouth")!.gameObject.SetActive(false);
        obj.GetComponent<BoxCollider2D>()!.enabled = false;
        obj.transform.localRotation = 30f;
        // Ten frames are about 0.17 s, so the 0.5 s call, the 2 s move and the 0.3 s clip are all
        // unfinished when the caller destroys the object.
        th.Step(10);
    }

    private static (TestHost th, SceneObject outside, SceneObject template) Start()
    {
        var th = TestHost.Create().WithScene("S", _ => { });
        var outside = new SceneObject("Grass");
        return (th, outside, Template(outside));
    }

    [Fact]
    public void A_reused_object_has_the_state_of_a_fresh_clone_from_its_creation_on()
    {
        var (th, outside, template) = Start();
        var first = SceneObject.Instantiate(template, new Vector3(1f, 0f, 0f));
        WearOut(th, first, outside);
        SceneObject.Destroy(first);
        // The object enters the pool at the end of this frame; without the step, the next clone
        // could not be the same object.
        th.Step();

        var reused = SceneObject.Instantiate(template, new Vector3(1f, 0f, 0f));
        // Switched off only after the reused clone is made, so that the second one is built from
        // the template and can serve as the measure.
        th.Host.pooling = false;
        var fresh = SceneObject.Instantiate(template, new Vector3(1f, 0f, 0f));

        Assert.Same(first, reused);
        Assert.NotSame(fresh, reused);
        // Compared at once, before any step, and again after 20 frames, so a leftover that only
        // shows once updates, routines or animation run is caught as well.
        Assert.Empty(CloneState.Differences(fresh, reused, template, settled: false));
        th.Step(20);
        Assert.Empty(CloneState.Differences(fresh, reused, template, settled: true));
        Assert.Equal(1, reused.GetComponent<Kit>()!.creations);
    }

    [Fact]
    public void Arrays_and_lists_handed_to_a_pooled_object_from_outside_are_left_alone_when_it_is_reused()
    {
        var (th, outside, template) = Start();
        var first = SceneObject.Instantiate(template);
        var borrowed = new[] { 5, 6 };
        var borrowedList = new List<int> { 8 };
        var kit = first.GetComponent<Kit>()!;
        // The test still owns this array and list. Resetting the object must give it new ones,
        // because writing the template's values into these would turn 5, 6 into 0, 0 behind the
        // owner's back.
        kit.counts = borrowed;
        kit.numbers = borrowedList;
        SceneObject.Destroy(first);
        th.Step();

        var reused = SceneObject.Instantiate(template).GetComponent<Kit>()!;
        Assert.Same(kit, reused);
        Assert.Equal(new[] { 5, 6 }, borrowed);
        Assert.Equal(new[] { 8 }, borrowedList);
        Assert.NotSame(borrowed, reused.counts);
        Assert.NotSame(borrowedList, reused.numbers);
        Assert.Equal(new[] { 0, 0 }, reused.counts);
        Assert.Equal(new[] { 1, 2 }, reused.numbers);
    }

    public static TheoryData<string> Holders => new() { "tween", "delayed call", "delayed destruction", "routine", "trigger exit", "registry" };

    /// <summary>Each holder takes note of the object in its first use, which ends; the object is handed out again at once.</summary>
    [Theory]
    [MemberData(nameof(Holders))]
    public void What_held_an_object_in_its_earlier_use_does_not_reach_it_once_reused(string holder)
    {
        var (th, outside, template) = Start();
        var wall = new SceneObject("Wall");
        wall.AddComponent<BoxCollider2D>().isTrigger = true;
        var wallEar = wall.AddComponent<Wall>();
        var spot = new Vector3(20f, 20f, 0f); // clear of the wall
        // At the origin the clone overlaps the wall's trigger, so its removal can raise an exit;
        // the other holders keep clear of it.
        var first = SceneObject.Instantiate(template, holder == "trigger exit" ? Vector3.Zero : spot);
        var kit = first.GetComponent<Kit>()!;
        int killed = 0;
        // The trigger exit case is set up by the position above, and the registry needs no set-up
        // because the renderer check at the end runs for each holder.
        switch (holder)
        {
            case "tween": first.transform.MoveTo(new Vector3(-20f, -20f, 0f), 1f).OnKill(() => killed++); break;
            case "delayed call": kit.Invoke("hurt", () => kit.health -= 100, 0.5f); break;
            case "delayed destruction": SceneObject.Destroy(first, 0.5f); break;
            case "routine": kit.StartRoutine("hurt", Hurting(kit)); break;
        }
        // Three frames are 0.05 s, so the delayed call, the delayed destruction and the tween are
        // still pending when the object is destroyed.
        th.Step(3);
        int lease = first.lease;
        SceneObject.Destroy(first);
        th.Step();

        var reused = SceneObject.Instantiate(template, spot);
        Assert.Same(first, reused);
        // The object is the same but its lease has changed, which is how one use can be told from
        // the next.
        Assert.NotEqual(lease, reused.lease);
        // One second goes past both 0.5 s delays and the length of the tween, so anything left
        // over would have acted by now.
        th.Step(60);

        Assert.True(reused.IsAlive());
        Assert.Equal(spot, reused.transform.position);
        // A leaked delayed call would leave -90 here, and a leaked routine would have taken 1 each
        // frame.
        Assert.Equal(10, kit.health);
        Assert.False(kit.IsInvoking("hurt"));
        Assert.Equal(0, kit.exits);
        // An exit heard by the wall must find the other side already gone, not alive in its next
        // use.
        Assert.DoesNotContain(true, wallEar.exitsFromLive);
        // Exactly one: the tween is killed with the first use and not a second time later.
        if (holder == "tween") Assert.Equal(1, killed);
        var registry = th.Host.Service<RendererRegistry>();
        registry.Compact();
        var own = reused.GetComponent<SpriteRenderer>()!;
        // An entry left from the first use would point to the same renderer and so look live,
        // listing it twice.
        Assert.Single(registry.Items, r => ReferenceEquals(r, own));
    }

    [Fact]
    public void A_reused_renderer_is_listed_after_those_made_before_it_as_a_fresh_one_would_be()
    {
        var (th, _, template) = Start();
        var first = SceneObject.Instantiate(template);
        SceneObject.Destroy(first);
        th.Step();
        var later = new SceneObject("Later").AddComponent<SpriteRenderer>();
        var reused = SceneObject.Instantiate(template).GetComponent<SpriteRenderer>()!;

        var items = th.Host.Service<RendererRegistry>().Items;
        // The reused renderer was first made before the later one, so keeping its old place would
        // put it ahead; it has to move behind.
        Assert.True(items.ToList().IndexOf(reused) > items.ToList().IndexOf(later));
        Assert.Single(items, r => ReferenceEquals(r, reused));
    }

    [Fact]
    public void A_clone_made_while_the_pooled_object_is_being_removed_is_a_fresh_one()
    {
        var (th, _, template) = Start();
        var first = SceneObject.Instantiate(template);
        // The new clone is asked for inside the removal hook, when the first object is still on
        // its way out and must not be handed over.
        first.AddComponent<LeavesOne>().template = template;
        LeavesOne.left = null;
        SceneObject.Destroy(first);
        th.Step();

        Assert.NotNull(LeavesOne.left);
        Assert.NotSame(first, LeavesOne.left);
        Assert.True(LeavesOne.left!.IsAlive());
    }

    public static TheoryData<string> Reshapes => new() { "component added", "component removed", "child added", "child destroyed", "child moved away" };

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void An_object_whose_shape_changed_in_use_is_not_handed_out_again(string change)
    {
        var (th, outside, template) = Start();
        var first = SceneObject.Instantiate(template);
        switch (change)
        {
            case "component added": first.AddComponent<Probe>(); break;
            case "component removed": SceneObject.Destroy(first.GetComponent<Rigidbody2D>()); break;
            case "child added": new SceneObject("Extra").transform.SetParent(first.transform); break;
            case "child destroyed": SceneObject.Destroy(first.transform.Find("Mouth")!.gameObject); break;
            case "child moved away": first.transform.Find("Mouth")!.SetParent(outside.transform); break;
        }
        // Lets the change take effect before the object itself is destroyed, since removing a
        // component or child waits for the frame's end.
        th.Step();
        SceneObject.Destroy(first);
        th.Step();

        var next = SceneObject.Instantiate(template);
        Assert.NotSame(first, next);
        // The replacement has the template's component count and its two children, so the change
        // did not reach the template either.
        Assert.Equal(template.Components.Count, next.Components.Count);
        Assert.Equal(2, next.transform.childCount);
    }

    [Fact]
    public void With_pooling_off_or_for_a_template_that_is_not_pooled_every_clone_is_fresh()
    {
        var (th, outside, template) = Start();
        var plain = SceneObject.CreateTemplate("Plain");
        plain.AddComponent<Kit>();
        var a = SceneObject.Instantiate(plain);
        SceneObject.Destroy(a);
        th.Step();
        // The plain template never had its pooled flag set, so the host's pooling being on makes
        // no difference to it.
        Assert.NotSame(a, SceneObject.Instantiate(plain));

        // Now the template is a pooled one and only the host's switch keeps its clones from being
        // reused.
        th.Host.pooling = false;
        var b = SceneObject.Instantiate(template);
        SceneObject.Destroy(b);
        th.Step();
        Assert.NotSame(b, SceneObject.Instantiate(template));
        Assert.False(b.IsAlive());
    }

    [Fact]
    public void A_pooled_object_waiting_for_reuse_counts_as_gone()
    {
        var (th, _, template) = Start();
        var first = SceneObject.Instantiate(template);
        var kit = first.GetComponent<Kit>()!;
        SceneObject.Destroy(first);
        th.Step(5);

        // The pool still keeps the object for reuse, yet the object, its component and its
        // transform must all read as gone, as after a real destruction.
        Assert.False(first.IsAlive());
        Assert.False(kit.IsAlive());
        Assert.False(first.transform.IsAlive());
        Assert.DoesNotContain(first, th.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void A_held_component_lapses_when_its_object_goes_and_stays_lapsed_when_the_pool_hands_it_out_again()
    {
        var (th, outside, template) = Start();
        var first = SceneObject.Instantiate(template);
        var kit = first.GetComponent<Kit>()!;
        var held = new Held<Kit>(kit);
        Assert.Same(kit, held.Value);
        Assert.True(held.Is(kit));

        SceneObject.Destroy(first);
        th.Step();
        Assert.Null(held.Value);

        var again = SceneObject.Instantiate(template);
        Assert.Same(first, again);
        Assert.True(kit.IsAlive()); // a plain reference cannot tell the new life from the old
        // The component is the same instance and alive again, but the hold was taken in the
        // earlier use and stays empty. A hold taken now works, as the check below shows, and one
        // made from null is empty from the start.
        Assert.Null(held.Value);
        Assert.False(held.Is(kit));
        Assert.True(new Held<Kit>(kit).Is(kit));
        Assert.Null(new Held<Kit>(null).Value);
        GC.KeepAlive(outside);
    }
}
