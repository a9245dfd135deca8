using System.Numerics;
using Garvok.Enum;
using Loam;
using Loam.UI;

namespace Garvok.Manager;

/// <summary>
/// The dialogue box that follows Garvok while he talks: page 0 ("c1") speaks from above him, page 1 from below;
/// the line's text, the two answers of a question and the default answer's countdown. The box is the level's
/// registered one; a level that built none gets one of Garvok's own making on his first frame.
/// </summary>
public partial class GarvokManager
{
    public const float FadeSeconds = 0.5f;
    /// <summary>Below this world height the box speaks from above him, above <see cref="BelowFromY"/> from below.</summary>
    public const float AboveUntilY = -3f;
    public const float BelowFromY = 0f;
    public const float AboveRise = 0.8f;
    public const float BelowShift = 2.5f;
    /// <summary>Design pixels the box keeps from the screen's edges, however far he wanders.</summary>
    public const float ScreenMargin = 6f;
    public const string PackagePath = "Hud/Game";
    public const string PackageName = "Game";
    public const string BoxName = "GarvokSayDialogBox";
    public const int BoxLayer = 3;

    private Tween? _fade;

    /// <summary>The one place the box is read from: the registered box, if it belongs to this game's interface.</summary>
    public static UIComponent? dialogBox =>
        Hud.HudConstant.garvokSayDialogBoxComponent is { isDisposed: false } box && box.Root == UIRoot.inst ? box : null;

    /// <summary>Makes and registers the box when the level has not: hidden, on the boxes' layer, beneath the card slot.</summary>
    public static void EnsureDialogBox()
    {
        if (dialogBox != null) return;
        UIPackage.AddPackage(PackagePath);
        var box = UIPackage.CreateObject(PackageName, BoxName);
        if (box == null) return;
        box.visible = false;
        box.layer = BoxLayer;
        Hud.HudConstant.garvokSayDialogBoxComponent = box;
        var root = UIRoot.inst;
        var slot = Hud.HudConstant.cardSlotBoxComponent;
        int under = slot != null && slot.parent == root ? root.GetChildIndex(slot) : -1;
        if (under >= 0) root.AddChildAt(box, under);
        else root.AddChild(box);
    }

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
        if (c1 != null && c1.selectedIndex != page) c1.selectedIndex = page;

        var anchor = page switch
        {
            0 => new Vector3(at.X, at.Y + AboveRise, at.Z),
            1 => new Vector3(at.X - BelowShift, at.Y - BelowShift, at.Z),
            _ => Vector3.Zero,
        };
        // The camera gives design pixels with y down already, which is what the interface's global space is.
        var camera = Camera.main;
        if (camera != null)
        {
            var screen = camera.WorldToScreenPoint(anchor);
            var local = box.parent != null ? box.parent.GlobalToLocal(new Vector2(screen.X, screen.Y)) : new Vector2(screen.X, screen.Y);
            box.position = KeepOnScreen(box, local);
            box.z = 0f;
        }

        UpdateCountdown(box);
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
        string text = label.text;
        int cut = text.IndexOf('(');
        if (cut >= 0) text = text[..cut];
        label.text = text + "(" + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>Moves the box just enough that everything it shows lies inside its parent (the design screen).</summary>
    public static Vector2 KeepOnScreen(UIComponent box, Vector2 position)
    {
        var parent = box.parent;
        if (parent == null) return position;
        var (min, max) = ShownBounds(box);
        if (min.X > max.X) return position;
        float dx = Shift(position.X + min.X, position.X + max.X, ScreenMargin, parent.width - ScreenMargin);
        float dy = Shift(position.Y + min.Y, position.Y + max.Y, ScreenMargin, parent.height - ScreenMargin);
        return new Vector2(position.X + dx, position.Y + dy);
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
