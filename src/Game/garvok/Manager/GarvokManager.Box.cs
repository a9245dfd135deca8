using System.Numerics;
using Garvok.Enum;
using Loam;
using Loam.UI;

namespace Garvok.Manager;

/// <summary>
/// The dialogue box that follows Garvok while he talks: page 0 ("c1") speaks from above him, page 1 from below;
/// the line's text, the two answers of a question and the default answer's countdown. The box is the one the
/// interface registered; without it Garvok still talks, unseen.
/// </summary>
public partial class GarvokManager
{
    public const float FadeSeconds = 0.5f;
    /// <summary>Below this world height the box speaks from above him, above <see cref="BelowFromY"/> from below.</summary>
    // the same screen heights as before the view was widened (design y 426 and 246)
    public const float AboveUntilY = -2.3f;
    public const float BelowFromY = 1.4f;
    public const float AboveRise = 0.8f;
    public const float BelowShift = 2.5f;
    /// <summary>Design pixels the box keeps from the screen's edges, however far he wanders.</summary>
    public const float ScreenMargin = 6f;
    /// <summary>How far a page may push the box to keep it on the screen and clear of the card slot before the other page is tried.</summary>
    public const float FitTolerance = 16f;

    private Tween? _fade;

    /// <summary>The one place the box is read from: the registered box, if it belongs to this game's interface.</summary>
    public static UIComponent? dialogBox =>
        Hud.HudConstant.garvokSayDialogBoxComponent is { isDisposed: false } box && box.Root == UIRoot.inst ? box : null;

    public void OpenGarvokSayDialogUI()
    {
        global::Utils.Debug.Log("打开对话框", "行为树");
        var box = dialogBox;
        var entry = currentGarvokSayEntity;
        if (box == null || entry == null) return;
        _fade?.Kill();
        box.alpha = 0f;
        box.visible = true;
        SetText(box, "n1", entry.content);
        SetText(box, "n1_", entry.content);

        var yes = box.Child<UIButton>("n2");
        var no = box.Child<UIButton>("n3");
        bool question = entry.type == SayType.Select;
        // the bubble fits what it holds: a line alone, or a question with room for its answers
        if (box.GetController("c2") is { } fit) fit.selectedIndex = question ? 1 : 0;
        foreach (var (button, title, answerYes) in new[] { (yes, entry.optionATitle, true), (no, entry.optionBTitle, false) })
        {
            if (button == null) continue;
            button.visible = question;
            if (!question) continue;
            SetText(button, "n2", title ?? "");
            // One handler per button, always for the line now up: nothing piles up over a level of questions.
            if (answerYes) button.onClick.Set(() => currentGarvokSayFunction?.SelectYes());
            else button.onClick.Set(() => currentGarvokSayFunction?.SelectNo());
        }
        _fade = box.TweenFade(1f, FadeSeconds);
        UpdateGarvokSayDialogUI();
    }

    public void CloseGarvokSayDialogUI()
    {
        global::Utils.Debug.Log("关闭对话框", "行为树");
        var box = dialogBox;
        if (box == null) return;
        _fade?.Kill();
        _fade = box.TweenFade(0f, FadeSeconds).OnComplete(() =>
        {
            if (!isTalking) box.visible = false;
        });
    }

    public void UpdateGarvokSayDialogUI()
    {
        var box = dialogBox;
        if (box == null || !garvokObj.IsAlive()) return;
        var at = garvokObj!.transform.position;

        var c1 = box.GetController("c1");
        int page = c1?.selectedIndex ?? 0;
        if (at.Y < AboveUntilY) page = 0;
        else if (at.Y > BelowFromY) page = 1;
        else if (c1 is { pageCount: > 1 } && page is 0 or 1)
        {
            // Between the two heights the page stays, unless the box no longer fits there: then the other side of him.
            float here = Misfit(box, c1, page, at);
            if (here > FitTolerance && Misfit(box, c1, 1 - page, at) < here) page = 1 - page;
        }
        // Out of the way of a player who aims something at a cell: the other side of him when this one would cover
        // the pointer's cell. With an empty hand the pointer may be on its way to his answers, which must stay put.
        if (c1 is { pageCount: > 1 } && page is 0 or 1 && Hand.HandManager.Instance is { } hand && !hand.IsEmpty() &&
            CoversPlayer(box, c1, page, at) && !CoversPlayer(box, c1, 1 - page, at))
            page = 1 - page;
        if (c1 != null && c1.selectedIndex != page) c1.selectedIndex = page;

        var placed = PlaceOnPage(box, page, at);
        if (placed is { } position)
        {
            box.position = position;
            box.z = 0f;
        }
        UpdateCountdown(box);
    }

    private static float Misfit(UIComponent box, UIController c1, int page, Vector3 at)
    {
        int was = c1.selectedIndex;
        c1.selectedIndex = page;
        var wanted = AnchorOnScreen(box, page, at);
        float misfit = wanted is { } w ? Vector2.Distance(KeepOnScreen(box, w), w) : 0f;
        c1.selectedIndex = was;
        return misfit;
    }

    /// <summary>Half the size, in design pixels, of the spot around the pointer the box keeps clear of: about a cell.</summary>
    public static readonly Vector2 PlayerSpot = new(30f, 36f);

    /// <summary>Whether the box on that page would cover the pointer's cell, where the player's carried item is.</summary>
    private static bool CoversPlayer(UIComponent box, UIController c1, int page, Vector3 at)
    {
        int was = c1.selectedIndex;
        c1.selectedIndex = page;
        bool covers = false;
        if (PlaceOnPage(box, page, at) is { } placed)
        {
            var (min, max) = ShownBounds(box);
            var lo = placed + min;
            var hi = placed + max;
            var pointer = box.parent != null ? box.parent.GlobalToLocal(Pointer.position) : Pointer.position;
            covers = lo.X < pointer.X + PlayerSpot.X && hi.X > pointer.X - PlayerSpot.X &&
                     lo.Y < pointer.Y + PlayerSpot.Y && hi.Y > pointer.Y - PlayerSpot.Y;
        }
        c1.selectedIndex = was;
        return covers;
    }

    private static Vector2? PlaceOnPage(UIComponent box, int page, Vector3 at) =>
        AnchorOnScreen(box, page, at) is { } wanted ? KeepOnScreen(box, wanted) : null;

    // The point the box speaks from, in the box's parent: the camera gives design pixels with y down already,
    // which is the interface's global space.
    private static Vector2? AnchorOnScreen(UIComponent box, int page, Vector3 at)
    {
        var camera = Camera.main;
        if (camera == null) return null;
        var anchor = page switch
        {
            0 => new Vector3(at.X, at.Y + AboveRise, at.Z),
            1 => new Vector3(at.X - BelowShift, at.Y - BelowShift, at.Z),
            _ => Vector3.Zero,
        };
        var screen = camera.WorldToScreenPoint(anchor);
        var point = new Vector2(screen.X, screen.Y);
        return box.parent != null ? box.parent.GlobalToLocal(point) : point;
    }

    private void UpdateCountdown(UIComponent box)
    {
        var entry = currentGarvokSayEntity;
        var behaviour = currentGarvokSayFunction;
        if (entry is not { type: SayType.Select } || behaviour == null) return;
        if (behaviour.sayDuration == Entity.Say.GarvokSayFunction.Unlimited) return;
        var button = box.GetChild(entry.defaultOption ? "n2" : "n3") as UIComponent;
        if (button?.GetChild("n2") is not UIText label) return;
        // Past the end by a frame is still nought seconds, never "-0".
        double left = Math.Max(0.0, behaviour.sayDuration - behaviour.sayCurrentTime);
        int seconds = (int)Math.Round(left, MidpointRounding.ToEven);
        // the label changes once a second; rewrite it only then (or when a new line has put its title back)
        if (seconds == _countdownSeconds && string.Equals(label.text, _countdownText, StringComparison.Ordinal)) return;
        string text = label.text;
        int cut = text.IndexOf('(');
        if (cut >= 0) text = text[..cut];
        _countdownSeconds = seconds;
        _countdownText = text + "(" + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
        label.text = _countdownText;
    }

    private int _countdownSeconds = -1;
    private string? _countdownText;

    /// <summary>
    /// Moves the box just enough that everything it shows lies inside its parent (the design screen) and clear of
    /// the card slot while that is shown, so a line is never cut off or hidden under the cards.
    /// </summary>
    public static Vector2 KeepOnScreen(UIComponent box, Vector2 position)
    {
        var parent = box.parent;
        if (parent == null) return position;
        var (min, max) = ShownBounds(box);
        if (min.X > max.X) return position;
        float right = parent.width - ScreenMargin, bottom = parent.height - ScreenMargin;
        var at = position + new Vector2(Shift(position.X + min.X, position.X + max.X, ScreenMargin, right),
            Shift(position.Y + min.Y, position.Y + max.Y, ScreenMargin, bottom));

        var slot = Hud.HudConstant.cardSlotBoxComponent;
        if (slot == null || slot == box || slot.parent != parent || !slot.onStage) return at;
        var (slotMin, slotMax) = ShownBounds(slot);
        if (slotMin.X > slotMax.X) return at;
        slotMin = slot.LocalToParent(slotMin);
        slotMax = slot.LocalToParent(slotMax);
        var lo = at + min;
        var hi = at + max;
        if (hi.X <= slotMin.X || lo.X >= slotMax.X || hi.Y <= slotMin.Y || lo.Y >= slotMax.Y) return at;
        // out from under the slot the short way: down from a bar along the top, right of a strip down the side
        float down = slotMax.Y + ScreenMargin - lo.Y;
        float across = slotMax.X + ScreenMargin - lo.X;
        if (down <= across && hi.Y + down <= bottom) return at with { Y = at.Y + down };
        if (hi.X + across <= right) return at with { X = at.X + across };
        return at;
    }

    private static float Shift(float low, float high, float from, float to)
    {
        if (high - low > to - from) return from - low;
        if (low < from) return from - low;
        if (high > to) return to - high;
        return 0f;
    }

    // The box's own point sits at its origin; its children hang around it, so their corners give its extent.
    private static (Vector2 min, Vector2 max) ShownBounds(UIComponent box)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var child in box.children)
        {
            if (!child.isShown) continue;
            var a = child.LocalToParent(Vector2.Zero);
            var b = child.LocalToParent(child.size);
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
        return (min, max);
    }

    private static void SetText(UIComponent parent, string childName, string text)
    {
        if (parent.Child<UIText>(childName) is { } field) field.text = text;
    }
}
