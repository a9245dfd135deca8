/*
 * Runs LevelUpdateOrder.Add inside a real scene start and checks which sequences of managers it
 * accepts. Build gives each test a fresh host and one SceneObject, and returns the exception the
 * adding raised, or null when every call was accepted. The order of the calls in each lambda is
 * what is being tested.
 */
using Grass.Manager;
using Hud;
using Loam;
using Loam.Testing;

namespace Game.Tests.Flow;

/// <summary>Adding managers through the level's update order: gaps are fine, going back is refused.</summary>
public class LevelUpdateOrderTests
{
    public LevelUpdateOrderTests() => Log.WriteToConsole = false;

    /// <summary>
    /// The catch sits inside the scene callback, so a refusal comes back as a value and does not
    /// depend on how the host treats a scene that throws.
    /// </summary>
    private static Exception? Build(Action<SceneObject> add)
    {
        var t = TestHost.Create();
        Exception? failure = null;
        t.Host.Scenes.Register("S", _ =>
        {
            try { add(new SceneObject("GameManager")); }
            catch (Exception e) { failure = e; }
        });
        t.Host.Start("S");
        return failure;
    }

    [Fact]
    public void A_scene_may_leave_managers_out_as_long_as_the_rest_keep_their_order()
    {
        Assert.Null(Build(h =>
        {
            LevelUpdateOrder.Add<GrassManager>(h);
            LevelUpdateOrder.Add<CardSlot.CardClickManager>(h);
            LevelUpdateOrder.Add<TempPlantManager>(h);
        }));
        Assert.NotNull(TempPlantManager.Instance);
    }

    [Fact]
    public void A_manager_added_after_one_that_comes_later_is_refused_and_the_message_says_why()
    {
        var failure = Build(h =>
        {
            LevelUpdateOrder.Add<TempPlantManager>(h);
            LevelUpdateOrder.Add<GrassManager>(h);
        });
        var refused = Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains("GrassManager is added after TempPlantManager", refused.Message);
        // The reason quoted belongs to the manager already added, not to the one refused.
        Assert.Contains(LevelUpdateOrder.Managers[LevelUpdateOrder.IndexOf(typeof(TempPlantManager))].why, refused.Message);
        // A refusal must leave nothing behind: GrassManager has not become the instance.
        Assert.Null(GrassManager.Instance);
    }

    [Fact]
    public void The_same_manager_twice_and_a_component_not_in_the_list_are_refused()
    {
        Assert.IsType<InvalidOperationException>(Build(h => { LevelUpdateOrder.Add<GrassManager>(h); LevelUpdateOrder.Add<GrassManager>(h); }));
        Assert.IsType<InvalidOperationException>(Build(h => LevelUpdateOrder.Add<Camera>(h)));
    }

    [Fact]
    public void Each_scene_starts_from_the_top_of_the_list()
    {
        var t = TestHost.Create();
        t.Host.Scenes.Register("S", _ =>
        {
            var holder = new SceneObject("GameManager");
            LevelUpdateOrder.Add<GrassManager>(holder);
            LevelUpdateOrder.Add<TempPlantManager>(holder);
        });
        t.Host.Start("S");
        // The second load repeats the same sequence. If the position reached by the first load
        // were kept, GrassManager would now come after TempPlantManager and be refused.
        SceneManager.LoadScene("S");
        t.Step();
        Assert.NotNull(GrassManager.Instance);
        Assert.NotNull(TempPlantManager.Instance);
    }

    [Fact]
    public void Every_manager_is_listed_once()
    {
        var types = LevelUpdateOrder.Managers.Select(e => e.type).ToList();
        // Distinct keeps first occurrences in their order, so the two sequences match only when no
        // type repeats.
        Assert.Equal(types.Distinct(), types);
        Assert.All(LevelUpdateOrder.Managers, e => Assert.False(string.IsNullOrWhiteSpace(e.why), e.type.Name));
    }
}
