using System.Numerics;
using CardSlot;
using Loam;
using Loam.Testing;

namespace Benchmarks;

/// <summary>
/// The player's side on the late-wave lawn: against the same lawn with the hand, the previews, the card slot and
/// its box switched off, a player who keeps carrying a plant along a row with free cells (previews made and
/// cleared as it crosses them) and then the shovel along a full row (highlights moving), with the tooltip open
/// and the card slot refreshed every frame.
/// </summary>
public static class PlayerSideBench
{
    public static void Run()
    {
        BattleBench.Result? off = null, live = null;
        for (int round = 0; round < 3; round++)
        {
            var a = BattleBench.Measure("late wave, no hand", 45, 60, 200, steady: true, SwitchOff);
            var b = BattleBench.Measure("late wave + player", 45, 60, 200, steady: true, PlayLive);
            if (off == null || a.median < off.median) off = a;
            if (live == null || b.median < live.median) live = b;
        }
        BattleBench.Print(off!);
        BattleBench.Print(live!);
        Console.WriteLine($"  the player's side live: {(live!.median - off!.median) * 1000:F1} us a frame, {live.bytes - off.bytes:F0} B/frame more");
    }

    private static void SwitchOff(TestHost test)
    {
        Hand.HandManager.Instance!.enabled = false;
        CardSlotManager.Instance!.enabled = false;
        Hud.HudInitController.Instance!.enabled = false;
        Hud.HudManager.Instance!.enabled = false;
        Hud.SunManager.Instance!.enabled = false;
        // The bench steps from the scene's first frame on; the box is hidden until the battle shows it.
        test.Host.Step(1f / 60f);
        if (Hud.HudConstant.cardSlotBoxComponent != null) Hud.HudConstant.cardSlotBoxComponent.visible = false;
    }

    private static void PlayLive(TestHost test)
    {
        // Row 2 gets free cells for the previews.
        for (int column = 2; column < 7; column++) Grass.Manager.GrassManager.Instance!.RemovePlant(2, column);
        new SceneObject("Player").AddComponent<PlayerLoad>();
    }

    /// <summary>Carries a plant along row 2 for four seconds, then the shovel along row 1, and so on.</summary>
    private sealed class PlayerLoad : Component
    {
        private const int FramesPerCell = 12;
        private int _frame;

        protected override void OnFirstFrame()
        {
            var slot = CardSlotManager.Instance!;
            Hud.HudManager.Instance!.OpenCardText(slot.cardList[1]);
        }

        protected override void OnUpdate()
        {
            _frame++;
            bool shovel = _frame / 240 % 2 == 1;
            var hand = Hand.HandManager.Instance!;
            var slot = CardSlotManager.Instance!;
            var holding = hand.handItemEntity.type;
            if (holding != (shovel ? Hand.Enum.HandItemType.Shovel : Hand.Enum.HandItemType.Plant))
            {
                hand.Clear();
                if (shovel) CardClickManager.Instance!.Shovel(slot.shovel);
                else
                {
                    Hud.SunManager.Instance!.sunValue = 10_000;
                    CardClickManager.Instance!.Card(slot.cardList[1]);
                }
            }
            int step = _frame / FramesPerCell % 16;
            int column = step < 9 ? step : 16 - step;
            int row = shovel ? 1 : 2;
            var world = new Vector3(Game.LawnLayout.ColumnX(column) + 0.2f, Game.LawnLayout.RowY[row] - 0.1f, 0f);
            var screen = Camera.main!.WorldToScreenPoint(world);
            Host.Current.Input.SetPointer(new Vector2(screen.X, screen.Y), false);
        }
    }
}
