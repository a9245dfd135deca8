/*
 * Checks that the level scene holds the named objects at the layout's coordinates, and that a list
 * of scenes runs for a minute without logging anything above information level. The first test
 * goes through LevelFixture.Start, the second through StartScene, which neither skips an opening
 * nor disables waves.
 */
using Content.Scenes;
using Loam;
using Loam.Testing;

namespace Battle.Tests;

public class LevelSceneTests
{
    [Fact]
    public void The_level_scene_has_every_object_the_rules_look_up_where_the_layout_puts_it()
    {
        LevelFixture.Start();
        var grass = SceneObject.Find("Grass")!;
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 9; c++)
            {
                var cell = grass.transform.Find($"Row_{r}/item_{c}");
                Assert.NotNull(cell);
                Assert.Equal(Game.LawnLayout.ColumnX(c), cell!.position.X, 3);
                Assert.Equal(Game.LawnLayout.RowY[r], cell.position.Y, 3);
            }
        var line = SceneObject.Find("ZombieLine")!;
        for (int r = 0; r < 5; r++) Assert.Equal(Game.LawnLayout.RowY[r], line.transform.Find("Row_" + r)!.position.Y, 3);
        Assert.NotNull(SceneObject.Find("ZombieHome"));
        Assert.NotNull(SceneObject.Find("HomePoint"));
        var box = SceneObject.Find("BackgroundBox")!;
        // Only the left edge is read from this corner and only the bottom edge from the other.
        Assert.Equal(-2.4f, box.transform.Find("LeftUp")!.position.X, 3);
        Assert.Equal(-5.0f, box.transform.Find("RightDown")!.position.Y, 3);
        Assert.NotNull(Grass.Manager.GrassManager.Instance);
        Assert.Equal(1, Hud.GameManager.Instance!.difficulty);
    }

    // Development mode is where a missing resource or interface child is said; a scene that shows one is broken.
    [Theory]
    [InlineData(MainMenuScene.Name)]
    [InlineData(Level1Scene.Name)]
    [InlineData(ShowcaseScene.Name)]
    [InlineData(MowerRunScene.Name)]
    [InlineData(GalleryScene.Name)]
    [InlineData(GarvokStageScene.Name)]
    [InlineData(GarvokFxStageScene.Name)]
    [InlineData(OpeningStageScene.Name)]
    [InlineData(TitleBackdrop.StageScene)]
    [InlineData(BossStageScene.Name)]
    public void Every_scene_plays_a_minute_in_development_mode_without_a_warning(string scene)
    {
        // Development mode and the log watch are both on before the scene starts, so warnings from
        // loading and from the first frame count too.
        using var dev = DevelopmentMode.On();
        using var log = TestLog.Watch();
        LevelFixture.StartScene(scene).RunSeconds(60f);
        // Messages are picked out of the entries so that a failure prints their text.
        Assert.Empty(log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message));
    }
}
