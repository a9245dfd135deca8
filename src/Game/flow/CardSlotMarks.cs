using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// What a card button shows while a trick has changed its card: the cost in green with a down-arrow when cheaper,
/// in red with an up-arrow when dearer, and a badge for a changed cool-down (a watch, or a potion when there is none).
/// Called every frame; it only sets colours and visibility, so it allocates nothing.
/// </summary>
public static class CardSlotMarks
{
    /// <summary>The package's ink, the cost's colour while it is the table's.</summary>
    public static readonly Color CostInk = Color.FromHex("#3B2A1A")!.Value;
    public static readonly Color CheaperCost = Color.FromHex("#2F6B25")!.Value;
    public static readonly Color DearerCost = Color.FromHex("#C0392B")!.Value;

    public static void Show(UIComponent button, int sun, int defaultSun, float coolDown, float defaultCoolDown)
    {
        if (button.GetChild("n7") is UIText cost) cost.color = sun < defaultSun ? CheaperCost : sun > defaultSun ? DearerCost : CostInk;
        SetShown(button, "costDown", sun < defaultSun);
        SetShown(button, "costUp", sun > defaultSun);
        bool changed = coolDown != defaultCoolDown;
        SetShown(button, "coolClock", changed && coolDown > 0f);
        SetShown(button, "coolNone", changed && coolDown <= 0f);
    }

    /// <summary>Whether a label already reads <paramref name="value"/>, compared digit by digit so nothing is built.</summary>
    public static bool Reads(string text, int value)
    {
        long rest = value;
        int end = text.Length;
        bool negative = rest < 0;
        if (negative) rest = -rest;
        do
        {
            if (end == 0 || text[--end] != (char)('0' + rest % 10)) return false;
            rest /= 10;
        } while (rest > 0);
        return negative ? end == 1 && text[0] == '-' : end == 0;
    }

    private static void SetShown(UIComponent button, string name, bool shown)
    {
        if (button.GetChild(name) is { } mark) mark.visible = shown;
    }
}
