/*
 * Renders the boss in fixed animation poses and checks its drawn size, the path of the thrown
 * pumpkin and that the poses leave something on the canvas. Pose creates a boss and freezes its
 * animator at a state and phase, and PoseRenderer turns that object into a bitmap centred by
 * Centre. The measurements are in world units with y pointing up, while the contact sheet is in
 * pixels. Image files are written only when BOSS_SHOTS is set.
 */
using System.Numerics;
using Battle.Tests.Zombies;
using Loam;
using SkiaSharp;
using Zombie.Entity.Zombies;

namespace Battle.Tests.Boss;

/// <summary>
/// The harvest king as drawn: the real template posed by its own clips and rendered from its recipes. Set
/// BOSS_SHOTS to a folder to also write its poses, a close-up, the trophy and the flying head there.
/// </summary>
public class BossPoseTests
{
    /// <summary>
    /// The second value is the phase within the clip, from 0 at its start towards 1 at its end. The
    /// order here is the order on the sheet, six to a row, so these 18 poses fill three rows.
    /// </summary>
    static readonly (string state, float at)[] Poses =
    {
        ("Move", 0f), ("Move", 0.45f), ("Move", 0.62f), ("Idle", 0.45f), ("Idle1", 0.6f), ("Idle1", 0.99f),
        ("Leap", 0.45f), ("Leap", 0.94f), ("Skill", 0.3f), ("Skill", 0.6f), ("Skill", 0.72f), ("Skill", 0.84f),
        ("Skill", 0.89f), ("Attack", 0.02f), ("Attack", 0.85f), ("Death", 0.35f), ("Death", 0.7f), ("Death_1", 0.5f),
    };

    /// <summary>
    /// World units covered by one picture; at 40 pixels per unit a cell is about 184 by 168 pixels.
    /// </summary>
    const float CellW = 4.6f, CellH = 4.2f;

    static Vector2 Centre(Zombie2007 z) => new(z.transform.position.X - 0.6f, z.transform.position.Y + 1.1f);

    [Fact]
    public void The_boss_stands_a_third_taller_than_a_common_zombie_and_about_twice_as_broad_on_feet_below_its_row_line()
    {
        var level = LevelFixture.Start();
        using var renderer = new PoseRenderer();
        var boss = Pose(level, "Move", 0f);
        // The shadow would widen and lower the drawn box, so it is hidden and only the body is
        // measured.
        boss.transform.Find("Shadow")!.gameObject.SetActive(false);
        var box = renderer.DrawnBox(renderer.Render(boss.gameObject, Centre(boss), CellW, CellH), Centre(boss))!.Value;
        float row = boss.transform.position.Y;
        // Negative because the feet are drawn below the row line, by 0.3 to 0.55 units.
        Assert.InRange(box.bottom - row, -0.55f, -0.3f);
        // tall enough to tower, short enough that in the top row only the crown's points leave the view
        Assert.InRange(box.top - box.bottom, 2.3f, 2.8f);
        Assert.InRange(box.right - box.left, 1.7f, 2.6f);
    }

    [Fact]
    public void The_thrown_pumpkin_comes_down_where_the_blast_is_made_three_units_ahead()
    {
        var level = LevelFixture.Start();
        // Just short of the phase at which the blast is made, so the pumpkin is at the end of its
        // flight.
        var boss = Pose(level, "Skill", Zombie2007.ThrowPhase - 0.005f);
        var thrown = boss.transform.FindDeep("Thrown")!;
        Assert.True(thrown.lossyScale.X > 0.5f, "the pumpkin is in the air just before the blast");
        var blastMiddle = boss.transform.position + new Vector3(Zombie2007.ShotOffsetX, 0.4f, 0f);
        // Only x and y are compared; depth plays no part in where the pumpkin seems to land.
        Assert.True(Vector2.Distance(new Vector2(thrown.position.X, thrown.position.Y), new Vector2(blastMiddle.X, blastMiddle.Y)) < 0.35f,
            $"the pumpkin is at {thrown.position}, the blast at {blastMiddle}");
        // Early in the clip the pumpkin is hidden by a scale of zero, not by being inactive, so
        // its scale is what tells whether it shows.
        var at = Pose(level, "Skill", 0.3f);
        Assert.Equal(0f, at.transform.FindDeep("Thrown")!.lossyScale.X, 3);
    }

    [Fact]
    public void Poses_can_be_written_as_a_picture()
    {
        var folder = Environment.GetEnvironmentVariable("BOSS_SHOTS");
        var level = LevelFixture.Start();
        const float ppu = 40f;
        using var renderer = new PoseRenderer(ppu);
        int cw = (int)(CellW * ppu), ch = (int)(CellH * ppu);
        const int perRow = 6;
        // Rounds up, so a last row that is only partly filled still gets its space.
        int rows = (Poses.Length + perRow - 1) / perRow;
        using var sheet = new SKBitmap(cw * perRow, ch * rows);
        using var canvas = new SKCanvas(sheet);
        var lawn = new SKColor(0x6D, 0xBE, 0x45);
        canvas.Clear(lawn);
        for (int p = 0; p < Poses.Length; p++)
        {
            var (state, at) = Poses[p];
            var boss = Pose(level, state, at);
            using var shot = renderer.Render(boss.gameObject, Centre(boss), CellW, CellH);
            canvas.DrawBitmap(shot, p % perRow * cw, p / perRow * ch);
            // The boss is removed and a frame run before the next pose, so that no two of them
            // stand in the same place.
            SceneObject.Destroy(boss.gameObject);
            level.Step();
        }
        // Scans the middle pixel line of a cell for any colour but the lawn's. Pose 7 sits in
        // column 1 of row 1, so its scan starts at x = cw and y = ch + ch / 2. A pose that drew
        // nothing there fails.
        for (int p = 0; p < Poses.Length; p++)
            Assert.Contains(Enumerable.Range(0, cw), x => sheet.GetPixel(p % perRow * cw + x, p / perRow * ch + ch / 2) != lawn);
        // Without a folder the test ends here, with the drawing and the cell checks already done.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        Save(sheet, Path.Combine(folder, "boss-poses.png"));

        using var close = new PoseRenderer(120f);
        var still = Pose(level, "Idle", 0.2f);
        using (var closeup = close.Render(still.gameObject, Centre(still), CellW, CellH)) Save(closeup, Path.Combine(folder, "boss-closeup.png"));
        SceneObject.Destroy(still.gameObject);
        level.Step();

        var trophy = SceneObject.Instantiate(Resources.Load<SceneObject>(Content.Trophy.TrophyTemplate.Path)!, new Vector3(3f, -1f, 0f));
        trophy.transform.localScale = new Vector3(5f, 5f, 1f);
        level.Step(20);
        using (var cup = close.Render(trophy, new Vector2(3f, -1f), 4f, 4f)) Save(cup, Path.Combine(folder, "boss-trophy.png"));
    }

    static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The boss in row 2, its animator held in a state at a phase.</summary>
    static Zombie2007 Pose(LevelFixture level, string state, float at)
    {
        var boss = (Zombie2007)level.Zombie(Zombie2007.BossId, 2, 6);
        // The first frame runs before the pose is set, so the boss's own start-up cannot replace
        // the chosen state. At column 6 it is also too far out to begin an act.
        level.Step();
        boss.disabledMove = true;
        var animator = boss.GetComponent<Animator>()!;
        animator.Play(state, 0, at);
        // Holds the animator at the phase just set, so a later step does not move the pose on.
        animator.StopPlayback();
        return boss;
    }
}
