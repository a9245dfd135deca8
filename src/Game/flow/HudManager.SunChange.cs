using System.Globalization;
using Loam;
using Loam.UI;

namespace Hud;

// The pop-ups of sun won and lost beside the counter, for Garvok's tricks.
public partial class HudManager
{
    public const string SunChangeComponent = "SunChange";
    /// <summary>How far a pop-up's text rises, in design pixels, and how long the pop-up lives.</summary>
    public const float SunChangeRise = 24f, SunChangeSeconds = 1.1f;
    /// <summary>It stays fully opaque this long, then fades for the rest of its life.</summary>
    public const float SunChangeHold = 0.4f;
    /// <summary>Each new pop-up lifts the ones still rising by this much, so quick changes read as a column.</summary>
    public const float SunChangeStep = 16f;
    public const float SunChangeLiftSeconds = 0.15f;
    /// <summary>How far the pop-up starts left of the counter's right edge, keeping it clear of the first card.</summary>
    public const float SunChangeInset = 2f;

    public static readonly Color SunGainColor = Color.FromHex("#D2EC4E")!.Value;
    public static readonly Color SunLossColor = Color.FromHex("#FF5A45")!.Value;

    // The pop-ups on the slot, oldest first; disposed ones leave when the next is made.
    private readonly List<SunChangePop> _sunChanges = new();

    private sealed class SunChangePop(UIComponent pop, float y)
    {
        public readonly UIComponent pop = pop;
        /// <summary>Where the lifts have sent it; its text rises on its own above that.</summary>
        public float y = y;
        public Tween? lift;
    }

    /// <summary>
    /// Shows "+50" or "−20" beside the sun counter: its text rises and fades, and then the pop-up is disposed.
    /// Nothing for 0, and nothing without a card slot. The counter itself is the sun manager's.
    /// </summary>
    public void ShowSunChange(int delta)
    {
        if (delta == 0) return;
        var box = HudConstant.cardSlotBoxComponent;
        var counter = box?.GetChild("n3");
        if (box == null || box.isDisposed || counter == null) return;
        var pop = UIPackage.CreateObject(HudInitController.PackageName, SunChangeComponent);
        if (pop == null) return;
        WriteSunChange(pop, delta);

        _sunChanges.RemoveAll(static s => s.pop.isDisposed);
        foreach (var older in _sunChanges)
        {
            older.y -= SunChangeStep;
            older.lift?.Kill();
            older.lift = older.pop.TweenMoveY(older.y, SunChangeLiftSeconds).SetEase(Ease.OutQuad);
        }
        float y = counter.y + (counter.height - pop.height) * 0.5f;
        pop.SetXY(counter.x + counter.width - SunChangeInset, y);
        box.AddChild(pop);
        _sunChanges.Add(new SunChangePop(pop, y));

        if (pop.GetChild("n0") is { } text) text.TweenMoveY(text.y - SunChangeRise, SunChangeSeconds).SetEase(Ease.OutQuad);
        pop.TweenFade(0f, SunChangeSeconds - SunChangeHold).SetDelay(SunChangeHold).SetEase(Ease.InQuad).OnComplete(pop.Dispose);
    }

    /// <summary>Writes a change into a "SunChange" pop-up: the sign, the amount and the colour of a gain or a loss.</summary>
    public static void WriteSunChange(UIComponent pop, int delta)
    {
        if (pop.GetChild("n0") is not UIText text) return;
        // The real minus sign: as wide as the plus and at its height. The faces the game looks for (WenQuanYi
        // Micro Hei first, DejaVu Sans behind it) carry it.
        string amount = Math.Abs((long)delta).ToString(CultureInfo.InvariantCulture);
        text.text = (delta > 0 ? "+" : "\u2212") + amount;
        text.color = delta > 0 ? SunGainColor : SunLossColor;
    }
}
