using Loam;

namespace Battle.Tests.Lawn;

/// <summary>A plant that does nothing but stand on its cell and take bites: enough for the board and for zombies.</summary>
public class StandInPlant : Plant.Entity.PlantEntity
{
    public override void InitBuild() { }
}

/// <summary>
/// Until the real plant templates exist, the level gets a stand-in under "Prefabs/Plants/Plant1001", prepared
/// from the table record the way the plant manager prepares the real ones.
/// </summary>
public static class TestPlants
{
    public const int Id = 1001;

    public static void Ensure(LevelFixture level)
    {
        var plants = Plant.PlantManager.Instance!;
        if (plants.plantDic.ContainsKey(Id)) return;
        var path = Content.Templates.Plant(Id);
        if (!level.Test.Host.Resources.Has(path)) level.Test.Host.Resources.RegisterTemplate(path, Build);
        plants.plantDic[Id] = Plant.Entity.PlantEntity.CreatePlant(KedraUtils.Tables.Plant[Id])!;
    }

    /// <summary>A placed plant on a cell, the way a hand places one.</summary>
    public static Plant.Entity.PlantEntity Place(LevelFixture level, int row, int column)
    {
        Ensure(level);
        return level.Plant(Id, row, column);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Plant" + Id);
        root.tag = Game.Tags.Plant;
        root.layer = Game.Layers.Plant;
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<StandInPlant>();
        return root;
    }
}
