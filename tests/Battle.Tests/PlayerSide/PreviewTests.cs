/*
 * Follows the preview manager through a whole carry. A test takes a plant or the shovel, hovers
 * over cells, then reads the manager's fields and the scene objects. For plants, the manager holds
 * the preview, its row and column, and whether that cell is occupied; for the shovel, it holds the
 * highlighted plant. Hovering runs two frames, and the state is read after them. The order take,
 * hover, click matters, since a click acts on what the hover has set up.
 */
using System.Numerics;
using Game;
using Loam;

namespace Battle.Tests.PlayerSide;

/// <summary>The translucent preview on the cell under a carried plant, and the highlight under the shovel.</summary>
public class PreviewTests
{
    [Fact]
    public void Crossing_three_free_cells_leaves_one_preview_on_the_last_with_its_cell()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1001);
        side.HoverCell(1, 1);
        side.HoverCell(1, 2);
        side.HoverCell(2, 2);

        Assert.False(side.Preview.IsEmpty());
        Assert.Equal((2, 2), (side.Preview.rowIndex, side.Preview.columnIndex));
        // Filtering on isTemp keeps standing or carried plants out of the count, so a preview left
        // behind on (1, 1) or (1, 2) would make the next check fail.
        var previews = SceneObject.FindAllWithTag(Tags.Plant).Where(p => p.GetComponent<Plant.Entity.PlantEntity>()!.isTemp).ToList();
        Assert.Single(previews);
        Assert.Equal(new Vector2(LawnLayout.ColumnX(2), LawnLayout.RowY[2]), new Vector2(previews[0].transform.position.X, previews[0].transform.position.Y));
        Assert.False(side.Preview.patchHasPlant);
    }

    [Fact]
    public void A_preview_is_half_transparent_behind_the_lawns_plants_without_shadow_on_the_hand_layer()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        side.HoverCell(3, 3);
        var preview = side.Preview.tempPlant!;
        var template = Plant.PlantManager.Instance!.plantDic[1002];
        var own = preview.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0.5f, own.color.a);
        // The plant's own renderer drops by 1 but its skin renderers drop by 100, so the two need
        // separate checks against the template.
        Assert.Equal(template.GetComponent<SpriteRenderer>()!.sortingOrder - 1, own.sortingOrder);
        var skin = preview.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!;
        var templateSkin = template.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!;
        Assert.Equal(templateSkin.Select(r => r.sortingOrder - 100), skin.Select(r => r.sortingOrder));
        Assert.All(skin, r => Assert.Equal(0.5f, r.color.a));
        Assert.Equal(0f, preview.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(Layers.Hand, preview.layer);
    }

    [Fact]
    public void Over_an_occupied_cell_the_preview_goes_and_the_cell_is_remembered()
    {
        var side = PlayerSideLevel.Start();
        side.Level.Plant(1004, 3, 5);
        side.Take(1002);
        // The free neighbour comes first so that a preview exists. Its absence on the next cell
        // then proves a removal and not just that none was ever made.
        side.HoverCell(3, 4);
        Assert.False(side.Preview.IsEmpty());
        side.HoverCell(3, 5);
        side.Step();

        Assert.True(side.Preview.IsEmpty());
        // The refused cell stays recorded as (3, 5) with patchHasPlant set, which is what lets a
        // preview appear there later if the cell is freed while the pointer rests on it.
        Assert.True(side.Preview.patchHasPlant);
        Assert.Equal((3, 5), (side.Preview.rowIndex, side.Preview.columnIndex));
        Assert.DoesNotContain(SceneObject.FindAllWithTag(Tags.Plant), p => p.GetComponent<Plant.Entity.PlantEntity>()!.isTemp);
    }

    [Fact]
    public void The_planted_plant_is_the_former_preview_made_whole_again()
    {
        var side = PlayerSideLevel.Start();
        side.Take(1002);
        side.HoverCell(0, 8);
        var preview = side.Preview.tempPlant!;
        side.ClickCell(0, 8);

        var planted = side.Grass.GetPlantByIndex(0, 8);
        // Planting reuses the preview object instead of making a new one. Everything the preview
        // changed must therefore be undone: the isTemp flag, layer, transparency, sorting orders
        // and shadow. The template supplies the expected orders.
        Assert.Same(preview, planted);
        var template = Plant.PlantManager.Instance!.plantDic[1002];
        var plant = planted!.GetComponent<Plant.Entity.PlantEntity>()!;
        Assert.False(plant.isTemp);
        Assert.True(plant.isPlaced);
        Assert.Equal((0, 8), (plant.rowIndex, plant.columnIndex));
        Assert.Equal(Layers.Plant, planted.layer);
        Assert.Equal(1f, planted.GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(template.GetComponent<SpriteRenderer>()!.sortingOrder, planted.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(template.GetComponent<Plant.Entity.PlantEntity>()!.GetSkinSpriteRendererArr()!.Select(r => r.sortingOrder),
            plant.GetSkinSpriteRendererArr()!.Select(r => r.sortingOrder));
        Assert.Equal(1f, planted.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()!.color.a);
        Assert.True(side.Preview.IsEmpty());
        // The pair (-1, -1) stands for no cell, as (0, 0) is a real one.
        Assert.Equal((-1, -1), (side.Preview.rowIndex, side.Preview.columnIndex));
    }

    [Fact]
    public void A_carried_plant_leaving_the_lawn_takes_its_preview_away_and_a_standing_plant_never_does()
    {
        var side = PlayerSideLevel.Start();
        var standing = side.Level.Plant(1002, 0, 3);
        side.Take(1001);
        side.HoverCell(0, 4);
        Assert.False(side.Preview.IsEmpty());
        // This point lies above the lawn, so the carried plant leaves the lawn altogether and does
        // not merely change cells.
        side.PointerAt(PlayerSideLevel.OffLawn);
        side.Step(2);
        Assert.True(side.Preview.IsEmpty());
        Assert.Equal((-1, -1, false), (side.Preview.rowIndex, side.Preview.columnIndex, side.Preview.patchHasPlant));

        // a plant moved off the lawn by something else is no carried plant
        side.HoverCell(1, 1);
        // A new preview is on (1, 1) by now. Moving the standing plant from row 0 must not clear
        // it, so the leaving has to be judged by which plant leaves.
        standing.transform.position = new Vector3(20f, 20f, 0f);
        side.Step(2);
        Assert.False(side.Preview.IsEmpty());
    }

    [Fact]
    public void A_cell_freed_under_a_refused_plant_shows_the_preview_at_once()
    {
        var side = PlayerSideLevel.Start();
        var wall = side.Level.Plant(1004, 2, 4);
        side.Take(1002);
        side.HoverCell(2, 4);
        Assert.True(side.Preview.patchHasPlant);

        // No frame runs between the removal and the next check, so the preview has to be created
        // within the RemovePlant call itself. Waiting for the next pointer move would fail here,
        // because the pointer stays still.
        side.Grass.RemovePlant(wall.gameObject);
        Assert.False(side.Preview.IsEmpty());
        Assert.Equal((2, 4), (side.Preview.rowIndex, side.Preview.columnIndex));
        side.Step();
        side.ClickCell(2, 4);
        Assert.Equal(1002, side.PlantOn(2, 4)!.id);
    }

    /// <summary>
    /// Covers the other way a cell is freed: the plant loses all its health instead of being
    /// removed through the manager. One frame is allowed before the preview must show.
    /// </summary>
    [Fact]
    public void A_plant_that_dies_under_a_refused_plant_frees_the_cell_for_it_too()
    {
        var side = PlayerSideLevel.Start();
        var wall = side.Level.Plant(1004, 1, 1);
        side.Take(1002);
        side.HoverCell(1, 1);
        wall.ChangeHealth(-100000);
        side.Step();
        Assert.False(side.Preview.IsEmpty());
    }

    [Fact]
    public void The_shovel_highlights_the_plant_under_it_and_gives_it_back_its_material_when_it_moves_off()
    {
        var side = PlayerSideLevel.Start();
        var plant = side.Level.Plant(1002, 2, 2);
        var own = plant.GetComponent<SpriteRenderer>()!;
        // The material is kept by reference before the shovel arrives. Later checks use Same, so
        // an equal copy would not pass. The skin renderers are checked against this same material,
        // which means the plant's renderers share one to begin with.
        var before = own.sharedMaterial;
        side.TakeShovel();
        side.HoverCell(2, 2);
        Assert.Same(plant.gameObject, side.Preview.tempShovelPlant);
        Assert.Same(side.Preview.lightMaterial, own.sharedMaterial);
        Assert.All(plant.GetSkinSpriteRendererArr()!, r => Assert.Same(side.Preview.lightMaterial, r.sharedMaterial));

        side.HoverCell(2, 3);
        Assert.True(side.Preview.ShovelIsEmpty());
        Assert.Same(before, own.sharedMaterial);
        Assert.All(plant.GetSkinSpriteRendererArr()!, r => Assert.Same(before, r.sharedMaterial));
    }

    [Fact]
    public void The_highlight_moves_from_plant_to_plant()
    {
        var side = PlayerSideLevel.Start();
        var a = side.Level.Plant(1002, 2, 2);
        var b = side.Level.Plant(1004, 2, 3);
        side.TakeShovel();
        side.HoverCell(2, 2);
        // The shovel goes straight from one plant to its neighbour with no empty cell between, so
        // the old highlight must be taken off as part of the change to the new one.
        side.HoverCell(2, 3);
        Assert.Same(b.gameObject, side.Preview.tempShovelPlant);
        Assert.NotSame(side.Preview.lightMaterial, a.GetComponent<SpriteRenderer>()!.sharedMaterial);
    }
}
