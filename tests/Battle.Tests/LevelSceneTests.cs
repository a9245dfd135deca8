using Loam;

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
        Assert.Equal(-2.4f, box.transform.Find("LeftUp")!.position.X, 3);
        Assert.Equal(-5.0f, box.transform.Find("RightDown")!.position.Y, 3);
        Assert.NotNull(Grass.Manager.GrassManager.Instance);
        Assert.Equal(1, Hud.GameManager.Instance!.difficulty);
    }
}
