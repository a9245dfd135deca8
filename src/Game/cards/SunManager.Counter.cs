using System.Numerics;
using Loam;
using Loam.UI;

namespace Hud;

// The sun manager's only contact with the interface: the counter "n3" in the card slot box.
public partial class SunManager
{
    private static UIText? Counter => HudConstant.cardSlotBoxComponent?.GetChild("n3") as UIText;

    private static void WriteCounter(string text)
    {
        if (Counter is { } counter) counter.text = text;
    }

    private static void SetCounterColor(Color color)
    {
        if (Counter is { } counter) counter.color = color;
    }

    /// <summary>The colour the counter is drawn in now; null without a counter.</summary>
    private static Color? CounterColor() => Counter?.color;

    /// <summary>Where the counter stands in interface coordinates, which are the design screen's.</summary>
    private static Vector2? CounterScreenPosition() => Counter?.LocalToGlobal(Vector2.Zero);

    private static bool IsPointerOverInterface() => UIRoot.inst.isPointerOverUI;
}
