using System.Numerics;
using Content.Plants;
using Loam;
using Loam.Testing;

namespace Battle.Tests.Plants;

/// <summary>The shots, hit and eat effects, the flying heads and equipment and the sun are pooled: one used and handed out again is a fresh clone in all but identity.</summary>
public class PooledKindsTests
{
    /// <summary>What each kind does in its first use: the shots meet a zombie, the effects play out, the sun lies and fades.</summary>
    [Theory]
    [InlineData(PlantPaths.Berry, 2f)]
    [InlineData(PlantPaths.FireflySeed, 4f)]
    [InlineData(PlantPaths.BerrySplat, 1f)]
    [InlineData(PlantPaths.SeedSpark, 1f)]
    [InlineData(PlantPaths.CactusChips, 1f)]
    [InlineData(PlantPaths.ThunderBurst, 0.3f)]
    [InlineData(PlantPaths.Shockwave, 1f)]
    [InlineData(PlantPaths.MowerPuff, 0.2f)]
    [InlineData(Content.Templates.Sun, 12f)]
    [InlineData(Content.Templates.LoseHead, 2f)]
    [InlineData(Content.Templates.LoseEquipment, 2f)]
    public void A_kind_handed_out_again_matches_a_fresh_clone_field_by_field(string path, float firstUse)
    {
        var level = PlantLevel.Start();
        level.Zombie(2, 6, health: 100_000);
        var template = level.Template(path);
        var spot = PlantLevel.Cell(2, 2) + new Vector3(0f, 0.4f, 0f);
        var first = Spawn(template, spot);
        level.RunSeconds(firstUse);
        // one still there after its use (an effect cut short, a sun left lying) goes now
        if (first.IsAlive()) SceneObject.Destroy(first);
        level.Step();

        var reused = Spawn(template, spot);
        Host.Current.pooling = false;
        var fresh = Spawn(template, spot);

        Assert.Same(first, reused);
        Assert.Empty(CloneState.Differences(fresh, reused, template, settled: false));
        level.Step(10); // within the shortest effect's life
        Assert.Empty(CloneState.Differences(fresh, reused, template, settled: true));
    }

    private static readonly Sprite Bucket = new("bucket", 1, 1);

    // A flying piece is given its picture by the zombie that lost it, right after it is made.
    private static SceneObject Spawn(SceneObject template, Vector3 at)
    {
        var obj = SceneObject.Instantiate(template, at);
        if (obj.GetComponent<Zombie.Controller.ZombieLoseEquipmentController>() is { } piece) piece.equipmentImg = Bucket;
        return obj;
    }
}
