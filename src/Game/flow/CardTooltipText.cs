using System.Globalization;
using System.Text;
using CardSlot;

namespace Hud;

/// <summary>
/// What a card's tooltip teaches: its name and the key that takes it, its cost and cool-down, and what the plant
/// does, from the card table. Built when the tooltip's card or state changes, never per frame.
/// </summary>
public static class CardTooltipText
{
    /// <summary>A description longer than this many characters is broken onto the next line.</summary>
    public const int DescLineLength = 16;

    public static string Compose(CardEntity card, int slotIndex)
    {
        var text = new StringBuilder(card.name);
        if (Hand.HandManager.CardKeyLabel(slotIndex) is { } key) text.Append(' ').Append(key);
        text.Append('\n').Append(CostLine(card));
        if (!string.IsNullOrEmpty(card.desc)) text.Append('\n').Append(Wrap(card.desc));
        return text.ToString();
    }

    /// <summary>"100 阳光 · 冷却 7.5 秒", or without the cool-down for a card that has none.</summary>
    public static string CostLine(CardEntity card)
    {
        var cost = card.sun.ToString(CultureInfo.InvariantCulture) + " 阳光";
        return card.coolDown > 0f ? $"{cost} · 冷却 {card.coolDown.ToString("0.#", CultureInfo.InvariantCulture)} 秒" : cost;
    }

    private static string Wrap(string desc)
    {
        if (desc.Length <= DescLineLength) return desc;
        var text = new StringBuilder(desc.Length + desc.Length / DescLineLength);
        for (int i = 0; i < desc.Length; i += DescLineLength)
        {
            if (i > 0) text.Append('\n');
            text.Append(desc, i, Math.Min(DescLineLength, desc.Length - i));
        }
        return text.ToString();
    }
}
