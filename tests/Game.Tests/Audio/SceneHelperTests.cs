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
}
