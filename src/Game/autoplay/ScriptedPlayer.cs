using System.Numerics;
using CardSlot;
using Grass.Manager;
using Hud;
using Loam;
using Loam.UI;

namespace Game.Autoplay;

/// <summary>
/// A headless player for tests and benchmarks, deterministic and simple. It acts only as a person at the mouse
/// can: it clicks the preparation box's difficulty and start button, takes a card with the card slot's own press
/// (<see cref="CardClickManager.Card"/>), carries the plant over a cell and clicks there, clicks suns to pick them
/// up and clicks the trophy. Call <see cref="BeforeFrame"/> before every frame: it sets the pointer for that frame.
///
/// The strategy is fixed (<see cref="ScriptedStrategy"/>): a lily column, pitchers behind, more lilies, a second
/// pitcher column, walls in front, triple pitchers; a pitcher first in a row that has a zombie and no shooter; a
/// thunder gourd where a row is crowded or a zombie has come close; the most threatened rows first in each.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>Frames the pointer rests over a cell before the click, so the lawn sees the carried plant there.</summary>
    public const int HoverFrames = 2;

    /// <summary>The difficulty chosen in the preparation box.</summary>
    public int difficulty = 1;

    /// <summary>The power-up chosen in the preparation box, 1 to 4; 0 chooses none.</summary>
    public int power;

    /// <summary>False for a player who starts the battle and then only watches.</summary>
    public bool plays = true;

    /// <summary>The build plan it follows.</summary>
    public ScriptedPlan plan
    {
        get => _strategy.plan;
        set => _strategy.plan = value;
    }

    public int Planted { get; private set; }
    public int SunsPicked { get; private set; }
    public int Gourds { get; private set; }
    public bool TrophyPressed { get; private set; }
    /// <summary>The cards it took to plant, by plant id, and how often.</summary>
    public IReadOnlyDictionary<int, int> Taken => _taken;

    private readonly Host _host;
    private readonly ScriptedStrategy _strategy = new();
    private readonly Dictionary<int, int> _taken = new();
    private readonly Queue<(Vector2 at, bool held)> _frames = new();
    private Vector2 _rest = new(790f, 330f); // the road right of the lawn: neither lawn nor a box
    private int _preparation; // 0 waiting, 1 difficulty pressed, 2 start pressed
    private bool _powerPressed;

    public ScriptedPlayer(Host host) => _host = host;

    /// <summary>The victory box is up: the level is won.</summary>
    public static bool Won => HudConstant.victoryBoxComponent is { visible: true };

    /// <summary>A zombie has reached the house.</summary>
    public static bool Lost =>
        SceneObject.Find("HomeLine")?.GetComponent<Grass.Controller.PlantHomeLineController>() is { gameOverFlag: true };

    /// <summary>Decides, if it has nothing under way, and sets the pointer for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (_frames.Count == 0) Think();
        if (_frames.Count > 0)
        {
            var (at, held) = _frames.Dequeue();
            _rest = at;
            _host.Input.SetPointer(at, held);
        }
        else _host.Input.SetPointer(_rest, false);
    }

    private void Think()
    {
        var level = GameManager.Instance;
        if (level == null) return;
        if (level.stage == GameManager.OpeningStage.Preparation && _preparation < 2)
        {
            Prepare();
            return;
        }
        if (!level.started || Lost || !plays) return;
        var hand = Hand.HandManager.Instance;
        if (hand == null || hand.handDisabled) return;
        if (!hand.IsEmpty())
        {
            // something left in the hand by a click that did not plant: a press on a card puts it back
            if (CardSlotManager.Instance?.cardList is { Count: > 0 } cards) CardClickManager.Instance?.Card(cards[0]);
            return;
        }
        if (Trophy() is { } trophy)
        {
            Click(trophy);
            TrophyPressed = true;
            return;
        }
        if (Sun() is { } sun)
        {
            Click(sun);
            SunsPicked++;
            return;
        }
        if (_strategy.Next() is { } move) Plant(move);
    }

    // The box slides in; its buttons are pressed once it has come to rest.
    private void Prepare()
    {
        var box = HudConstant.preparationBoxComponent;
        if (box == null || !box.onStage || box.GetTransition("t0") is { isPlaying: true }) return;
        if (_preparation == 0)
        {
            _preparation = 1;
            if ((box.GetChild("n5") as UIList)?.GetChildAt(difficulty) is { } item) Press(item);
            return;
        }
        if (power > 0 && !_powerPressed)
        {
            _powerPressed = true;
            if ((box.GetChild("n15") as UIList)?.GetChildAt(power - 1) is { } item) Press(item);
            return;
        }
        _preparation = 2;
        if (box.GetChild("n10") is { } start) Press(start);
    }

    private void Press(UIObject o) => Click(o.LocalToGlobal(o.size / 2f));

    /// <summary>Points at the spot for a frame, so the interface knows what is under the pointer, presses and lets go.</summary>
    private void Click(Vector2 screen)
    {
        _frames.Enqueue((screen, false));
        _frames.Enqueue((screen, true));
        _frames.Enqueue((screen, false));
    }

    private void Plant(ScriptedStrategy.Move move)
    {
        var card = CardSlotManager.Instance?.FindCard(move.plantId);
        if (card == null || !card.IsAvailable()) return;
        CardClickManager.Instance?.Card(card);
        if (Hand.HandManager.Instance?.IsEmpty() != false) return;
        _taken[move.plantId] = _taken.GetValueOrDefault(move.plantId) + 1;
        var at = CellScreen(move.row, move.column);
        for (int i = 0; i < HoverFrames; i++) _frames.Enqueue((at, false));
        _frames.Enqueue((at, true));
        _frames.Enqueue((at, false));
        Planted++;
        if (move.plantId == ScriptedStrategy.Gourd) Gourds++;
    }

    private static Vector2 CellScreen(int row, int column) =>
        Screen(new Vector3(LawnLayout.ColumnX(column), LawnLayout.RowY[row], 0f));

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    private static bool OnScreen(Vector2 p) => p.X is > 2f and < Loam.Screen.DesignWidth - 2f && p.Y is > 2f and < Loam.Screen.DesignHeight - 2f;

    /// <summary>A point of the collider a person can click: its middle, or lower down if a box covers the middle.</summary>
    private static Vector2? Clickable(Collider2D? collider)
    {
        if (collider == null) return null;
        var b = collider.bounds;
        foreach (float up in new[] { 0.5f, 0.2f, 0.8f })
        {
            var p = Screen(new Vector3((b.min.X + b.max.X) / 2f, b.min.Y + (b.max.Y - b.min.Y) * up, 0f));
            if (OnScreen(p) && UIRoot.inst.HitTestAt(p) == null) return p;
        }
        return null;
    }

    private static Vector2? Trophy()
    {
        foreach (var obj in SceneManager.activeScene.Roots)
            if (obj.IsAlive() && obj.GetComponent<Hud.Controller.TrophyController>() is { flag: false } t)
                return Clickable(t.GetComponent<Collider2D>());
        return null;
    }

    /// <summary>The oldest sun that can be clicked, the first to fade away.</summary>
    private static Vector2? Sun()
    {
        foreach (var obj in SceneManager.activeScene.Roots)
            if (obj.IsAlive() && obj.GetComponent<SunController>() is { flag: false } sun && Clickable(sun.GetComponent<Collider2D>()) is { } p)
                return p;
        return null;
    }
}
