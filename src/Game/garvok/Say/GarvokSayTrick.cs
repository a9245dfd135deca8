using System.Numerics;
using CardSlot;
using Garvok.Enum;
using Garvok.Manager;
using Loam;

namespace Garvok.Entity.Say;

/// <summary>
/// What the lines with tricks share: a hop (his body tweened to a point, without walking, turning or snapping),
/// ending a 30 s after phase early once the trick is done, a spot on the lawn to hop to, the walk to the shovel
/// button and the player holding the shovel, the rounds of clicks his hand tries, and moving a plant.
/// </summary>
public abstract class GarvokSayTrick : GarvokSayFunctionDefault
{
    /// <summary>With a 30 s after phase: the phase ends about a second after the trick.</summary>
    public const float EarlyEnd = 29f;
    public const int Attempts = 10;
    /// <summary>How long a trick waits after requesting a click, so the hand can act on it.</summary>
    public const float ClickWait = 0.1f;
    /// <summary>Where he stands, relative to the shovel button's corner, to take the shovel.</summary>
    public static readonly Vector2 ShovelButtonOffset = new(0.5f, -0.5f);
    public const float ShovelWalkSeconds = 0.5f;
    public const float ShovelWaitSeconds = 0.8f;
    /// <summary>The normal line he says when he finds the player holding the shovel.</summary>
    public const int ShovelHeldGroup = 5;

    /// <summary>How long his short hops take in the trick's routine.</summary>
    protected float _placeTime;
    /// <summary>The card the trick works on.</summary>
    protected CardEntity? _cardEntity;

    protected static GarvokHandManager? Hand => GarvokHandManager.Instance;

    /// <summary>Tweens his body to <paramref name="to"/>; the hop belongs to the body and finishes even if the line ends.</summary>
    protected void Hop(Vector2 to, float seconds)
    {
        if (_rigidbody.IsAlive()) _rigidbody!.MoveTo(to, seconds);
    }

    protected IEnumerable<Wait> HopThenWait(Vector2 to, float seconds, float wait)
    {
        Hop(to, seconds);
        yield return Wait.Seconds(wait);
    }

    protected void EndAfterEarly(float at = EarlyEnd) => afterCurrentTime = at;

    /// <summary>A random spot of his walking area at least that far from him, or null when there is none.</summary>
    protected static Vector2? Spot(float minDistance)
    {
        var utils = Garvok.Utils.GarvokUtils.Instance;
        if (utils == null) return null;
        try { return utils.GetProperDistance(minDistance); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>Where an interface object's corner stands in the world: the interface's pixels are the camera's screen.</summary>
    protected static Vector2? WorldOf(Loam.UI.UIObject? item)
    {
        var camera = Camera.main;
        if (item == null || camera == null) return null;
        return camera.ScreenToWorldPoint(item.LocalToGlobal(Vector2.Zero));
    }

    /// <summary>
    /// The walk to the shovel button, then a look at the player's hand. False when the trick must stop: there is
    /// no button, or the player holds the shovel (he says so, and does not take it).
    /// </summary>
    protected IEnumerable<Wait> GoToShovel(Action<bool> result)
    {
        var button = Hud.HudConstant.cardSlotBoxComponent?.GetChild("n6");
        if (WorldOf(button) is not { } at)
        {
            result(false);
            yield break;
        }
        foreach (var w in HopThenWait(at + ShovelButtonOffset, ShovelWalkSeconds, ShovelWaitSeconds)) yield return w;
        if (CardSlotManager.Instance?.shovel is { Selected: true })
        {
            var manager = GarvokManager.Instance;
            manager?.TalkPush(manager.GetGarvokSay(ShovelHeldGroup, SayType.Normal, false));
            result(false);
            yield break;
        }
        result(true);
    }

    /// <summary>The shovel of the card slot in his hand.</summary>
    protected static void TakeShovel()
    {
        if (CardSlotManager.Instance is { } slot) Hand?.SetItem(slot.shovel);
    }

    /// <summary>
    /// Up to <paramref name="attempts"/> rounds: hop to the next spot, wait, request a click, wait for the hand, and
    /// whatever <paramref name="afterClick"/> adds; done once the hand is empty (the action succeeded). After the
    /// last failed round the hand lets go of what it holds. No spot ends the rounds at once.
    /// </summary>
    protected IEnumerable<Wait> ClickRounds(Func<Vector2?> nextSpot, float hopSeconds, Func<IEnumerable<Wait>>? afterClick = null,
        int attempts = Attempts)
    {
        var hand = Hand;
        if (hand == null) yield break;
        for (int i = 0; i < attempts; i++)
        {
            if (nextSpot() is not { } spot) yield break;
            foreach (var w in HopThenWait(spot, hopSeconds, hopSeconds)) yield return w;
            hand.LeftClick();
            yield return Wait.Seconds(ClickWait);
            if (afterClick != null) foreach (var w in afterClick()) yield return w;
            if (hand.IsEmpty())
            {
                // With nothing in hand the click never happened: it must not wait for whatever he takes next.
                hand.isLeftClick = false;
                yield break;
            }
        }
        hand.Clear();
    }

    /// <summary>
    /// Lifts the plant of a cell into his hand (a copy of its card's plant: without a card for it the hand stays
    /// empty), then replants it for free in up to ten rounds. A plant gone before he gets there is left alone.
    /// </summary>
    protected IEnumerable<Wait> MovePlant(int row, int column, Func<Vector2?> nextSpot, float hopSeconds, Func<IEnumerable<Wait>>? afterClick = null)
    {
        var grass = Grass.Manager.GrassManager.Instance;
        var hand = Hand;
        var plantObj = grass?.GetPlantByIndex(row, column);
        if (grass == null || hand == null || plantObj == null) yield break;
        var from = plantObj.transform.position;
        foreach (var w in HopThenWait(new Vector2(from.X, from.Y), _placeTime, _placeTime)) yield return w;
        var plant = plantObj.IsAlive() ? plantObj.GetComponent<Plant.Entity.PlantEntity>() : null;
        if (plant == null) yield break;
        if (CardSlotManager.Instance?.FindCard(plant.id) is { } card) hand.SetItem(card);
        var lifted = plant.transform.position;
        if (grass.RemovePlant(row, column) && hand.digEffectPrefab != null) SceneObject.Instantiate(hand.digEffectPrefab, lifted);
        yield return Wait.Seconds(ClickWait);
        hand.free = true;
        try
        {
            foreach (var w in ClickRounds(nextSpot, hopSeconds, afterClick)) yield return w;
        }
        finally
        {
            hand.free = false;
        }
    }

    /// <summary>Sun given (or taken) by him, with its coin and the counter's note.</summary>
    protected static void GiveSun(int delta) => Garvok.Utils.GarvokSun.Change(delta);

    protected static int SunTotal => Hud.SunManager.Instance?.sunValue ?? 0;

    protected static void PlayOneShot(AudioClip? clip) => Audio.Manager.AudioManager.Instance?.PlayOneShot(clip, -1, 0, 1);

    protected static GarvokTrickKit? Kit => GarvokManager.Instance?.trickKit;
}
