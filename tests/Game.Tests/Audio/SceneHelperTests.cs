/*
 * Runs small scene components inside a TestHost: an effect with a limited life, a controller that
 * sets the frame rate and a probe that counts shots. Each test builds its objects in the WithScene
 * callback, so they belong to the scene the host then steps. Application settings are shared by
 * the whole process, so the tests that change them restore them in a finally block.
 */
using Effect.Controller;
using Loam;
using Loam.Testing;
using Utils;

namespace Game.Tests.Audio;

public class SceneHelperTests
{
    [Theory]
    [InlineData(3f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void An_effect_removes_itself_after_its_duration_unless_it_has_none(float duration, bool removed)
    {
        var template = SceneObject.CreateTemplate("Spark");
        template.AddComponent<EffectController>().duration = duration;
        SceneObject spark = null!;
        var host = TestHost.Create(seed: 1).WithScene("Level1", _ => spark = SceneObject.Instantiate(template));

        // With a duration of 3 this stops at 2.9 seconds, when the effect must still live; the
        // next run reaches 3.2, past its end. The ten further seconds give an effect with duration
        // 0 or -1 time to vanish, which it must not do.
        host.RunSeconds(duration - 0.1f);
        Assert.True(spark.IsAlive());
        host.RunSeconds(0.3f);
        host.RunSeconds(10f);

        Assert.Equal(removed, !spark.IsAlive());
    }

    [Fact]
    public void The_main_controller_fixes_sixty_frames_a_second()
    {
        var before = Application.targetFrameRate;
        Application.targetFrameRate = 30;
        try
        {
            TestHost.Create(seed: 1).WithScene("Menu", _ => new SceneObject("Main").AddComponent<MainController>());
            Assert.Equal(60, Application.targetFrameRate);
        }
        finally
        {
            Application.targetFrameRate = before;
        }
    }

    [Fact]
    public void The_projectile_probe_counts_plant_shots_within_five_units_to_its_left_at_its_minimum_depth()
    {
        using var log = new LogCapture();
        bool wasEditor = Application.isEditor;
        // The count is read from the log, and Utils.Debug writes nothing while isEditor is false.
        Application.isEditor = true;
        try
        {
            var host = TestHost.Create(seed: 1).WithScene("Probe", _ =>
            {
                Physics2D.SetLayerName(8, "PlantBullet");
                new SceneObject("Probe").AddComponent<Test>();
                // Two in reach; one too far, one to the right, one in front of the minimum depth of 10.
                foreach (var (x, z) in new[] { (-1f, 12f), (-4f, 10f), (-7f, 12f), (2f, 12f), (-2f, 0f) })
                {
                    var shot = new SceneObject("Shot") { layer = 8 };
                    shot.transform.position = new System.Numerics.Vector3(x, 0f, z);
                    shot.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(0.3f, 0.3f);
                }
            });
            host.Step();
            // The shot at depth 10 sits exactly on the minimum and is one of the two counted, so
            // that bound is inclusive.
            Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains("射线数量2"));
        }
        finally { Application.isEditor = wasEditor; }
    }
}
