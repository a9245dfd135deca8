/*
 * Measures what reaches the screen once actors stand on the lawn. One test fills row 0 and part of
 * row 4, projects the actors' sprites through the camera with ScreenBox and compares the boxes
 * with the card slot above and the progress bar or screen edge below. The other puts Garvok and a
 * zombie in chosen rows and compares the sorting orders of their sprites. Both step some frames
 * after placing the actors, before anything is measured.
 */
using System.Numerics;
using Loam;

namespace Battle.Tests.View;

/// <summary>What the player sees of the lawn: row 0 below the card slot, and the actors drawn by depth.</summary>
public class LawnViewTests
{
    // The sprites' rectangles in design pixels (y down), the shadow left out.
    private static (Vector2 min, Vector2 max) ScreenBox(SceneObject obj)
    {
        // The box starts inside out, so an object with nothing visible comes back with min greater
        // than max, which the caller checks for.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.isActiveAndEnabled || r.sprite is not { } s || r.gameObject.name == "Shadow" || r.color.a <= 0f) continue;
            // All four corners go through the full matrix, so turned, scaled or nested parts are
            // measured as they are drawn.
            var m = r.transform.localToWorld;
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
            {
                // A corner is a fraction of the size relative to the pivot: with width 2 and pivot
                // 0.5, x runs from -1 to 1.
                var w = Vector2.Transform(new Vector2((x - s.pivotX) * s.width, (y - s.pivotY) * s.height), m);
                var p = Camera.main!.WorldToScreenPoint(new Vector3(w, 0f));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return (min, max);
    }

    [Fact]
    public void Row_0s_plants_zombies_boss_and_trophy_stand_fully_below_the_card_slot_and_row_4s_feet_above_the_bottom()
    {
        var f = LevelFixture.Start();
        f.Step();
        var slot = Hud.HudConstant.cardSlotBoxComponent!;
        float slotBottom = slot.LocalToGlobal(new Vector2(0f, slot.height)).Y;
        var top = new List<SceneObject>();
        for (int i = 0; i < 8; i++) top.Add(f.Plant(1001 + i, 0, i).gameObject);
        // Subtracting 2001 spreads the six kinds over columns 0 to 5; the boss takes column 7 and
        // the trophy column 8.
        foreach (var id in new[] { 2001, 2002, 2003, 2004, 2005, 2006 }) top.Add(f.Zombie(id, 0, id - 2001).gameObject);
        top.Add(f.Zombie(Zombie.Entity.Zombies.Zombie2007.BossId, 0, 7).gameObject);
        top.Add(SceneObject.Instantiate(Resources.Load<SceneObject>(Content.Trophy.TrophyTemplate.Path)!, new Vector3(Game.LawnLayout.ColumnX(8), Game.LawnLayout.RowY[0], 0f)));
        var low = new[] { 2003, 2006 }.Select(id => f.Zombie(id, 4, id - 2001).gameObject).ToList();
        f.Step(3);

        foreach (var obj in top)
        {
            var (min, max) = ScreenBox(obj);
            // Without this check an object that draws nothing would pass the next one, because its
            // min.Y is still the largest float.
            Assert.True(min.X <= max.X, $"{obj.name} shows nothing");
            Assert.True(min.Y >= slotBottom, $"{obj.name}'s top at {min.Y} is under the slot ending at {slotBottom}");
        }
        var bar = Hud.HudConstant.progressBarBoxComponent;
        // The limit is the top of the progress bar, or the bottom of the screen when there is no
        // bar.
        float bottom = bar != null ? bar.LocalToGlobal(Vector2.Zero).Y : Screen.height;
        foreach (var obj in low)
            Assert.True(ScreenBox(obj).max.Y <= bottom, $"{obj.name}'s feet at {ScreenBox(obj).max.Y} sink below {bottom}");
    }

    [Theory]
    [InlineData(2, 3, true)]   // a zombie in row 3 stands in front of him in row 2
    [InlineData(3, 2, false)]  // and he in row 3 in front of a row-2 zombie
    [InlineData(2, 2, false)]  // in his own row he stands in front of its zombies
    public void Garvok_is_drawn_by_the_row_his_feet_stand_in(int garvokRow, int zombieRow, bool zombieInFront)
    {
        var f = LevelFixture.Start();
        var garvok = global::Garvok.Manager.GarvokManager.Instance!;
        f.Step();
        var body = garvok.garvokObj!;
        var zombie = f.Zombie(2001, zombieRow, 4);
        // The two offsets together leave him 0.05 below the row's height, close enough to count as
        // standing in that row.
        body.transform.position = new Vector3(Game.LawnLayout.ColumnX(4), Game.LawnLayout.RowY[garvokRow] - 0.45f + 0.4f, 0f);
        f.Step(2);

        // His frontmost part is compared with the zombie's rearmost, or with its frontmost when he
        // should be in front, so the two figures' sprites may not interleave.
        int his = body.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.name != "Shadow").Max(r => r.sortingOrder);
        var parts = zombie.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.name != "Shadow").Select(r => r.sortingOrder).ToList();
        if (zombieInFront) Assert.True(parts.Min() > his, $"zombie from {parts.Min()}, Garvok at {his}");
        else Assert.True(parts.Max() < his, $"zombie up to {parts.Max()}, Garvok at {his}");
    }
}
