/*
 * Plays two scenes that run outside a normal battle: the opening shown on its own stage, and the
 * garden behind the title menu. The first is followed through its timeline from street to lawn and
 * must leave no crowd and no running tween. The second is checked as a picture: which figures it
 * holds, that they are scenery without battle components, what they cover on screen and that they
 * move on the spot. Figures, Pose and Bounds supply the measurements for the backdrop tests.
 */
using Content.Art.Lawn;
using Content.Scenes;
using Loam;

namespace Battle.Tests.Street;

public class StageSceneTests
{
    private static float CameraX => Camera.main!.transform.position.X;

    [Fact]
    public void The_opening_stage_shows_the_street_holds_and_comes_back_leaving_nothing_behind()
    {
        var test = LevelFixture.StartScene(OpeningStageScene.Name);
        var player = SceneObject.Find("OpeningStage")!.GetComponent<TimelinePlayer>()!;
        Assert.True(player.isPlaying);

        // Stops 0.1 s after the slide out has ended, when the camera has to be at rest on the
        // street.
        test.RunSeconds(Opening.SlideOut + 0.1f);
        Assert.Equal(Opening.StreetX, CameraX, 4);
        Assert.Equal(StreetCrowd.Kinds().Count, SceneObject.Find(StreetCrowd.Name)!.transform.childCount);
        // Together with the first run this reaches Hold - 0.1 s, the last moment before the slide
        // back, so the camera must not have moved yet.
        test.RunSeconds(OpeningStageDirector.Hold - Opening.SlideOut - 0.2f);
        Assert.Equal(Opening.StreetX, CameraX, 4);
        // The total is now Hold + SlideBack + 0.2 s, just past the end of the return.
        test.RunSeconds(0.2f + Opening.SlideBack + 0.1f);

        Assert.Equal(Opening.LawnX, CameraX, 4);
        Assert.Null(SceneObject.Find(StreetCrowd.Name));
        Assert.False(player.isPlaying);
        // A tween still active here would go on changing objects after the stage has finished.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_title_backdrop_is_the_garden_with_scenery_plants_and_zombies_under_an_evening_tint()
    {
        LevelFixture.StartScene(TitleBackdrop.StageScene);

        Assert.Equal(Content.Scenes.TitleBackdrop.TitleCentre, new System.Numerics.Vector2(CameraX, Camera.main!.transform.position.Y));
        Assert.NotNull(SceneObject.Find("Background"));
        Assert.NotNull(SceneObject.Find(Opening.StageName));
        var figures = Figures();
        Assert.Equal(8, figures.Count(f => f.name.StartsWith("Plant", StringComparison.Ordinal)));
        Assert.Equal(2, figures.Count(f => f.name.StartsWith("Zombie", StringComparison.Ordinal)));
        foreach (var figure in figures)
        {
            var all = figure.GetComponentsInChildren<Component>(includeInactive: true);
            Assert.DoesNotContain(all, c => c is Plant.Entity.PlantEntity or Zombie.Entity.ZombieEntity or Collider2D or Rigidbody2D
                or Plant.Controller.IdleReturnController);
            // Scenery has no battle code to start its animation, so the animator must already be
            // playing when the scene has loaded.
            Assert.True(figure.GetComponent<Animator>()!.isPlaying, $"{figure.name} stands still");
        }
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Plant));
        Assert.Empty(SceneObject.FindAllWithTag(Game.Tags.Zombie));

        var tint = SceneObject.Find(TitleBackdrop.TintName)!.GetComponent<SpriteRenderer>()!;
        var (left, bottom, right, top) = Bounds(tint);
        // The tint may reach beyond the view but not fall short of it; 1e-3 allows for rounding.
        Assert.True(left <= LawnLayout.ViewLeft + 1e-3f && right >= LawnLayout.ViewRight - 1e-3f, "the tint leaves the sides bare");
        Assert.True(bottom <= LawnLayout.ViewBottom + 1e-3f && top >= LawnLayout.ViewTop - 1e-3f, "the tint leaves the top or bottom bare");
        int highest = figures.SelectMany(f => f.GetComponentsInChildren<SpriteRenderer>()).Max(r => r.sortingOrder);
        // The order must be strictly higher, since on a tie the tint would not be certain to cover
        // the figures.
        Assert.True(tint.sortingOrder > highest);
    }

    [Fact]
    public void The_middle_stays_clear_for_the_title_and_the_buttons_and_the_zombies_only_peek_in()
    {
        LevelFixture.StartScene(TitleBackdrop.StageScene);

        // design pixels of the 800 × 600 menu: the title, the name under it, the buttons and the menu button
        var calm = new[]
        {
            (x0: 180f, y0: 70f, x1: 620f, y1: 180f), (x0: 270f, y0: 170f, x1: 530f, y1: 215f), (x0: 290f, y0: 300f, x1: 510f, y1: 434f),
            (x0: 742f, y0: 86f, x1: 794f, y1: 138f), // the menu button
        };
        foreach (var figure in Figures())
        {
            foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>())
            {
                // Bounds needs a sprite, so renderers without one are skipped; shadows may lie
                // behind the menu.
                if (r.sprite == null || r.gameObject.name == "Shadow") continue;
                var (left, bottom, right, top) = Bounds(r);
                // through the title's own camera: it keeps its closer framing inside the level's wider view
                var a = Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(left, top, 0f));
                // World y grows upwards and screen y downwards, so the world's top left and bottom
                // right corners give the smaller and the larger screen values.
                var b = Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(right, bottom, 0f));
                float x0 = a.X, x1 = b.X, y0 = a.Y, y1 = b.Y;
                // Two rectangles overlap when they do so on both axes. One from x 600 to 700
                // crosses the title's 180 to 620, but is in the way only if its y range also meets
                // 70 to 180; touching edges do not count.
                foreach (var c in calm)
                    Assert.False(x0 < c.x1 && x1 > c.x0 && y0 < c.y1 && y1 > c.y0, $"{figure.name}/{r.gameObject.name} is in the menu's way");
            }
        }
        foreach (var zombie in Figures().Where(f => f.name.StartsWith("Zombie", StringComparison.Ordinal)))
        {
            float x = zombie.transform.position.X;
            // The right edge comes from the camera itself, because the title is framed closer than
            // the level.
            float edge = Camera.main!.transform.position.X + Camera.main!.halfWidth;
            // The zombie stands inside the edge by less than 0.3: with the edge at 5, x must lie
            // between 4.7 and 5.
            Assert.True(x < edge && x + 0.3f > edge, $"{zombie.name} at {x} is not at the edge");
        }
    }

    [Fact]
    public void The_plants_breathe_and_the_zombies_sway_while_the_menu_is_up()
    {
        var test = LevelFixture.StartScene(TitleBackdrop.StageScene);
        var figures = Figures();
        var first = figures.Select(Pose).ToArray();

        var moved = new bool[figures.Length];
        for (int i = 0; i < 60 * 3; i++)
        {
            test.Step();
            // Once set, a flag stays set, so a figure that swings back to its first pose still
            // counts as moved. Pose divides turns by ten, so a turn has to change by more than
            // 0.01 to pass the 1e-3 threshold.
            for (int k = 0; k < figures.Length; k++)
                if (Pose(figures[k]).Zip(first[k]).Any(p => MathF.Abs(p.First - p.Second) > 1e-3f)) moved[k] = true;
        }

        Assert.All(moved, Assert.True);
        // The first two numbers of a pose are the figure's own position, which must be unchanged
        // while its parts move.
        Assert.All(figures.Zip(first), f => Assert.Equal(f.Second[..2], Pose(f.First)[..2])); // they stay where they stand
    }

    // where the figure stands, then every part's scale, turn and height
    private static float[] Pose(SceneObject figure) =>
        new[] { figure.transform.position.X, figure.transform.position.Y }
            .Concat(figure.GetComponentsInChildren<SpriteRenderer>().SelectMany(r =>
                new[] { r.transform.localScale.X, r.transform.localScale.Y, r.transform.localRotation / 10f, r.transform.localPosition.Y }))
            .ToArray();

    /// <summary>
    /// A missing backdrop root fails here at once instead of giving an empty list that the loops
    /// would pass over.
    /// </summary>
    private static SceneObject[] Figures() =>
        SceneObject.Find(TitleBackdrop.Name)!.transform.Children.Select(c => c.gameObject).ToArray();

    // A renderer's rectangle in the world, turning ignored.
    private static (float left, float bottom, float right, float top) Bounds(SpriteRenderer r)
    {
        var s = r.sprite!;
        var p = r.transform.position;
        // A mirrored sprite has a negative scale; its absolute value is used below so that left
        // stays smaller than right.
        var k = r.transform.lossyScale;
        float w = s.width * MathF.Abs(k.X), h = s.height * MathF.Abs(k.Y);
        // The pivot is a fraction of the size: at x = 1 with width 2 and pivot 0.25, left is 0.5
        // and right is 2.5.
        float left = p.X - s.pivotX * w, bottom = p.Y - s.pivotY * h;
        return (left, bottom, left + w, bottom + h);
    }
}
