using CardSlot.Interfacce;

namespace CardSlot;

/// <summary>
/// One card of the slot while the level runs: its current cost and cool-down, which Garvok's tricks may change,
/// beside the table's values they are restored from. Built from the table record of the same id.
/// </summary>
public class CardEntity : Selectable
{
    public int id;
    public string name;
    public string desc;
    public int defaultSun;
    public int sun;
    public float defaultCoolDown;
    /// <summary>Seconds of a cool-down; 0 or less and the card never cools down.</summary>
    public float coolDown;
    public float currentCoolDown;
    public bool isCoolDown;
    public bool needWarmUp;
    public string imgName;

    public bool Selected { get; set; }
    public bool SelectImg { get; set; }

    public CardEntity(cfg.CardEntity record)
    {
        id = record.Id;
        name = record.Name;
        desc = record.Desc;
        defaultSun = sun = record.Sun;
        defaultCoolDown = coolDown = record.CoolDown;
        needWarmUp = record.NeedWarmUp;
        imgName = record.ImgName;
    }

    public void StartCoolDown()
    {
        if (coolDown <= 0f) return;
        currentCoolDown = coolDown;
        isCoolDown = true;
    }

    public void ReduceCoolDown(float time)
    {
        if (!isCoolDown) return;
        currentCoolDown -= time;
        if (currentCoolDown > 0f) return;
        currentCoolDown = 0f;
        isCoolDown = false;
    }

    /// <summary>Not cooling down, and the sun total covers the current cost.</summary>
    public bool IsAvailable() => !isCoolDown && (Hud.SunManager.Instance?.CheckSun(sun) ?? false);

    /// <summary>Sets the cost (not an increment) and rewrites every cost label of the slot.</summary>
    public void ChangeSun(int value)
    {
        sun = value;
        Hud.HudManager.Instance?.UpdateCardSlotSun();
    }

    public void OnCollision(int rowIndex, int columnIndex) { }

    public void OnUse(int rowIndex, int columnIndex) { }
}
