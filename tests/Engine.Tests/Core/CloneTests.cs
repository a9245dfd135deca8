/*
 * Checks what a clone copies, what it shares and how its references are redirected, along with
 * loading templates by path. References to objects inside the template must lead to their
 * counterparts in the clone, while those to outside objects stay as they are. Holder carries one
 * field for each kind of reference, and Spawner makes a clone while another is being made, which
 * shows whether the two mix up their mappings. Each test creates its own host and scene before it
 * builds anything.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class CloneTests
{
    public CloneTests() => Log.WriteToConsole = false;

    private sealed class Holder : Component
    {
        public int health = 10;
        public SceneObject? eat;
        public Transform? bullet;
        public SpriteRenderer? ownRenderer;
        public SceneObject? outside;
        public List<int> numbers = new();
        public SceneObject[] parts = Array.Empty<SceneObject>();
        public Action? callback;
    }

    /// <summary>
    /// Gives back a template whose Holder points at its own children, its own renderer and the
    /// outside object. The eat child is referenced twice, by a field and by the array, so a clone
    /// can be checked for resolving both to one object.
    /// </summary>
    private static SceneObject BuildTemplate(SceneObject outside)
    {
        var t = SceneObject.CreateTemplate("Plant");
        var eat = t.AddChild("EatPosition");
        var bullet = t.AddChild("BulletPosition");
        bullet.transform.localPosition = new Vector3(0.4f, 0.2f, 0);
        var h = t.AddComponent<Holder>();
        h.eat = eat;
        h.bullet = bullet.transform;
        h.ownRenderer = t.AddComponent<SpriteRenderer>();
        h.outside = outside;
        h.numbers.Add(1);
        h.parts = new[] { eat, bullet };
        h.callback = () => { };
        return t;
    }

    [Fact]
    public void A_clone_copies_fields_and_points_its_references_into_itself()
    {
        var th = TestHost.Create().WithScene("S", _ => { });
        var outside = new SceneObject("Grass");
        var template = BuildTemplate(outside);
        template.GetComponent<Holder>()!.health = 42; // the way managers write table values into templates

        // Only the clone's root is placed here. The bullet child keeps its local offset, so its
        // world position becomes 3 + 0.4 = 3.4 and -1 + 0.2 = -0.8.
        var clone = SceneObject.Instantiate(template, new Vector3(3, -1, 0));
        var h = clone.GetComponent<Holder>()!;
        Assert.Equal(42, h.health);
        Assert.Same(clone.transform.Find("EatPosition")!.gameObject, h.eat);
        Assert.Same(clone.transform.Find("BulletPosition"), h.bullet);
        Assert.Same(clone.GetComponent<SpriteRenderer>(), h.ownRenderer);
        Assert.Same(outside, h.outside);
        Assert.Same(h.eat, h.parts[0]);
        // Delegates are not carried over, so a component that needs a callback must have it set
        // again on each clone.
        Assert.Null(h.callback);
        Assert.Equal(new Vector3(3.4f, -0.8f, 0), h.bullet!.position);

        // Adding to the clone's list must leave the template's with its single entry, which holds
        // only if the list was copied and not shared.
        h.numbers.Add(2);
        Assert.Single(template.GetComponent<Holder>()!.numbers);
        Assert.False(template.GetComponent<Holder>()!.eat.IsAlive() && template.GetComponent<Holder>()!.eat == h.eat);
        th.Step();
    }

    [Fact]
    public void Material_changes_on_a_clone_stay_on_that_clone()
    {
        TestHost.Create().WithScene("S", _ => { });
        var template = SceneObject.CreateTemplate("Z");
        template.AddComponent<SpriteRenderer>();
        var a = SceneObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = SceneObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        // Setting _Value on the material is read back through flashValue. The other clone and the
        // template keep 1, so neither shares that material state with the changed clone.
        a.material.SetFloat("_Value", 2f);
        Assert.Equal(2f, a.flashValue);
        Assert.Equal(1f, b.flashValue);
        Assert.Equal(1f, template.GetComponent<SpriteRenderer>()!.flashValue);
    }

    [Fact]
    public void Templates_load_once_by_path_and_missing_paths_give_nothing()
    {
        var t = TestHost.Create().WithScene("S", _ => { });
        int builds = 0;
        t.Host.Resources.RegisterTemplate("Prefabs/Plants/Plant1001", () => { builds++; return SceneObject.CreateTemplate("Plant1001"); });
        t.Host.Resources.Register("Audio/Garvok/Normal/12", new AudioClip("12", 1.5f));
        var a = Resources.Load<SceneObject>("Prefabs/Plants/Plant1001");
        var b = Resources.Load<SceneObject>("Prefabs/Plants/Plant1001");
        Assert.Same(a, b);
        // The counter goes up each time the factory runs; after two loads it is 1, because the
        // second load returned the object built by the first.
        Assert.Equal(1, builds);
        Assert.True(a!.isTemplate);
        Assert.Equal(1.5f, Resources.Load<AudioClip>("Audio/Garvok/Normal/12")!.length);
        Assert.Null(Resources.Load<SceneObject>("Prefabs/Plants/Plant9999"));
        // This path is registered, but as an AudioClip; asking for another type gives null and
        // does not throw.
        Assert.Null(Resources.Load<SceneObject>("Audio/Garvok/Normal/12"));
    }

    /// <summary>
    /// Its three fields play different parts: shotTemplate is what to clone, shot receives the
    /// result, and own is the reference whose redirection the test looks at.
    /// </summary>
    private sealed class Spawner : Component
    {
        public SceneObject? shotTemplate;
        public SceneObject? shot;
        public SceneObject? own;
        /// <summary>
        /// Runs while the owner is still being instantiated, so the shot is cloned inside the gun's
        /// cloning. The shot's own Spawner has no shotTemplate, which ends the nesting after one
        /// level.
        /// </summary>
        protected internal override void OnCreate()
        {
            if (shotTemplate != null) shot = SceneObject.Instantiate(shotTemplate);
        }
    }

    [Fact]
    public void Clonings_share_no_mapping_even_when_one_is_made_inside_another()
    {
        TestHost.Create().WithScene("S", _ => { });
        // The shot's template points at the gun's template, which lies outside the shot's tree: a clone of the shot
        // must keep pointing at the gun's template, never at a gun clone made earlier or around it.
        var gun = SceneObject.CreateTemplate("Gun");
        var muzzle = gun.AddChild("Muzzle");
        var shotTemplate = SceneObject.CreateTemplate("Shot");
        var shotSide = shotTemplate.AddComponent<Spawner>();
        shotSide.own = gun;
        var gunSide = gun.AddComponent<Spawner>();
        // The muzzle is part of the gun, so this reference must be redirected in each gun clone,
        // unlike the shot's reference to the gun template.
        gunSide.own = muzzle;
        gunSide.shotTemplate = shotTemplate;

        var first = SceneObject.Instantiate(gun);
        // The second gun would show a mapping left over from the first, and the loose shot one
        // left over from either.
        var second = SceneObject.Instantiate(gun);
        var loose = SceneObject.Instantiate(shotTemplate);
        foreach (var g in new[] { first, second })
        {
            var s = g.GetComponent<Spawner>()!;
            Assert.Same(g.transform.Find("Muzzle")!.gameObject, s.own);
            Assert.Same(shotTemplate, s.shotTemplate);
            // No step has been taken, so the shot exists only because OnCreate ran within
            // Instantiate.
            Assert.Same(gun, s.shot!.GetComponent<Spawner>()!.own);
        }
        Assert.NotSame(first.GetComponent<Spawner>()!.shot, second.GetComponent<Spawner>()!.shot);
        Assert.Same(gun, loose.GetComponent<Spawner>()!.own);
    }
}
