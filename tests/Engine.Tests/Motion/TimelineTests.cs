/*
 * Checks a timeline player that runs callbacks and tweens from an asset at set times and raises an
 * event when the run ends. The tests share one two-second asset, except for the last, which uses
 * an empty one. They log each step with its frame number and cover playing through, replaying,
 * stopping by hand and destroying the player, where the end must be reported once per run.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Motion;

public class TimelineTests
{
    private static (TimelinePlayer player, Transform banner, List<(string what, int frame)> log) Intro()
    {
        var log = new List<(string, int)>();
        var obj = new SceneObject("intro");
        var banner = obj.AddChild("Banner").transform;
        // The asset holds no object of its own: the tween step looks up the banner under whichever
        // player runs it. The move lasts from 0.5 to 1.5 s, inside the set length of 2 s.
        var asset = new TimelineAsset("intro")
            .At(0f, _ => log.Add(("open", Time.frameCount)))
            .Tween(0.5f, p => p.transform.Find("Banner")!.MoveXTo(4f, 1f))
            .At(1f, _ => log.Add(("half", Time.frameCount)))
            .SetLength(2f);
        var player = obj.AddComponent<TimelinePlayer>();
        player.asset = asset;
        player.stopped += _ => log.Add(("stopped", Time.frameCount));
        return (player, banner, log);
    }

    [Fact]
    public void Steps_run_on_time_and_the_end_is_reported_once_per_run()
    {
        var host = TestHost.Create();
        var (player, banner, log) = Intro();

        player.Play();
        player.Play(); // already playing: no restart
        host.Step(60);
        // At 1 s the move that began at 0.5 s is halfway to 4.
        Assert.Equal(2f, banner.position.X, 1e-3f);
        host.Step(120);

        // The step at time 0 runs in the first frame after Play, not inside the call, hence frame
        // 1. A restart by the second Play would have logged "open" twice.
        Assert.Equal(new (string, int)[] { ("open", 1), ("half", 60), ("stopped", 120) }, log);
        Assert.False(player.isPlaying);
        Assert.Equal(4f, banner.position.X);

        // Put back to zero so that reaching 4 again proves the second run moved the banner.
        banner.position = Vector3.Zero;
        player.Play(); // the same asset plays again from the start
        // Ten frames more than the 120 a run needs, enough to show that no extra end is reported.
        host.Step(130);
        Assert.Equal(new[] { "open", "half", "stopped", "open", "half", "stopped" }, log.Select(l => l.what));
        Assert.Equal(4f, banner.position.X);
    }

    [Fact]
    public void Stopping_reports_the_end_at_once_and_later_steps_never_run()
    {
        var host = TestHost.Create();
        var (player, banner, log) = Intro();
        player.Play();
        host.Step(45);

        player.Stop();
        player.Stop();
        host.Step(120);

        Assert.Equal(new[] { "open", "stopped" }, log.Select(l => l.what));
        // Frame 45 shows that the event was raised inside Stop, before another step was taken; the
        // second Stop added no entry.
        Assert.Equal(45, log[^1].frame);
        // Stopping also ends the tween that the step began: it was 0.25 s into its 1 s move, so x
        // is 1, and the 120 later frames do not change it.
        Assert.Equal(1f, banner.position.X, 1e-3f); // the banner stays where the stop found it
    }

    [Fact]
    public void Destroying_the_player_ends_the_run_once()
    {
        var host = TestHost.Create();
        var (player, _, log) = Intro();
        player.Play();
        host.Step(10);

        SceneObject.Destroy(player.gameObject);
        host.Step(200);

        // The end is reported although nobody called Stop, and the 200 further frames add neither
        // "half" nor a second end.
        Assert.Equal(new[] { "open", "stopped" }, log.Select(l => l.what));
    }

    [Fact]
    public void A_player_can_start_itself_and_an_empty_timeline_ends_on_its_first_frame_of_play()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("defeat");
        var player = obj.AddComponent<TimelinePlayer>();
        player.asset = new TimelineAsset("empty");
        player.playOnFirstFrame = true;
        int ends = 0;
        player.stopped += _ => ends++;

        host.Step(1);
        // The first frame only starts the run; even with nothing to play, the end is reported in a
        // later frame.
        Assert.True(player.isPlaying);
        host.Step(5);

        Assert.Equal(1, ends);
    }
}
