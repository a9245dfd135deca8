/*
 * Runs Garvok's shot, effects and highlight material against the registered game content, without
 * a window. Start builds a host and registers the content; Spawn then loads a template by path and
 * instantiates it in that host. The tests read the components first and then advance simulated
 * time with RunSeconds to see movement and self-removal. The highlight test compares two materials
 * and needs no host of its own.
 */
using System.Numerics;
using Content.Art;
using Content.Garvok;
using Game;
using Loam;
using Loam.Testing;
using PlantBullet.Entity.Bullets;

namespace Content.Tests.Garvok;

/// <summary>Garvok's trick content on the real templates, headless: his shot, his effects and his highlight.</summary>
public class GarvokFxTests
{
    /// <summary>
    /// Call this before Spawn: Resources and SceneObject are static facades that work on the
    /// current host, and creating a host makes it current.
    /// </summary>
    static TestHost Start()
    {
        Log.WriteToConsole = false;
        var test = TestHost.Create(1);
        GameContent.Register(test.Host);
        test.WithScene("Empty", _ => { });
        return test;
    }

    static SceneObject Spawn(string path, Vector3 at)
    {
        var template = Resources.Load<SceneObject>(path);
        // Fails with the path in the message, rather than later inside Instantiate.
        Assert.True(template != null, $"nothing at {path}");
        return SceneObject.Instantiate(template!, at);
    }

    [Fact]
    public void His_shot_is_a_berry_kind_shot_that_carries_its_own_damage_and_flies_right()
    {
        var test = Start();
        var shot = Spawn(GarvokFx.Bullet, new Vector3(-2f, 0.6f, 0f));
        var bullet = shot.GetComponent<PlantBullet1>();

        Assert.NotNull(bullet);
        Assert.Equal(Tags.PlantBullet, shot.tag);
        Assert.Equal(Layers.PlantBullet, shot.layer);
        Assert.Equal(20f, bullet!.attack);
        Assert.Equal((6f, 4f, -1, -1), (bullet.speed, bullet.duration, bullet.effectRowIndex, bullet.effectColumnIndex));
        Assert.Equal(BodyType2D.Kinematic, shot.GetComponent<Rigidbody2D>()!.bodyType);
        var box = shot.GetComponent<BoxCollider2D>()!;
        Assert.True(box.isTrigger && box.enabled);
        Assert.NotNull(bullet.hitSound);
        Assert.NotNull(bullet.hitEffectPrefab);

        // From x = -2 at speed 6, one second brings the shot to about 4; the range allows for
        // frame steps. Another 3.1 seconds make 4.1, just past its duration of 4.
        test.RunSeconds(1f);
        Assert.InRange(shot.transform.position.X, 3.8f, 4.2f);
        test.RunSeconds(3.1f);
        Assert.False(shot.IsAlive());
    }

    [Theory]
    [InlineData(GarvokFx.SoilPuff, 0.6f)]
    [InlineData(GarvokFx.Sparkle, 0.7f)]
    [InlineData(GarvokFx.RollDust, 0.5f)]
    [InlineData(GarvokFx.Vanish, 0.9f)]
    [InlineData(GarvokFx.ShotHit, 0.3f)]
    public void Each_effect_draws_in_the_effect_band_and_removes_itself_when_its_clip_ends(string path, float seconds)
    {
        var test = Start();
        var fx = Spawn(path, new Vector3(2f, -1f, 0f));
        var pictures = fx.GetComponentsInChildren<SpriteRenderer>();

        Assert.NotEmpty(pictures);
        // Inspect the renderers before time runs, while the effect still exists.
        Assert.All(pictures, r =>
        {
            Assert.True(r.sortingOrder >= SortingOrders.Effect, $"{r.gameObject.name} draws at {r.sortingOrder}");
            Assert.True(r.sprite is { } s && s.width > 0f && s.height > 0f, $"{r.gameObject.name} has no picture");
        });

        // Brackets the end by 0.05 seconds on either side: a 0.6 second clip must be alive at 0.55
        // and gone by 0.65.
        test.RunSeconds(seconds - 0.05f);
        Assert.True(fx.IsAlive());
        test.RunSeconds(0.1f);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void His_highlight_glazes_plum_and_brass_where_the_players_only_brightens()
    {
        var his = GarvokFx.CreateHighlightMaterial();
        var players = Cards.HandTemplates.CreateHighlightMaterial();

        Assert.NotEqual(players.name, his.name);
        Assert.Null(SpriteTint.Unpack(players.GetFloat(SpriteTint.Property)));
        // Both tint colours are packed into one float property. Unpack gives null when there is no
        // tint, as for the players' material above, so a missing tint here fails at Value.
        var (dark, light) = SpriteTint.Unpack(his.GetFloat(SpriteTint.Property))!.Value;
        Assert.True(dark.Blue > dark.Green && dark.Red > dark.Green, $"{dark} is no plum");
        Assert.True(light.Red > light.Blue && light.Green > light.Blue, $"{light} is no brass");
        // His highlight may not go below 1 nor exceed the players' value.
        Assert.InRange(his.GetFloat("_Value"), 1f, players.GetFloat("_Value"));
    }
}
