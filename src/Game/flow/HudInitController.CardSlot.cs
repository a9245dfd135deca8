using System.Globalization;
using System.Numerics;
using CardSlot;
using Loam.UI;

namespace Hud;

// The card slot box: a button per card, the shovel button and the sun counter.
public partial class HudInitController
{
    /// <summary>Gap between a card and the tooltip under it, in design pixels.</summary>
    public const float TooltipGap = 4f;

    private static readonly Action<int, UIObject> CardRenderer = RenderCard;

    public void InitCardSlot()
    {
        var package = EnsurePackage();
        bool android = GameManager.Instance?.platform == Hand.HandManager.Android;
        string name = android && package?.HasComponent("CardSlotBox1") == true ? "CardSlotBox1" : "CardSlotBox";
        var box = Built(UIPackage.CreateObject(PackageName, name), boxLayer: false);
        HudConstant.cardSlotBoxComponent = box;
        var slot = CardSlotManager.Instance;
        if (box == null || slot == null) return;

        if (box.Child<UIButton>("n6") is { } shovel)
        {
            shovel.onTouchBegin.Set(() => CardClickManager.Instance?.Shovel(slot.shovel));
            shovel.onTouchEnd.Set(() => Hand.HandManager.Instance?.ReleaseOverSlot());
        }
        if (box.Child<UIList>("n5") is { } list)
        {
            // Set once here; every later re-render of the list (each frame, each cost change) goes through it.
            list.itemRenderer = CardRenderer;
            list.numItems = slot.cardList.Count;
            for (int i = 0; i < list.numItems; i++) WireItem(i, list.GetChildAt(i)!);
        }
        box.visible = false;
        var sun = SunManager.Instance;
        sun?.SetSunPosition();
        sun?.UpdateSunUI();
    }

    /// <summary>Wires one card button: its picture, the press, the Android release and the tooltip.</summary>
    private static void WireItem(int index, UIObject item)
    {
        var cards = CardSlotManager.Instance?.cardList;
        if (cards == null || index >= cards.Count || item is not UIComponent button) return;
        var card = cards[index];
        button.Child<UIText>("n7");
        if (button.Child<UILoader>("icon") is { } icon) icon.url = card.imgName;
        // Checked once here, loudly; the per-frame refresh looks them up quietly.
        button.Child<UIObject>("n8");
        button.Child<UIImage>("n9");
        button.Child<UIImage>("costDown");
        button.Child<UIImage>("costUp");
        button.Child<UIImage>("coolClock");
        button.Child<UIImage>("coolNone");
        button.onTouchBegin.Set(e =>
        {
            if (e.button == 0) CardClickManager.Instance?.Card(card);
        });
        button.onTouchEnd.Set(() => Hand.HandManager.Instance?.ReleaseOverSlot());
        button.onRollOver.Set(() => ShowTooltip(card, button));
        button.onRollOut.Set(() => HudManager.Instance?.CloseCardText());
    }

    /// <summary>Opens the tooltip for the card and centres it under the card's button.</summary>
    private static void ShowTooltip(CardEntity card, UIComponent button)
    {
        HudManager.Instance?.OpenCardText(card);
        var tip = HudConstant.cardTextBox;
        if (tip == null) return;
        float w1 = tip.GetChild("n0")?.width ?? tip.width;
        float w2 = button.width;
        float shift = w1 > w2 ? (w1 - w2) * -0.5f : (w2 - w1) * 0.5f;
        var below = button.LocalToGlobal(new Vector2(0f, button.height + TooltipGap));
        var inTipParent = tip.parent is { } parent and not UIRoot ? parent.GlobalToLocal(below) : below;
        tip.SetXY(inTipParent.X + shift, inTipParent.Y);
    }

    /// <summary>
    /// Every frame: masks, cool-down fills and the marks of changed costs and cool-downs from the cards, and the
    /// shovel button hidden while taken.
    /// </summary>
    public void UpdateCardSlot()
    {
        var box = HudConstant.cardSlotBoxComponent;
        var slot = CardSlotManager.Instance;
        if (box == null || slot == null) return;
        if (box.GetChild("n5") is UIList list)
        {
            list.numItems = slot.cardList.Count;
        }
        if (box.GetChild("n6") is { } shovel) shovel.alpha = slot.shovel.Selected ? 0f : 1f;
    }

    /// <summary>The whole seconds a cooling card has left, rounded up; the label is rewritten only when they change.</summary>
    private static void ShowCoolCount(UIComponent button, CardEntity card)
    {
        if (button.GetChild("coolCount") is not UIText count) return;
        count.visible = card.isCoolDown;
        if (!card.isCoolDown) return;
        int seconds = CoolSeconds(card);
        if (!CardSlotMarks.Reads(count.text, seconds)) count.text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What the cooling count shows: the seconds left, rounded up, never below 1 while cooling.</summary>
    public static int CoolSeconds(CardEntity card) => Math.Max(1, (int)MathF.Ceiling(card.currentCoolDown));

    /// <summary>The list's one renderer: cost, mask, cool-down fill, count and marks from the card; labels are rewritten only when they change.</summary>
    private static void RenderCard(int index, UIObject item)
    {
        var cards = CardSlotManager.Instance?.cardList;
        if (cards == null || index >= cards.Count || item is not UIComponent button) return;
        var card = cards[index];
        // A cost set without ChangeSun still reaches its label; the label is rewritten only when it differs.
        if (button.GetChild("n7") is UIText cost && !CardSlotMarks.Reads(cost.text, card.sun))
            cost.text = card.sun.ToString(CultureInfo.InvariantCulture);
        CardSlotMarks.Show(button, card.sun, card.defaultSun, card.coolDown, card.defaultCoolDown);
        var mask = button.GetChild("n8");
        var fill = button.GetChild("n9") as UIImage;
        bool available = card.IsAvailable();
        if (mask != null) mask.visible = !available;
        if (fill != null) fill.fillAmount = available || card.coolDown <= 0f ? 0f : card.currentCoolDown / card.coolDown;
        ShowCoolCount(button, card);
        if (!card.Selected) return;
        if (mask != null) mask.visible = true;
        if (fill != null) fill.fillAmount = 1f;
    }
}
