/*
 * Checks the timing and the reach of Effects.HitFlash and Effects.HealFlash on the sprites of one
 * object. Make gives it a sprite of its own and another two levels down, so the tests can see that
 * descendants are lit too. Time passes only through RunSeconds, and the sprites are read between
 * runs.
 */
using Loam;
using Loam.Testing;

namespace Game.Tests.Battle;

public class FlashTests
{
    private sealed class Body : Component { }

    private static (TestHost, Body, SpriteRenderer, SpriteRenderer) Make()
    {
        var host = TestHost.Create().WithScene("S", _ => { });
        var obj = new SceneObject("z");
        var own = obj.AddComponent<SpriteRenderer>();
        var part = obj.AddChild("Root").AddChild("Head").AddComponent<SpriteRenderer>();
        return (host, obj.AddComponent<Body>(), own, part);
    }

    [Fact]
    public void A_hit_lights_every_sprite_to_two_and_back_to_one_over_two_halves()
    {
        var (host, body, own, part) = Make();
        Effects.HitFlash(body, 0.12f);
        // The duration covers one half: the peak of 2 comes at 0.12 seconds, the middle of the
        // fall at 0.18, and by 0.28 the whole 0.24 is over.
        host.RunSeconds(0.12f);
        Assert.Equal(2f, own.flashValue, 1);
        Assert.Equal(2f, part.flashValue, 1);
        host.RunSeconds(0.06f);
        Assert.InRange(own.flashValue, 1.3f, 1.7f);
        host.RunSeconds(0.1f);
        Assert.Equal(1f, own.flashValue);
        Assert.Equal(1f, part.flashValue);
    }

    [Fact]
    public void Rapid_hits_keep_the_sprite_lit_and_it_settles_once_they_stop()
    {
        var (host, body, own, _) = Make();
        for (int i = 0; i < 10; i++)
        {
            // The next hit lands after 0.1 seconds, before the 0.24 of rise and fall are through,
            // so the sprite must not dim in between.
            Effects.HitFlash(body, 0.12f);
            host.RunSeconds(0.1f);
            Assert.True(own.flashValue > 1.5f);
        }
        host.RunSeconds(0.3f);
        Assert.Equal(1f, own.flashValue);
    }

    [Fact]
    public void A_heal_tints_green_and_returns_to_white()
    {
        var (host, body, own, part) = Make();
        // Starts at half alpha but must end opaque white, so a heal does not restore the colour it
        // found.
        own.color = new Color(1, 1, 1, 0.5f);
        Effects.HealFlash(body, 0.12f);
        host.RunSeconds(0.12f);
        Assert.Equal(Color.green.r, own.color.r, 1);
        Assert.Equal(1f, part.color.g, 2);
        host.RunSeconds(0.2f);
        Assert.Equal(Color.white, own.color);
    }

    [Fact]
    public void The_shadow_never_flashes()
    {
        var (host, body, own, _) = Make();
        // The shadow is a child with its own renderer, so without an exception it would light up
        // as Head does.
        var shadow = body.gameObject.AddChild("Shadow").AddComponent<SpriteRenderer>();
        Effects.HitFlash(body, 0.12f);
        host.RunSeconds(0.12f);
        Assert.Equal(2f, own.flashValue, 1);
        Assert.Equal(1f, shadow.flashValue);
    }
}
