using System.Numerics;
using Battle.Tests.Plants;
using Content.Garvok;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>His coin shot in the real level: spawned as his sweep spawns it, with no plant to set its damage.</summary>
public class GarvokShotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void His_shot_takes_twenty_from_the_first_zombie_in_its_row_and_leaves_his_hit_flash(int row)
    {
        var level = PlantLevel.Start();
        var zombie = level.Zombie(row, 4, health: 1000);
        var shot = SceneObject.Instantiate(level.Template(GarvokFx.Bullet), new Vector3(-2f, Game.LawnLayout.RowY[row] + 0.4f, 0f));
        Assert.True(level.Fixture.Test.StepUntil(() => !shot.IsAlive(), 120), "the shot never landed");

        Assert.Equal(980, zombie.currentHealth);
        Assert.Contains(level.Roots, o => o.name.StartsWith("GarvokShotHit"));
    }
}
