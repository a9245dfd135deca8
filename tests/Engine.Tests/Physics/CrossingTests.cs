/*
 * Walks one zombie from right to left across nine adjoining cell triggers inside a larger lawn
 * trigger, and checks that each is entered and left once, in order. StepMover from the body tests
 * drives the zombie, and ContactLog records what each object hears. The test tracks the highest
 * contact count while stepping and then splits the journal into enters and exits.
 */
using System.Numerics;
using Loam;

namespace Engine.Tests.Physics;

public class CrossingTests : PhysicsFixture
{
    [Fact]
    public void A_walker_crossing_a_row_of_cells_enters_and_leaves_each_in_turn()
    {
        // One lawn row: nine adjacent cell triggers under a row object, and a whole-lawn trigger around them.
        var row = new SceneObject("Row_1");
        row.transform.position = new Vector3(0, 0.6f, 0);
        for (int c = 0; c < 9; c++)
        {
            var cell = row.AddChild("item_" + c);
            // Centres run from -1.8 to 7.8, one cell width apart, so neighbours share an edge and
            // the zombie can touch two at once.
            cell.transform.localPosition = new Vector3(-1.8f + 1.2f * c, 0, 0);
            var box = cell.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1.2f, 1.65f);
            box.isTrigger = true;
            cell.AddComponent<ContactLog>();
        }
        var lawn = new SceneObject("lawn");
        lawn.transform.position = new Vector3(3.3f, -1f, 0);
        var lawnBox = lawn.AddComponent<BoxCollider2D>();
        lawnBox.size = new Vector2(12f, 8.25f);
        lawnBox.isTrigger = true;
        lawn.AddComponent<ContactLog>();

        var zombie = Box("zombie", 9.5f, 0.6f, body: true, size: 0.4f);
        zombie.AddComponent<StepMover>().velocity = new Vector2(-0.9f, 0);

        int most = 0;
        var world = Host.Host.FindSystem<PhysicsWorld>()!;
        // At 60 frames a second this is 14 seconds, or 12.6 units of travel. The zombie ends near
        // x = -3.1 with its right edge at -2.9, past the lawn's left edge at -2.7.
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            Host.Step();
            most = Math.Max(most, world.ContactCount);
        }

        var heard = Journal.Where(j => j.StartsWith("zombie:")).ToList();
        // The cells are numbered from left to right and the zombie comes from the right, so item_8
        // is met first.
        var cells = Enumerable.Range(0, 9).Reverse().Select(c => "item_" + c).ToArray();
        // The lawn encloses the row, so it is entered before the first cell and left after the
        // last.
        Assert.Equal(cells.Prepend("lawn"), heard.Where(e => e.Contains(":enter:")).Select(Other));
        Assert.Equal(cells.Append("lawn"), heard.Where(e => e.Contains(":exit:")).Select(Other));
        foreach (var cell in cells)
            Assert.True(heard.IndexOf("zombie:enter:" + cell) < heard.IndexOf("zombie:exit:" + cell));
        // The cells and the lawn heard the same, once each way.
        Assert.Equal(20, Journal.Count(j => j.StartsWith("item_") || j.StartsWith("lawn:")));
        Assert.Equal(3, most); // the lawn and at most two cells at once
        Assert.True(zombie.transform.position.X < -3f);
    }

    private static string Other(string entry) => entry[(entry.LastIndexOf(':') + 1)..];
}
