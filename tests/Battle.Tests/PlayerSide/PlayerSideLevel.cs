using System.Numerics;
using CardSlot;
using Grass.Manager;
using Hand;
using Hud;
using Loam;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>
/// The real level with the player's side at hand: screen points of cells, a scripted pointer that moves, presses
/// and releases like a player, and a card press that reaches the card slot after the hand's own frame work.
/// </summary>
public sealed class PlayerSideLevel
{
    /// <summary>A point above the lawn, on the card slot's plank.</summary>
    public static readonly Vector2 OffLawn = new(300f, 20f);

    /// <summary>The road right of the lawn: neither lawn nor interface.</summary>
    public static readonly Vector2 Road = new(790f, 330f);

    /// <summary>The house's wall left of the lawn: neither lawn nor interface.</summary>
    public static readonly Vector2 House = new(12f, 330f);

    public LevelFixture Level { get; }

    private PlayerSideLevel(LevelFixture level) => Level = level;

    public static PlayerSideLevel Start(int sun = 1000, bool android = false, bool started = true, int seed = 1)
    {
        var level = LevelFixture.Start(seed, started, touch: android);
        SunManager.Instance!.sunValue = sun;
        // No sun from the sky unless a test asks for it.
        SunManager.Instance.fallSunInterval = 1e6f;
        var side = new PlayerSideLevel(level);
        side.PointerAt(Road);
        side.Step();
        // The card slot slides in as the battle starts; buttons are pressed where it comes to rest.
        level.Test.StepUntil(() => HudConstant.cardSlotBoxComponent?.GetTransition("t0") is not { isPlaying: true }, 120);
        return side;
    }

    public HandManager Hand => HandManager.Instance!;
    public TempPlantManager Preview => TempPlantManager.Instance!;
    public CardSlotManager Slot => CardSlotManager.Instance!;
    public SunManager Sun => SunManager.Instance!;
    public GrassManager Grass => GrassManager.Instance!;
    public CardEntity Card(int id) => Slot.cardList.Single(c => c.id == id);
    public float Time => Level.Test.Time;

    public void Step(int frames = 1) => Level.Step(frames);
    public void RunSeconds(float seconds) => Level.RunSeconds(seconds);

    public static Vector2 CellScreen(int row, int column)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(Game.LawnLayout.ColumnX(column), Game.LawnLayout.RowY[row], 0f));
        return new Vector2(p.X, p.Y);
    }

    public void PointerAt(Vector2 screen) => Level.Test.Host.Input.SetPointer(screen, false);

    /// <summary>Moves the pointer over a cell and lets the lawn see it.</summary>
    public void HoverCell(int row, int column)
    {
        PointerAt(CellScreen(row, column));
        Step(2);
    }

    /// <summary>One press frame and one release frame at the point.</summary>
    public void Click(Vector2 screen)
    {
        Level.Test.Host.Input.SetPointer(screen, true);
        Step();
        Level.Test.Host.Input.SetPointer(screen, false);
        Step();
    }

    public void ClickCell(int row, int column) => Click(CellScreen(row, column));

    /// <summary>A key down for one frame and up the next, as the window feeds a tap.</summary>
    public void PressKey(Loam.Key key)
    {
        Level.Test.Host.Input.SetKey(key, true);
        Step();
        Level.Test.Host.Input.SetKey(key, false);
        Step();
    }

    /// <summary>The right button down for one frame and up the next.</summary>
    public void ClickSecondary()
    {
        Level.Test.Host.Input.SetSecondary(true);
        Step();
        Level.Test.Host.Input.SetSecondary(false);
        Step();
    }

    /// <summary>A press on a card's button in the card slot, like a player: point at it, press, release.</summary>
    public void PressCard(CardEntity card) => PressAt(CardButton(card));

    public void PressShovel() => PressAt(ShovelButton);

    /// <summary>Points at the spot for a frame, so the interface knows what is under the pointer, then clicks.</summary>
    public void PressAt(Vector2 screen)
    {
        PointerAt(screen);
        Step();
        Click(screen);
    }

    public static UIComponent SlotBox => HudConstant.cardSlotBoxComponent!;

    public UIComponent CardItem(CardEntity card) =>
        (UIComponent)((UIList)SlotBox.GetChild("n5")!).GetChildAt(Slot.cardList.IndexOf(card))!;

    public Vector2 CardButton(CardEntity card) => Middle(CardItem(card));

    public static Vector2 ShovelButton => Middle(SlotBox.GetChild("n6")!);

    private static Vector2 Middle(UIObject o) => o.LocalToGlobal(o.size / 2f);

    /// <summary>Lets the pause after an action run out.</summary>
    public void WaitPause() => Step(8);

    /// <summary>Takes a card into the hand and lets the pause of the press run out.</summary>
    public CardEntity Take(int id)
    {
        var card = Card(id);
        PressCard(card);
        Assert.False(Hand.IsEmpty(), $"card {id} was not taken");
        WaitPause();
        return card;
    }

    public void TakeShovel()
    {
        PressShovel();
        Assert.False(Hand.IsEmpty(), "the shovel was not taken");
        WaitPause();
    }

    /// <summary>Whether the clip of that name was started at or after <paramref name="since"/>.</summary>
    public static bool Heard(string clip, float since) => Zombies.Heard.Since(since).Any(c => c.name == clip);

    public static int HeardCount(float since) => Zombies.Heard.Since(since).Count;

    public Plant.Entity.PlantEntity? PlantOn(int row, int column) =>
        Grass.GetPlantByIndex(row, column)?.GetComponent<Plant.Entity.PlantEntity>();
}
