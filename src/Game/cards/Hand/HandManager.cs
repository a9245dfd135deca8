using System.Numerics;
using CardSlot;
using Hand.Enum;
using Loam;
using Loam.UI;

namespace Hand;

/// <summary>
/// The player's hand. Every frame: the carried object follows the pointer (on Android the current or last
/// touch), the keys are read, a primary press collects a sun under it or else acts (<see cref="LeftClick"/>),
/// and the pause after an action runs. The interface dispatches its presses later in the same frame, so a
/// press that acts here has already started the pause when it reaches the card slot, which then ignores it.
/// Once the defeat has begun (<see cref="Stop"/>) it is empty and refuses to take or act.
/// </summary>
public partial class HandManager : HandBase<HandManager>
{
    public const int Windows = 0;
    public const int Android = 1;
    /// <summary>How long a tap waits for the lawn to report the cell under the finger before it acts.</summary>
    public const float AndroidSettleSeconds = 0.08f;
    /// <summary>How long an item must have been carried before a drag from the slot places it on release.</summary>
    public const float AndroidDragSeconds = 0.1f;

    /// <summary>How long the current item has been carried.</summary>
    public float pickUpTime;

    private Vector2 _lastTouch;

    /// <summary>The defeat has begun: the hand stays empty and does nothing.</summary>
    public bool stopped { get; private set; }

    protected override bool IsGarvokHand => false;

    protected override void OnUpdate()
    {
        if (stopped) return;
        if (!IsEmpty())
        {
            pickUpTime += Time.deltaTime;
            FollowCarried(CarryPosition());
        }
        ShowRefusal();
        ReadKeys();
        // A press on a sun collects it whatever the hand holds, and the held item stays.
        if (Pointer.primaryDown && !(Hud.SunManager.Instance?.CollectSunAt(Pointer.position) ?? false)) LeftClick();
        RunPause();
    }

    /// <summary>Empties the hand for good; called when a zombie reaches the house.</summary>
    public void Stop()
    {
        if (stopped) return;
        if (!IsEmpty()) PlayOneShot(putDownSound);
        Clear();
        StopAllRoutines();
        stopped = true;
    }

    public override void SetItem(CardSlot.Interfacce.Selectable item)
    {
        if (!stopped) base.SetItem(item);
    }

    private static int Platform => Hud.GameManager.Instance?.platform ?? Windows;

    protected override Vector2 CarryPosition()
    {
        var camera = Camera.main;
        return camera == null ? Vector2.Zero : camera.ScreenToWorldPoint(PointerScreen());
    }

    protected override bool UnderInterface(Vector2 world)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return UIRoot.inst.HitTestAt(new Vector2(screen.X, screen.Y)) != null;
    }

    // On Android the object stays where the finger left the screen; a mouse that only hovers is no touch.
    private Vector2 PointerScreen()
    {
        if (Platform != Android) return Pointer.position;
        if (Pointer.primaryHeld || Pointer.touchCount > 0) _lastTouch = Pointer.position;
        return _lastTouch;
    }

    public void LeftClick()
    {
        if (IsEmpty()) return;
        switch (Platform)
        {
            case Android: AndroidLeftClick(); break;
            case Windows: WindowsLeftClick(); break;
        }
    }

    public void WindowsLeftClick()
    {
        var preview = Preview;
        // A click that lands on the interface (the card slot over the top row) is meant for the interface: it puts
        // the item down and never plants or digs on the lawn beneath.
        if (!IsEmpty() && UIRoot.inst.isPointerOverUI)
        {
            PlayOneShot(putDownSound);
            Clear();
            handDisabled = true;
            return;
        }
        // Act on the cell under the pointer now; off the lawn there is none, and nothing to plant or dig. A tap on
        // Android confirms the preview wherever it lands, so there the cells' last word stands.
        if (Platform != Android && !SenseCellUnder(handItemEntity.item))
        {
            preview?.ClearTempPlant();
            preview?.ClearTempShovelPlant();
        }
        switch (handItemEntity.type)
        {
            case HandItemType.Shovel:
                if (!DigHighlighted()) PlayOneShot(putDownSound);
                break;
            case HandItemType.Plant:
                // Over a cell that refused the plant the click does nothing at all: the plant stays, no pause.
                if (preview is { patchHasPlant: true }) return;
                if (preview == null || preview.IsEmpty())
                {
                    PlayOneShot(putDownSound);
                    break;
                }
                var card = CardSlotManager.Instance?.GetSelectedCard();
                if (PlacePreview() && card != null)
                {
                    Charge(card);
                    Hud.LevelStatistics.PlantPlaced();
                }
                else PlayOneShot(putDownSound);
                break;
        }
        Clear();
        handDisabled = true;
    }

    public void AndroidLeftClick()
    {
        var preview = Preview;
        if (preview == null || (preview.IsEmpty() && preview.ShovelIsEmpty()))
        {
            StartRoutine(nameof(AndroidLeftMoveClickIEnumerator), AndroidLeftMoveClickIEnumerator());
            return;
        }
        WindowsLeftClick();
        Clear();
    }

    /// <summary>Moves the carried object under the finger, lets the cells see it, then acts and empties the hand.</summary>
    public IEnumerator<Wait> AndroidLeftMoveClickIEnumerator()
    {
        var camera = Camera.main;
        if (camera != null) FollowCarried(camera.ScreenToWorldPoint(Pointer.touchPosition));
        yield return Wait.Seconds(AndroidSettleSeconds);
        WindowsLeftClick();
        Clear();
    }

    /// <summary>On Android, a drag from the slot that ends after the item has been carried long enough places it.</summary>
    public void ReleaseOverSlot()
    {
        if (Platform == Android && pickUpTime > AndroidDragSeconds) LeftClick();
    }

    public override void Clear()
    {
        pickUpTime = 0f;
        _refusalShown = false;
        Preview?.ClearTempPlant();
        CardSlotManager.Instance?.DeselectAll();
        base.Clear();
    }
}
