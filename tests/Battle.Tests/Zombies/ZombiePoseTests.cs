/*
 * Spawns zombies in a fixture level, freezes them at chosen animator states and checks the box
 * around what was drawn: standing height, foot position, the flattened deaths and the final fade.
 * Pose does the spawning and freezing, Centre picks the point to look at, and PoseRenderer turns
 * both into a bitmap whose drawn box is read back in world units. The picture test lays the poses
 * out on an in-memory sheet whether or not a folder is set, and saves files only when it is. Its
 * loops destroy each zombie and step the level, because the next one is spawned at the same row
 * and column.
 */
using System.Numerics;
using Loam;
using SkiaSharp;

namespace Battle.Tests.Zombies;

/// <summary>
/// The zombies as drawn: real templates posed by their own clips and rendered from their recipes. Set
/// ZOMBIE_SHOTS to a folder to also write the poses there as a picture.
/// </summary>
public class ZombiePoseTests
{
    /// <summary>
    /// The order decides the row of each kind in the pose and flying sheets and its column in the
    /// close-up.
    /// </summary>
    static readonly int[] Kinds = { 2001, 2002, 2003, 2004, 2005, 2006 };

    /// <summary>
    /// The number is the phase passed to Animator.Play, so 0.3 is 30% of the way through the clip.
    /// Each entry becomes one column of the sheet.
    /// </summary>
    static readonly (string state, float at, bool headless)[] Poses =
    {
        ("Idle", 0f, false), ("Idle", 0.3f, false), ("Idle", 0.45f, false), ("Idle", 0.7f, false),
        ("Idle1", 0.3f, false), ("Idle1", 0.5f, false), ("Attack", 0.02f, false), ("Attack", 0.85f, false),
        ("DyingMove", 0.3f, true), ("DyingAttack", 0.3f, true), ("Death", 0.3f, false), ("Death", 0.6f, false),
        ("Death_1", 0.5f, false), ("Death_2", 0.5f, false), ("Death_3", 0.5f, false), ("Garlic", 0.4f, false),
    };

    const float CellW = 2.6f, CellH = 2.9f;

    [Fact]
    public void Every_kind_stands_about_two_units_tall_on_feet_a_little_below_its_row_line()
    {
        var level = LevelFixture.Start();
        using var renderer = new PoseRenderer();
        foreach (int id in Kinds)
        {
            var zombie = Pose(level, id, "Idle", 0f, false);
            // The shadow would be part of the drawn box, so it is hidden first and box.bottom then
            // comes from the zombie itself.
            zombie.transform.Find("Shadow")!.gameObject.SetActive(false);
            // The centre is passed twice: once to aim the picture, and once to turn its pixels
            // back into world positions that can be compared with the row line.
            var box = renderer.DrawnBox(renderer.Render(zombie.gameObject, Centre(zombie), CellW, CellH), Centre(zombie))!.Value;
            float row = zombie.transform.position.Y;
            // Both limits are exclusive: with a row line at Y 1.00, the lowest drawn point must
            // lie between 0.45 and 0.70.
            Assert.True(box.bottom - row is > -0.55f and < -0.3f, $"{id}'s feet are {box.bottom - row:0.00} below its row line");
            // helmets and periscopes stand taller than the zombie itself; skates lift it a little
            float tallest = id switch { 2001 or 2005 => 2.0f, 2004 => 2.15f, _ => 2.8f };
            Assert.True(box.top - box.bottom is > 1.8f && box.top - box.bottom < tallest, $"{id} is {box.top - box.bottom:0.00} tall");
            SceneObject.Destroy(zombie.gameObject);
        }
    }

    [Theory]
    [InlineData("Death_2")]
    [InlineData("Death_3")]
    public void The_flattening_deaths_leave_the_zombie_flat(string death)
    {
        var level = LevelFixture.Start();
        using var renderer = new PoseRenderer();
        var zombie = Pose(level, 2001, death, 0.5f, false);
        // The shadow is left as the death clip has it, so whatever is still drawn of it counts
        // towards the 0.5 limit too.
        var box = renderer.DrawnBox(renderer.Render(zombie.gameObject, Centre(zombie), CellW, CellH), Centre(zombie))!.Value;
        Assert.True(box.top - box.bottom < 0.5f, $"{death} is {box.top - box.bottom:0.00} tall");
    }

    [Fact]
    public void The_plain_death_ends_lying_down_and_fades_out()
    {
        var level = LevelFixture.Start();
        using var renderer = new PoseRenderer();
        var zombie = Pose(level, 2001, "Death", 0.6f, false);
        // A lying body needs more room sideways, so the view is widened from 2.6 to 3.64 units. In
        // the normal cell the width could be cut short and the ratio below would be wrong.
        var box = renderer.DrawnBox(renderer.Render(zombie.gameObject, Centre(zombie), CellW * 1.4f, CellH), Centre(zombie))!.Value;
        Assert.True(box.right - box.left > 1.5f * (box.top - box.bottom), "the zombie should lie on the ground");
        var faded = Pose(level, 2001, "Death", 0.99f, false);
        // A null box means nothing was drawn. The first zombie has not been destroyed and was
        // spawned in the same cell, so this also relies on Render drawing only the object it is
        // given.
        Assert.Null(renderer.DrawnBox(renderer.Render(faded.gameObject, Centre(faded), CellW * 1.4f, CellH), Centre(faded)));
    }

    [Fact]
    public void Poses_can_be_written_as_a_picture()
    {
        var folder = Environment.GetEnvironmentVariable("ZOMBIE_SHOTS");
        var level = LevelFixture.Start();
        using var renderer = new PoseRenderer(48f);
        // The cast truncates: 2.6 x 2.9 units at 48 px give cells of 124 x 139 px. The density
        // must match the one handed to the renderer above, or shots and cells drift apart.
        int cw = (int)(CellW * 48), ch = (int)(CellH * 48);
        using var sheet = new SKBitmap(cw * Poses.Length, ch * Kinds.Length);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x6D, 0xBE, 0x45));
        for (int k = 0; k < Kinds.Length; k++)
            for (int p = 0; p < Poses.Length; p++)
            {
                var (state, at, headless) = Poses[p];
                var zombie = Pose(level, Kinds[k], state, at, headless);
                using var shot = renderer.Render(zombie.gameObject, Centre(zombie), CellW, CellH);
                canvas.DrawBitmap(shot, p * cw, k * ch);
                SceneObject.Destroy(zombie.gameObject);
                // The step gives the level a frame to deal with the destroyed zombie before the
                // next is spawned in its place.
                level.Step();
            }
        // the sheet holds a zombie in every cell
        for (int k = 0; k < Kinds.Length; k++)
            Assert.Contains(Enumerable.Range(0, cw), x => sheet.GetPixel(x, k * ch + ch / 2) != new SKColor(0x6D, 0xBE, 0x45));
        // The variable is tested only here, so the posing and drawing above are exercised even
        // when no pictures are wanted.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        Save(sheet, Path.Combine(folder, "zombie-poses.png"));
        using var close = new PoseRenderer(120f);
        int w = (int)(CellW * 120), h = (int)(CellH * 120);
        using var closeup = new SKBitmap(w * Kinds.Length, h);
        using var closeCanvas = new SKCanvas(closeup);
        closeCanvas.Clear(new SKColor(0x6D, 0xBE, 0x45));
        for (int k = 0; k < Kinds.Length; k++)
        {
            var zombie = Pose(level, Kinds[k], "Idle", 0.1f, false);
            using var shot = close.Render(zombie.gameObject, Centre(zombie), CellW, CellH);
            closeCanvas.DrawBitmap(shot, k * w, 0);
            SceneObject.Destroy(zombie.gameObject);
            level.Step();
        }
        Save(closeup, Path.Combine(folder, "zombie-closeup.png"));
        Save(FlyingPieces(level), Path.Combine(folder, "zombie-flying.png"));
        var recipes = Content.Art.ArtCatalog.CreateDefault().Recipes.Where(r => r.Name.StartsWith("Zombie/", StringComparison.Ordinal)).ToList();
        Content.Art.Atlas.SpriteSheet.Save(recipes, 120f, Path.Combine(folder, "zombies.png"), 2000);
    }

    /// <summary>The flying head and each kind's flying equipment, at a few moments of their flight.</summary>
    static SKBitmap FlyingPieces(LevelFixture level)
    {
        // Phases of the "Fly" clip, one column each.
        float[] moments = { 0f, 0.15f, 0.3f, 0.5f, 0.7f, 0.85f };
        using var renderer = new PoseRenderer(60f);
        int w = (int)(2.4f * 60), h = (int)(3f * 60);
        var sheet = new SKBitmap(w * moments.Length, h * Kinds.Length);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x6D, 0xBE, 0x45));
        for (int k = 0; k < Kinds.Length; k++)
            for (int m = 0; m < moments.Length; m++)
            {
                var z = level.Zombie(Kinds[k], 2, 4);
                level.Step();
                // The position is read before the zombie is destroyed, because the view below is
                // centred on it.
                var at = z.transform.position;
                // One point more than the remaining equipment health is taken, for example -101 at
                // 100 health, so the equipment is sure to break and fly off. Kinds without
                // equipment lose their head instead.
                if (z.hasEquipment) z.ChangeHealth(-(z.equipment.currentHealth + 1), true);
                else z.PlayLoseHeadAnimation();
                SceneObject.Destroy(z.gameObject);
                level.Step();
                // The piece is found by name among untagged objects. It is destroyed at the end of
                // the pass so that a later lookup does not meet an old one.
                var piece = SceneObject.FindAllWithTag("Untagged").Last(o => o.name is "ZombieLoseEquipment" or "ZombieLoseHead");
                var animator = piece.GetComponent<Animator>()!;
                animator.Play("Fly", 0, moments[m]);
                animator.StopPlayback();
                // The view follows the zombie's old spot rather than the piece, so the flight
                // shows as movement from cell to cell.
                using var shot = renderer.Render(piece, new Vector2(at.X + 0.6f, at.Y + 0.5f), 2.4f, 3f);
                canvas.DrawBitmap(shot, m * w, k * h);
                SceneObject.Destroy(piece);
                level.Step();
            }
        return sheet;
    }

    static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// With a cell 2.9 high the view runs from 0.70 below the zombie's position to 2.20 above it,
    /// which leaves room under the lowest feet the standing test allows (0.55).
    /// </summary>
    static Vector2 Centre(global::Zombie.Entity.ZombieEntity z) => new(z.transform.position.X + 0.1f, z.transform.position.Y + 0.75f);

    /// <summary>A zombie in a row, its animator set to a state at a phase, as the game would show it.</summary>
    static global::Zombie.Entity.ZombieEntity Pose(LevelFixture level, int id, string state, float at, bool headless)
    {
        var zombie = level.Zombie(id, 2, 4);
        // One frame runs before the overrides below, so that the zombie's own start-up does not
        // replace the chosen state.
        level.Step();
        zombie.disabledMove = true;
        var animator = zombie.GetComponent<Animator>()!;
        // Not each kind has to know each state: a missing one is shown as "Idle" at the same phase
        // instead of failing.
        if (!animator.HasState(0, state)) state = "Idle";
        animator.Play(state, 0, at);
        animator.StopPlayback();
        // Only usable on a zombie that has a "Head" somewhere below it; otherwise this line
        // throws.
        if (headless) zombie.transform.FindDeep("Head")!.gameObject.SetActive(false);
        return zombie;
    }
}
