/*
 * Paints plant clones made from the templates in PlantManager and measures their opaque outline in
 * world units; a second test writes picture sheets to the GARVOK_SHOTS folder and returns without
 * asserting when that is unset. PlantLevel.Start comes first in both, since the clones are taken
 * from its plantDic and ScenePainter paints its host. Plant ids run from 1001 to 1008, and each
 * clone gets a frame before it is painted.
 */
using System.Numerics;
using Content;
using Content.Art.Atlas;
using Loam;
using SkiaSharp;

namespace Battle.Tests.Plants;

/// <summary>
/// How the plants stand on the lawn, painted from their templates. With GARVOK_SHOTS set to a folder, the tests also
/// leave a contact sheet of the plant sprites (plants.png) and the cast posed on the lawn (plants-posed.png) there.
/// </summary>
public class PlantArtTests
{
    const float Ppu = 60f;

    [Fact]
    public void Every_plant_stands_about_one_unit_tall_on_its_feet_inside_its_cell()
    {
        var level = PlantLevel.Start();
        var far = new Vector3(200f, 200f, 0f);
        foreach (var id in Enumerable.Range(1001, 8))
        {
            var plant = SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[id], far);
            level.Step();
            var owned = new HashSet<SpriteRenderer>(plant.GetComponentsInChildren<SpriteRenderer>());
            // The clone's own renderers are picked out, without the shadow, and the background is
            // transparent, so that OpaqueBox measures the plant's body alone.
            using var picture = ScenePainter.Paint(level.Fixture.Test.Host, GameContent.Assets.Catalog, far.X - 1f, far.Y + 1.6f, 2f, 2f, Ppu,
                r => owned.Contains(r) && r.gameObject.name != "Shadow", SKColors.Transparent);
            var box = ScenePainter.OpaqueBox(picture, Ppu)!.Value;
            // The box is measured downward from the picture's top edge, which lies 1.6 above the
            // plant's origin. A bottom of 1.65 therefore gives feet of -0.05, just below the
            // origin.
            float height = box.bottom - box.top, width = box.right - box.left, feet = 1.6f - box.bottom;

            Assert.InRange(height, 0.8f, 1.25f);
            Assert.InRange(width, 0.5f, Game.LawnLayout.ColumnWidth);
            Assert.InRange(feet, -0.12f, 0.12f);
            SceneObject.Destroy(plant);
            level.Step();
        }
    }

    [Fact]
    public void Shots_of_the_cast_are_written_when_asked_for()
    {
        var folder = Environment.GetEnvironmentVariable("GARVOK_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var catalog = GameContent.Assets.Catalog;
        SpriteSheet.Save(catalog.Recipes.Where(r => r.Name.StartsWith("Plants/")).ToList(), 120f, Path.Combine(folder, "plants.png"), 2000);

        var rows = new List<SKBitmap>();
        // Each row is a fresh level, painted at one moment of the animations.
        foreach (var (states, at) in new[] { (Idle, 0.6f), (Acting, 0.15f), (Acting, 0.35f), (Acting, 0.6f) })
        {
            var level = PlantLevel.Start();
            for (int i = 0; i < 8; i++)
            {
                var plant = SceneObject.Instantiate(Plant.PlantManager.Instance!.plantDic[1001 + i], PlantLevel.Cell(2, i));
                level.Step();
                plant.GetComponent<Animator>()!.Play(states[i], 0, 0f);
            }
            level.RunSeconds(at);
            rows.Add(ScenePainter.Paint(level.Fixture.Test.Host, catalog, -2.4f, Game.LawnLayout.RowY[2] + 1.3f, 9.8f, 1.65f, 90f));
        }
        using var sheet = ScenePainter.Column(rows);
        PngExport.Save(sheet, Path.Combine(folder, "plants-posed.png"));
        foreach (var r in rows) r.Dispose();
    }

    static readonly string[] Idle = Enumerable.Repeat("Idle", 8).ToArray();
    /// <summary>
    /// Indexed by id minus 1001, so the fourth entry is what 1004 plays; both arrays need eight
    /// entries.
    /// </summary>
    static readonly string[] Acting = { "Produce", "Attack", "Attack", "Idle_2", "AttackRight", "Attack", "Attack", "AttackMiddle" };
}
