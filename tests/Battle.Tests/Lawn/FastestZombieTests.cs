using System.Numerics;
using Content.Lawn;
using Game;
using Grass.Controller;
using Grass.Manager;
using Loam;

namespace Battle.Tests.Lawn;

/// <summary>The fastest zombie the tables let through is still met by the mower and by the house, whatever its footing.</summary>
public class FastestZombieTests
{
    static GrassManager Board => GrassManager.Instance!;

    static PlantHomeLineController Home => SceneObject.Find(LawnGuards.HomeLineName)!.GetComponent<PlantHomeLineController>()!;

    // the table's fastest pace at the largest difficulty factor; the skater adds its own on its first frame
    const float Fastest = cfg.TableLimits.MaxZombieSpeed * cfg.TableLimits.MaxSpeedPower;

    static Zombie.Entity.ZombieEntity Skater(LevelFixture level, int row, float startOffset)
    {
        var z = level.Zombie(2004, row, 1);
        z.transform.position += new Vector3(startOffset, 0f, 0f);
        z.speed = Fastest;
        return z;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.17f)]
    [InlineData(0.33f)]
    [InlineData(0.52f)]
    public void It_sets_off_its_rows_mower(float startOffset)
    {
        var level = LevelFixture.Start();
        var z = Skater(level, 2, startOffset);

        Assert.True(level.Test.StepUntil(() => !Board.HasLawnMower(2), 60 * 3));
        Assert.Equal(Fastest + 0.25f, z.speed, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.17f)]
    [InlineData(0.33f)]
    [InlineData(0.52f)]
    public void Without_a_mower_it_reaches_the_house(float startOffset)
    {
        var level = LevelFixture.Start();
        Board.LoseLawnMower(3);
        SceneObject.Destroy(SceneObject.Find("Grass")!.transform.Find($"Row_3/{LawnGuards.MowerName}")!.gameObject);
        var z = Skater(level, 3, startOffset);

        Assert.True(level.Test.StepUntil(() => Home.gameOverFlag, 60 * 3));
        Assert.Same(z.gameObject, Home.gameOverZombieObj);
    }
}
