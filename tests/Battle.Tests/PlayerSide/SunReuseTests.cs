using System.Numerics;
using Hud;
using Loam;

namespace Battle.Tests.PlayerSide;

/// <summary>
/// A sun and its tweens are handed out again sun after sun; its second life must be its first, frame by frame,
/// whether it is left to fade or picked up on the way.
/// </summary>
public class SunReuseTests
{
    private static SunController OnlySun() =>
        SceneObject.FindAllWithTag("Untagged").Select(o => o.GetComponent<SunController>()).OfType<SunController>().Single();

    private static string Bits(params float[] values) =>
        string.Join(" ", values.Select(v => BitConverter.SingleToInt32Bits(v).ToString("X8")));

    /// <summary>One sun from its making to a few frames past its end, each frame's place, size, colour and total.</summary>
    private static (List<string> trace, SunController sun) Life(PlayerSideLevel side, bool produced, float pickUpAt)
    {
        if (produced) Plant.SunDrop.Spawn(side.Sun.sunPrefab, new Vector3(2.1f, -1.3f, 0f));
        else side.Sun.FallSun();
        var sun = OnlySun();
        var renderer = sun.GetComponent<SpriteRenderer>()!;
        var trace = new List<string>();
        for (int frame = 0, pickFrame = (int)(pickUpAt * 60f); frame < 700; frame++)
        {
            if (frame == pickFrame) sun.PickupSun();
            bool alive = sun.IsAlive();
            var p = sun.transform.position;
            var s = sun.transform.localScale;
            var c = renderer.color;
            trace.Add($"{frame} {alive} {sun.flag} {sun.Dimmed} {side.Sun.sunValue} {Bits(p.X, p.Y, p.Z, s.X, s.Y, c.r, c.g, c.b, c.a)}");
            if (!alive) break;
            side.Step();
        }
        Assert.False(sun.IsAlive());
        side.Step(2);
        return (trace, sun);
    }

    private static (List<string> second, bool sameSun, int tweensWaiting) TwoLives(bool pooling, bool produced, float pickUpAt)
    {
        var side = PlayerSideLevel.Start(sun: 0);
        Host.Current.pooling = pooling;
        var first = Life(side, produced, pickUpAt);
        int waiting = Tweens.System.ReleasedCount;
        var second = Life(side, produced, pickUpAt);
        return (second.trace, ReferenceEquals(first.sun, second.sun), waiting);
    }

    [Theory]
    [InlineData(false, -1f)]  // falls, fades in, lies, blinks and fades out
    [InlineData(false, 2.5f)] // picked up while still falling
    [InlineData(false, 7f)]   // picked up while blinking
    [InlineData(true, -1f)]   // hops, fades in, lies, blinks and fades out
    [InlineData(true, 0.7f)]  // picked up on the way down of its hop
    public void A_sun_handed_out_again_lives_its_life_frame_by_frame_as_a_fresh_one(bool produced, float pickUpAt)
    {
        var (fresh, freshReused, freshWaiting) = TwoLives(pooling: false, produced, pickUpAt);
        var (pooled, pooledReused, pooledWaiting) = TwoLives(pooling: true, produced, pickUpAt);

        Assert.False(freshReused);
        Assert.Equal(0, freshWaiting);
        Assert.True(pooledReused, "the second sun is the first one handed out again");
        Assert.True(pooledWaiting >= 2, "the first sun's tweens wait to be handed out again");
        Assert.Equal(fresh, pooled);
    }

    [Fact]
    public void A_produced_suns_hop_takes_the_frames_the_sequence_of_two_moves_gave()
    {
        var side = PlayerSideLevel.Start(sun: 0);
        var at = new Vector3(2.1f, -1.3f, 0.4f);
        Rand.Seed(11);
        var sun = Plant.SunDrop.Spawn(side.Sun.sunPrefab, at)!;
        Rand.Seed(11);
        float r = Rand.Range(-0.5f, 0.5f);
        var start = at with { Z = 0f };
        var twin = new SceneObject("twin");
        twin.transform.position = start;
        Tweens.Sequence()
            .Append(twin.transform.MoveTo(new Vector3(start.X + r, start.Y + Plant.SunDrop.HopHeight, 0f), Plant.SunDrop.HopSeconds))
            .Append(twin.transform.MoveTo(new Vector3(start.X + r, start.Y, 0f), Plant.SunDrop.HopSeconds))
            .SetOwner(twin);
        for (int frame = 0; frame < 75; frame++)
        {
            var p = sun.transform.position;
            var q = twin.transform.position;
            Assert.Equal(Bits(q.X, q.Y, q.Z), Bits(p.X, p.Y, p.Z));
            side.Step();
        }
        Assert.Equal(start.X + r, sun.transform.position.X, 5);
        Assert.Equal(start.Y, sun.transform.position.Y, 5);
        Assert.True(Math.Abs(r) > 0.01f, "the hop goes aside");
    }
}
