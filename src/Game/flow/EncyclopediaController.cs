using System.Globalization;
using System.Text;
using Game;
using Loam;
using Loam.UI;
using PlantKinds = Plant.Entity.Plants;

namespace Hud;

/// <summary>
/// The encyclopedia (图鉴) of the title: the package's "EncyclopediaBox", built the first time it opens and kept
/// for the scene. Its tabs turn the box's "page" controller: every plant of the plant table, every zombie of the
/// zombie table, and Garvok. A click on an entry of the list shows it on the parchment: its figure from its
/// template's skin, its name, kind and numbers from the tables, and its description (the card table's for a plant,
/// <see cref="zombieNotes"/> for a zombie). The close button, and Escape, take the player back to the title.
/// </summary>
public class EncyclopediaController : LevelSingleton<EncyclopediaController>
{
    public const string BoxName = "EncyclopediaBox";
    public const string None = "—";
    /// <summary>The part of a zombie's skin its list entry shows.</summary>
    public const string ZombieIconPart = "Head";

    public enum Page { Plants = 0, Zombies = 1, Garvok = 2 }

    /// <summary>Where the templates are: a plant's and a zombie's path end with the table's id.</summary>
    public string plantTemplate = Game.ResourcePaths.PlantPrefix, zombieTemplate = Game.ResourcePaths.ZombiePrefix, garvokTemplate = "Prefabs/Garvok/Garvok";

    /// <summary>A line of our own for each zombie id; the tables describe only the plants.</summary>
    public Dictionary<int, string> zombieNotes = new();

    private readonly List<int> _entries = new();
    private Action<int, UIObject>? _renderer;

    /// <summary>The box, once it has been opened; null before.</summary>
    public UIComponent? box { get; private set; }
    public Page page { get; private set; }
    /// <summary>The list entry shown on the parchment; -1 on Garvok's page.</summary>
    public int selectedIndex { get; private set; } = -1;
    /// <summary>The table ids the list shows now, in its order; empty on Garvok's page.</summary>
    public IReadOnlyList<int> entries => _entries;
    public bool isOpen => box is { isDisposed: false, visible: true, parent: not null };

    protected override void OnUpdate()
    {
        if (isOpen && Keyboard.down(Key.Escape)) Close();
    }

    // A closed box is off the root, which disposes only what it holds when the scene ends: the box goes with its scene here.
    protected override void OnRemove()
    {
        base.OnRemove();
        box?.Dispose();
        box = null;
    }

    /// <summary>Shows the box in front of the title on <paramref name="at"/>, its first entry chosen.</summary>
    public void Open(Page at = Page.Plants)
    {
        if (Build() is not { } b) return;
        b.visible = true;
        b.sortingOrder = HudManager.FrontOrder;
        UIRoot.inst.AddChild(b);
        ShowPage(at);
        b.GetTransition("t0")?.Play();
    }

    /// <summary>Back to the title: the box leaves the screen and waits for the next opening.</summary>
    public void Close()
    {
        if (box == null || box.isDisposed) return;
        box.GetTransition("t0")?.Stop(complete: true);
        box.visible = false;
        box.RemoveFromParent();
    }

    public void ShowPage(Page p)
    {
        if (box == null) return;
        page = p;
        if (box.GetController("page") is { } pages) pages.selectedIndex = (int)p;
        for (int i = 0; i < 3; i++)
            if (box.GetChild("tab" + i) is UIButton tab) tab.selected = i == (int)p;
        _entries.Clear();
        var tables = KedraUtils.Tables;
        if (p == Page.Plants) foreach (var plant in tables.Plant.DataList) _entries.Add(plant.Id);
        if (p == Page.Zombies) foreach (var zombie in tables.Zombie.DataList) _entries.Add(zombie.Id);
        if (box.GetChild("list") is UIList list)
        {
            list.itemRenderer = _renderer ??= RenderItem;
            list.numItems = _entries.Count;
        }
        Select(_entries.Count > 0 ? 0 : -1);
    }

    /// <summary>Shows the list's entry at <paramref name="index"/> on the parchment.</summary>
    public void Select(int index)
    {
        if (box == null) return;
        selectedIndex = index >= 0 && index < _entries.Count ? index : -1;
        (box.GetChild("list") as UIList)?.SelectItem(selectedIndex);
        if (selectedIndex < 0) return;
        int id = _entries[selectedIndex];
        var (name, kind, stats, describe) = page == Page.Plants ? DescribePlant(id, Template(page, id)) : DescribeZombie(id, zombieNotes);
        SetText("name", name);
        SetText("kind", kind);
        SetText("stats", stats);
        SetText("describe", describe);
        if (box.GetChild("figure") is UIComponent figure) TemplateFigure.Show(figure, Template(page, id));
    }

    private UIComponent? Build()
    {
        if (box is { isDisposed: false }) return box;
        box = UIPackage.CreateObject(HudInitController.PackageName, BoxName);
        if (box == null) return null;
        box.Child<UIButton>("close")?.onClick.Set(Close);
        for (int i = 0; i < 3; i++)
        {
            var p = (Page)i;
            box.Child<UIButton>("tab" + i)?.onClick.Set(() => ShowPage(p));
        }
        if (box.Child<UIList>("list") is { } list)
            list.onClickItem.Set(e => Select(e.data != null ? list.GetChildIndex(e.data) : -1));
        if (box.Child<UIComponent>("garvokFigure") is { } garvok)
            TemplateFigure.Show(garvok, Resources.Load<SceneObject>(garvokTemplate));
        return box;
    }

    private void RenderItem(int index, UIObject item)
    {
        if (item is not UIComponent entry || index >= _entries.Count) return;
        int id = _entries[index];
        var tables = KedraUtils.Tables;
        string name = page == Page.Plants ? tables.Plant.GetOrDefault(id)?.Name ?? "" : tables.Zombie.GetOrDefault(id)?.Name ?? "";
        if (entry.GetChild("name") is UIText text) text.text = name;
        var icon = entry.GetChild("icon") as UILoader;
        var figure = entry.GetChild("figure") as UIComponent;
        if (page == Page.Plants)
        {
            // the card's portrait, as the card slot shows it
            var card = tables.Card.GetOrDefault(id);
            if (icon != null) icon.url = string.IsNullOrEmpty(card?.ImgName) ? "card" + Number(id) : card.ImgName;
            if (figure != null) TemplateFigure.Show(figure, null);
        }
        else
        {
            if (icon != null) icon.url = "";
            // the zombie's head and what it wears there: the whole zombie would be too small to tell at this size
            if (figure != null && TemplateFigure.Show(figure, Template(Page.Zombies, id), margin: 0f, part: ZombieIconPart) == 0)
                TemplateFigure.Show(figure, Template(Page.Zombies, id), shadow: false, margin: 0f);
        }
    }

    private SceneObject? Template(Page p, int id) => p switch
    {
        Page.Plants => Resources.Load<SceneObject>(plantTemplate + Number(id)),
        Page.Zombies => Resources.Load<SceneObject>(zombieTemplate + Number(id)),
        _ => Resources.Load<SceneObject>(garvokTemplate),
    };

    private void SetText(string child, string value)
    {
        if (box?.GetChild(child) is UIText text) text.text = value;
    }

    /// <summary>
    /// A plant's name, kind, numbers (cost and cool-down from its card, health from the plant table, the attack of a
    /// hit from its <paramref name="template"/>, as the plant table has none) and its card's description.
    /// </summary>
    public static (string name, string kind, string stats, string describe) DescribePlant(int id, SceneObject? template)
    {
        var tables = KedraUtils.Tables;
        var plant = tables.Plant[id];
        var card = tables.Card.GetOrDefault(id);
        var stats = new StringBuilder();
        stats.Append("阳光  ").Append(card != null ? Number(card.Sun) : None).Append('\n');
        stats.Append("冷却  ").Append(card != null ? Number(card.CoolDown) + " 秒" + (card.NeedWarmUp ? "（开局要预热）" : "") : None).Append('\n');
        stats.Append("生命  ").Append(Number(plant.Health)).Append('\n');
        var attack = PlantAttack(template?.GetComponent<Plant.Entity.PlantEntity>());
        stats.Append("攻击  ").Append(attack is { } a ? Number(a) : None);
        return (plant.Name, KindName(plant.Type), stats.ToString(), card?.Desc ?? "");
    }

    /// <summary>A zombie's name, kind, numbers (health, speed, attack and its rate, and what it wears with that piece's health) and our line on it.</summary>
    public static (string name, string kind, string stats, string describe) DescribeZombie(int id, IReadOnlyDictionary<int, string>? notes)
    {
        var zombie = KedraUtils.Tables.Zombie[id];
        var stats = new StringBuilder();
        stats.Append("生命  ").Append(Number(zombie.Health)).Append('\n');
        stats.Append("速度  ").Append(Number(zombie.Speed)).Append('\n');
        stats.Append("攻击  ").Append(Number(zombie.Attack)).Append(" / ").Append(Number(zombie.AttackInterval)).Append(" 秒\n");
        stats.Append("装备  ");
        if (zombie.EquipmentId_Ref is { } worn) stats.Append(worn.Name).Append("（耐久 ").Append(Number(worn.Health)).Append('）');
        else stats.Append("无");
        string kind = id == Zombie.Entity.Zombies.Zombie2007.BossId ? "首领 · 最后一波登场" : "僵尸";
        return (zombie.Name, kind, stats.ToString(), notes?.GetValueOrDefault(id) ?? "");
    }

    /// <summary>How hard one hit of the plant lands, read from its template; null for plants that do not attack.</summary>
    public static float? PlantAttack(Plant.Entity.PlantEntity? plant) => plant switch
    {
        PlantKinds.Plant1002 p => p.attack,
        PlantKinds.Plant1003 p => p.attack,
        PlantKinds.Plant1006 p => p.attack,
        PlantKinds.Plant1007 p => p.attack,
        PlantKinds.LeapingPlantEntity p => p.attack,
        _ => null,
    };

    public static string KindName(cfg.lwn.PlantType type) => type switch
    {
        cfg.lwn.PlantType.PRODUCE => "生产植物",
        cfg.lwn.PlantType.BATTLE => "攻击植物",
        cfg.lwn.PlantType.GUARD => "防御植物",
        cfg.lwn.PlantType.EXPENDABLE => "一次性植物",
        _ => "特殊植物",
    };

    public static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
    public static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
}
