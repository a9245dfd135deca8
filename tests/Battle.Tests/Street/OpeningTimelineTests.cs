/*
 * Follows the level's opening: a timeline glides the camera from the lawn to the street, where a
 * crowd of scenery zombies stands, and a second timeline brings the camera home and removes the
 * crowd. Opened starts a level with that intro playing, while started: true skips it and goes
 * straight to the battle. The tests step frames and read the camera, the crowd's root object and
 * the lawn's own registers of zombies. They also hold the crowd apart from the battle, so that it
 * is neither tagged, nor listed in a row, nor counted as part of a wave.
 */
using Content.Art.Lawn;
using Content.Scenes;
using Grass.Manager;
using Loam;

namespace Battle.Tests.Street;

public class OpeningTimelineTests
{
    // The level as it opens: its own intro timeline is playing, the battle has not begun.
    private static LevelFixture Opened() => LevelFixture.Start(started: false);

    private static float CameraX => Camera.main!.transform.position.X;

    /// <summary>
    /// Without a crowd root this gives an empty array instead of failing, so a test that loops over
    /// the result needs its own check that it is not empty.
    /// </summary>
    private static SceneObject[] Figures() =>
        SceneObject.Find(StreetCrowd.Name)?.transform.Children.Select(c => c.gameObject).ToArray() ?? [];

    [Fact]
    public void The_level_opens_by_gliding_the_camera_to_the_street_eased_and_leaving_it_there()
    {
        var level = Opened();
        // Index 0 holds the position before any step, so track[i] is the camera after i steps.
        var track = new List<float> { CameraX };
        for (int i = 0; i < 60 * 3; i++)
        {
            level.Step();
            track.Add(CameraX);
        }

        Assert.Equal(Opening.StreetX, track[^1], 4);
        Assert.False(Hud.GameManager.Instance!.preparationStart!.isPlaying);
        // Neighbouring samples are paired and may fall by no more than 1e-5, which leaves room for
        // float rounding but not for a visible step back.
        Assert.All(track.Zip(track.Skip(1)), p => Assert.True(p.Second >= p.First - 1e-5f, "the camera went back"));
        // eased: slow off the mark, halfway at half time, slow into place
        Assert.InRange(track[5] - Opening.LawnX, 0f, 0.1f);
        // Step 42 as the midpoint implies a glide of 84 steps. The samples at 5 and 79 then lie
        // five steps from either end, where easing keeps the camera within 0.1 of it, and step 90
        // is past the end.
        Assert.InRange(track[42], (Opening.LawnX + Opening.StreetX) / 2f - 0.3f, (Opening.LawnX + Opening.StreetX) / 2f + 0.3f);
        Assert.InRange(Opening.StreetX - track[79], 0f, 0.1f);
        Assert.Equal(Opening.StreetX, track[90], 4);
        Assert.Equal(Game.LawnLayout.CameraY, Camera.main!.transform.position.Y, 4);
    }

    [Fact]
    public void The_crowd_is_one_figure_of_each_kind_in_the_wave_table_in_the_order_they_first_come()
    {
        Opened().Step();

        // the harvest king, named only by the last wave, stands with them last
        Assert.Equal(new[] { 2001, 2002, 2004, 2003, 2006, 2005, 2007 }, StreetCrowd.Kinds());
        // Figures are named after their kind and stand in the same order as Kinds, which is by
        // first appearance and not by number: 2004 comes before 2003.
        Assert.Equal(new[] { "Zombie2001", "Zombie2002", "Zombie2004", "Zombie2003", "Zombie2006", "Zombie2005", "Zombie2007" },
            Figures().Select(f => f.name));
    }

    [Fact]
    public void The_crowd_is_scenery_that_the_lawn_the_waves_and_the_shots_never_see()
    {
        var level = Opened();
        level.Step();
        var figures = Figures();
        var before = figures.Select(f => f.transform.position).ToArray();

        level.RunSeconds(5f);

        foreach (var figure in figures)
        {
            // Inactive parts are included, since a disabled collider or zombie component could be
            // switched on later.
            var all = figure.GetComponentsInChildren<Component>(includeInactive: true);
            Assert.DoesNotContain(all, c => c is Zombie.Entity.ZombieEntity or Collider2D or Rigidbody2D or Zombie.Controller.ZombieSortingController);
            Assert.Contains(all, c => c is SpriteRenderer { sprite: not null });
            // The tag and layer are checked on the whole tree, because a tagged child would be
            // found by a tag search even under an untagged figure.
            Assert.All(Tree(figure), o => Assert.Equal(("Untagged", 0), (o.tag, o.layer)));
        }
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Zombie));
        for (int row = 0; row < 5; row++) Assert.Empty(GrassManager.Instance!.ZombiesInRow(row));
        Assert.Equal(before, figures.Select(f => f.transform.position));
    }

    [Fact]
    public void A_crowd_on_the_street_during_the_battle_leaves_the_waves_to_their_own_schedule()
    {
        var level = LevelFixture.Start(started: true, wavesOff: false);
        // A level started in battle has no crowd, so one is gathered by hand to stand beside the
        // waves.
        StreetCrowd.Gather();

        // the first wave sends one farmhand after its wait; the crowd adds nobody
        Assert.True(level.Test.StepUntil(() => SceneObject.FindAllWithTag(Game.Tags.Zombie).Length > 0, 60 * 40));
        // Six more seconds give any surplus zombie time to appear before the count is taken.
        level.RunSeconds(6f);

        var walking = SceneObject.FindAllWithTag(Game.Tags.Zombie);
        Assert.Single(walking);
        Assert.Equal(2001, walking[0].GetComponent<Zombie.Entity.ZombieEntity>()!.id);
        Assert.Equal(7, Figures().Length);
        var inRows = Enumerable.Range(0, 5).SelectMany(r => GrassManager.Instance!.ZombiesInRow(r)).ToArray();
        // This passes on an empty list too: the rows may hold the walking zombie or nothing, but
        // no one else.
        Assert.All(inRows, z => Assert.Same(walking[0], z));
    }

    [Fact]
    public void Standing_about_the_figures_sway_and_shuffle_on_the_spot()
    {
        var level = Opened();
        level.Step();
        var body = Figures()[0].transform.Find("Root/Body")!;
        var feet = Figures()[0].transform.position;

        var turns = new List<float>();
        for (int i = 0; i < 60 * 3; i++)
        {
            level.Step();
            turns.Add(body.localRotation);
        }

        // The widest spread over the three seconds is measured, so it does not matter at which
        // point of the sway the sampling begins.
        Assert.True(turns.Max() - turns.Min() > 5f, "the body should sway");
        Assert.Equal(feet, Figures()[0].transform.position);
    }

    [Fact]
    public void The_crowd_stands_out_of_sight_of_the_lawn_and_in_sight_of_the_street()
    {
        Opened().Step();

        Assert.NotEmpty(Figures());
        foreach (var figure in Figures())
        {
            float x = figure.transform.position.X;
            // a zombie is about a unit wide; none of it may show at the lawn's edge
            Assert.True(x - 0.55f > LawnLayout.ViewRight, $"{figure.name} at {x} shows from the lawn");
            // The camera at StreetX sees HalfWidth to either side; the margin of 0.6 keeps a
            // figure about one unit wide entirely inside.
            Assert.InRange(x, Opening.StreetX - LawnLayout.HalfWidth + 0.6f, Opening.StreetX + LawnLayout.HalfWidth - 0.6f);
            Assert.InRange(figure.transform.position.Y, LawnLayout.ViewBottom + 1f, LawnLayout.ViewTop - 1.5f);
        }
    }

    [Fact]
    public void The_end_glides_the_camera_home_and_takes_the_crowd_away()
    {
        var level = Opened();
        // Three seconds let the opening glide finish, so the end timeline starts from a camera at
        // rest on the street.
        level.RunSeconds(3f);
        // The figures are remembered now because Figures returns nothing once the root is gone,
        // and their destruction is checked one by one below.
        var figures = Figures();
        Assert.NotEmpty(figures);
        var end = Hud.GameManager.Instance!.preparationEnd!;

        end.Play();
        level.RunSeconds(0.5f);
        // Half a second in, the camera must be well away from both ends and the crowd still
        // present, so that it does not vanish while the street is in view.
        Assert.InRange(CameraX, Opening.LawnX + 0.5f, Opening.StreetX - 0.5f);
        Assert.NotNull(SceneObject.Find(StreetCrowd.Name));
        level.RunSeconds(0.6f);

        Assert.Equal(Opening.LawnX, CameraX, 4);
        Assert.Null(SceneObject.Find(StreetCrowd.Name));
        Assert.All(figures, f => Assert.True(f.isDestroyed));
        Assert.False(end.isPlaying);
    }

    [Fact]
    public void A_skipped_opening_leaves_the_camera_on_the_lawn_and_no_crowd()
    {
        var level = LevelFixture.Start(started: true);
        level.Step();

        Assert.Equal(Opening.LawnX, CameraX, 4);
        Assert.Null(SceneObject.Find(StreetCrowd.Name));
        // Find looks for the exact name; the prefix search also catches a leftover whose name has
        // something appended.
        Assert.DoesNotContain(SceneObject.FindAllWithTag("Untagged"), o => o.name.StartsWith(StreetCrowd.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void Gathering_again_replaces_the_crowd_and_an_end_without_a_start_only_brings_the_camera_home()
    {
        var level = Opened();
        level.RunSeconds(2f);
        StreetCrowd.Gather();
        level.Step();
        Assert.Equal(7, Figures().Length);
        // Find returns a single object even if two roots exist, so the roots are counted by tag
        // and name.
        Assert.Single(SceneObject.FindAllWithTag("Untagged"), o => o.name == StreetCrowd.Name);

        var battle = LevelFixture.Start(started: true);
        // This level skipped its opening, so the end timeline plays with no crowd to remove and
        // the camera already at home.
        Hud.GameManager.Instance!.preparationEnd!.Play();
        battle.RunSeconds(1.5f);
        Assert.Equal(Opening.LawnX, CameraX, 4);
        Assert.Null(SceneObject.Find(StreetCrowd.Name));
    }

    [Fact]
    public void The_street_meets_the_lawn_background_at_its_right_edge()
    {
        Opened();
        var street = SceneObject.Find(Opening.StageName)!;
        var r = street.GetComponent<SpriteRenderer>()!;
        var lawn = SceneObject.Find("Background")!.GetComponent<SpriteRenderer>()!;

        // The pivot is a fraction of the width: at x = 0 with width 10 and pivot 0.5 the right
        // edge is 0 + 10 × 0.5 = 5. Scale is left out of both edges, so the sums hold for sprites
        // drawn at scale 1.
        float lawnRight = lawn.transform.position.X + lawn.sprite!.width * (1f - lawn.sprite.pivotX);
        float streetLeft = street.transform.position.X - r.sprite!.width * r.sprite.pivotX;
        Assert.Equal(lawnRight, streetLeft, 4);
        Assert.Equal(lawn.transform.position.Y, street.transform.position.Y, 4);
        Assert.Equal(lawn.sortingOrder, r.sortingOrder);
    }

    /// <summary>
    /// Yields the object itself first and then its descendants, depth first.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject o) =>
        new[] { o }.Concat(o.transform.Children.SelectMany(c => Tree(c.gameObject)));
}
