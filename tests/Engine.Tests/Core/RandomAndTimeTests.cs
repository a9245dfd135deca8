/*
 * Checks the seeded random source, frame timing, the camera's coordinate mapping and file reads
 * through package-style paths. The random tests need no host, since a RandomSource depends only on
 * its seed. The timing and camera tests create a TestHost first, because they read the static Time
 * and Camera.main.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class RandomAndTimeTests
{
    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var r = new RandomSource(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 5)).ToHashSet();
        // With 5000 draws over five values, missing one by chance is practically impossible, so
        // the set must hold exactly 0 to 4. The top value 5 must never appear.
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3, 4 }, ints);
        // An empty range, with equal ends, returns that end and does not throw.
        Assert.Equal(3, r.Range(3, 3));

        for (int i = 0; i < 5000; i++)
        {
            float f = r.Range(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
        }
        Assert.Equal(1f, new RandomSource(1).Range(1f, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_stream()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void A_neighbouring_seed_is_not_the_same_stream_a_draw_later()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(43);
        // One extra draw is taken so that Skip(1) leaves 20 values to compare with the 20 of the
        // other seed. Without it the lengths would differ and the inequality would prove nothing.
        var sa = Enumerable.Range(0, 21).Select(_ => a.Range(0, 1_000_000)).ToArray();
        var sb = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1_000_000)).ToArray();
        Assert.NotEqual(sa.Skip(1), sb);
        Assert.Empty(sa.Intersect(sb));
    }

    [Fact]
    public void Frame_time_is_scaled_and_game_time_adds_up()
    {
        var t = TestHost.Create().WithScene("S", _ => { });
        t.Step(60);
        Assert.Equal(1f, Time.time, 3);
        Time.timeScale = 0.5f;
        t.Step();
        // A step is 1/60 s, so at half scale deltaTime is 1/120 s. The frame count still goes up
        // by one, from 60 to 61.
        Assert.Equal(1f / 120f, Time.deltaTime, 5);
        Assert.Equal(61, Time.frameCount);
    }

    [Fact]
    public void The_camera_maps_world_and_screen_both_ways()
    {
        TestHost.Create().WithScene("S", _ =>
        {
            var cam = new SceneObject("Main Camera");
            cam.transform.position = new Vector3(3f, -0.9f, 0);
            cam.AddComponent<Camera>();
        });
        var camera = Camera.main!;
        var centre = camera.WorldToScreenPoint(new Vector3(3f, -0.9f, 0));
        // The camera's own position maps to (400, 300), the middle of an 800 by 600 view. The view
        // reaches 5 units up and down, so y = -0.9 + 5 = 4.1 lands on screen row 0, because screen
        // y grows downwards.
        Assert.Equal(400f, centre.X, 3);
        Assert.Equal(300f, centre.Y, 3);
        var top = camera.WorldToScreenPoint(new Vector3(3f, 4.1f, 0));
        Assert.Equal(0f, top.Y, 3);
        var back = camera.ScreenToWorldPoint(new Vector2(0, 600));
        // The bottom-left pixel lies half a view away: 5 * 4/3 = 6.67 units left of 3, and 5 units
        // below -0.9.
        Assert.Equal(3f - 5f * 4f / 3f, back.X, 3);
        Assert.Equal(-5.9f, back.Y, 3);
    }

    [Fact]
    public void Android_package_addresses_read_from_the_folder_standing_in_for_the_package()
    {
        var dir = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(Path.Combine(dir.FullName, "assets", "Kedra"));
        File.WriteAllText(Path.Combine(dir.FullName, "assets", "Kedra", "a.json"), "[]");
        var ok = WebRequest.Get($"jar:file://{dir.FullName}!/assets/Kedra/a.json").Send();
        // No frames are stepped here, so the request has to finish without the host's help or this
        // loop would not end.
        while (!ok.isDone) { }
        Assert.Null(ok.error);
        Assert.Equal("[]", ok.text);

        var missing = WebRequest.Get($"jar:file://{dir.FullName}!/assets/Kedra/none.json").Send();
        while (!missing.isDone) { }
        Assert.NotNull(missing.error);
        Assert.Equal("", missing.text);
        // An http address reports its error straight after Send, with no waiting for isDone.
        Assert.NotNull(WebRequest.Get("http://example.invalid/x").Send().error);
    }
}
