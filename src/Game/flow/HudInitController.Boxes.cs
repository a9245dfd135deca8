using System.Globalization;
using Audio.Constant;
using Audio.Manager;
using Loam;
using Loam.UI;

namespace Hud;

// The boxes built on the level's first frame after the tooltip: game over, preparation, the centre text, the progress
// bar with its flags, Garvok's box, the menu button and game menu, and the victory box.
public partial class HudInitController
{
    public const string LevelScene = "Level1";
    public const string TitleScene = "MainMenu";
    public const string EditionLabel = "指导版";
    /// <summary>How far the progress bar and the menu button move left in the layout variant 1.</summary>
    public const float ResolutionShift = 250f;
    /// <summary>
    /// The preselected difficulty serves both as list index and as table id, because difficulty ids
    /// equal their list positions.
    /// </summary>
    public const int DifficultyChoices = 4, StrengthenChoices = 4, PreselectedDifficulty = 1;

    private Action<int, UIObject>? _difficultyItem, _strengthenItem;

    partial void BuildOtherBoxes()
    {
        // The slots must be filled before this returns, since OnFirstFrame reads them straight
        // afterwards to put the boxes on the root.
        InitGameOver();
        InitPreparation();
        InitTextBox();
        InitProgressBarBox();
        InitGarvokSayDialogBox();
        InitGameMenuBox();
        InitVictoryBox();
    }

    /// <summary>
    /// Without a level the result is 0, so nothing is shifted.
    /// </summary>
    private static int Resolution => GameManager.Instance?.resolution ?? 0;

    public void InitGameOver()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "GameOverBox"));
        HudConstant.gameOverBoxComponent = box;
        if (box == null) return;
        box.Child<UIButton>("n2")?.onClick.Set(() =>
        {
            UIRoot.inst.RemoveChild(HudConstant.gameOverBoxComponent);
            UIRoot.inst.RemoveChild(HudConstant.progressBarBoxComponent);
            SceneManager.LoadScene(LevelScene);
        });
        box.Child<UIButton>("n3")?.onClick.Set(() =>
        {
            UIRoot.inst.RemoveChild(HudConstant.gameOverBoxComponent);
            Application.Quit();
        });
        box.Child<UIButton>("n4")?.onClick.Set(() => SceneManager.LoadScene(TitleScene));
    }

    public void InitPreparation()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "PreparationBox"));
        HudConstant.preparationBoxComponent = box;
        if (box == null) return;
        if (box.Child<UIList>("n5") is { } difficulties)
        {
            difficulties.itemRenderer = _difficultyItem ??= BuildDifficultyItem;
            difficulties.numItems = DifficultyChoices;
            ChooseDifficulty(box, PreselectedDifficulty);
            difficulties.SelectItem(PreselectedDifficulty);
        }
        if (box.Child<UIList>("n15") is { } powers)
        {
            _noPowerName = (box.GetChild("n16") as UIText)?.text ?? "";
            _noPowerHint = (box.GetChild("n17") as UIText)?.text ?? "";
            powers.itemRenderer = _strengthenItem ??= BuildStrengthenItem;
            powers.numItems = StrengthenChoices;
            // After the list has selected the clicked item: a second click on the chosen one takes the choice back.
            powers.onClickItem.Set(e => ClickStrengthen(box, powers, e.data));
        }
        box.Child<UIButton>("n10")?.onClick.Set(() => GameManager.Instance?.PreparationEnd());
    }

    private void BuildDifficultyItem(int index, UIObject item)
    {
        // A missing difficulty is a keyed lookup that fails here, as the level cannot offer it.
        var record = KedraUtils.Tables.GameDifficulty[index];
        if (item is not UIComponent button) return;
        if (button.Child<UIText>("n2") is { } title) title.text = record.Name;
        button.onClick.Set(() => ChooseDifficulty(HudConstant.preparationBoxComponent, index));
    }

    /// <summary>The difficulty's four lines, each ended by a line break: its name, then the zombies' factors.</summary>
    public static string DescribeDifficulty(cfg.GameDifficultyEntity d) =>
        d.Name + "难度\n" +
        "僵尸血量 " + Factor(d.HealthPower) + "\n" +
        "僵尸攻击力 " + Factor(d.AttackPower) + "\n" +
        "僵尸速度 " + Factor(d.SpeedPower) + "\n";

    /// <summary>A factor as a player reads one: "×1.3".</summary>
    public static string Factor(float v) => "×" + Number(v);

    /// <summary>
    /// The invariant culture keeps the decimal point on every system: 1.5 reads "1.5", never "1,5".
    /// </summary>
    private static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the record's description and stores id and record together, so the two level fields
    /// cannot disagree. Without a level only the text changes.
    /// </summary>
    private static void ChooseDifficulty(UIComponent? box, int id)
    {
        var record = KedraUtils.Tables.GameDifficulty[id];
        if (box?.GetChild("n4") is UIText description) description.text = DescribeDifficulty(record);
        if (GameManager.Instance is not { } level) return;
        level.difficulty = record.Id;
        level.difficultyEntity = record;
    }

    private void BuildStrengthenItem(int index, UIObject item)
    {
        var record = KedraUtils.Tables.GameStrengthen[index + 1];
        if (item is not UIComponent button) return;
        item.data = record;
        if (button.Child<UIText>("n7") is { } title) title.text = record.Name;
        if (button.Child<UILoader>("icon") is { } icon) icon.url = "strengthen" + record.Id.ToString(CultureInfo.InvariantCulture);
    }

    // The box's own words for "no power-up", read from it when it was built, for when a choice is taken back.
    private string _noPowerName = "", _noPowerHint = "";

    /// <summary>The power-up chosen in the preparation box; 0 for none.</summary>
    public int chosenStrengthen { get; private set; }

    /// <summary>
    /// A click on a power-up chooses it; a click on the one already chosen un-chooses it (the heading says the
    /// choice is optional): its frame loses the chosen look and the box says again that none is chosen.
    /// </summary>
    private void ClickStrengthen(UIComponent box, UIList powers, UIObject? item)
    {
        if (item?.data is not cfg.GameStrengthenEntity record) return;
        bool again = chosenStrengthen == record.Id;
        chosenStrengthen = again ? 0 : record.Id;
        if (again) powers.SelectItem(-1);
        if (box.GetChild("n16") is UIText name) name.text = again ? _noPowerName : record.Name;
        if (box.GetChild("n17") is UIText describe) describe.text = again ? _noPowerHint : record.Describe;
        if (GameManager.Instance is { } level) level.strengthenIndex = chosenStrengthen;
    }

    public void InitTextBox()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "TextBox"));
        // PreparationEndIEnumerator shows this box and plays its "startReady" transition;
        // BattleStart hides it again.
        HudConstant.textBoxComponent = box;
    }

    public void InitProgressBarBox()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "ProgressBarBox"), boxLayer: false);
        HudConstant.progressBarBoxComponent = box;
        // Both children are assigned before the null check, so a failed build clears the slots
        // instead of leaving bars of an earlier scene in them.
        HudConstant.waveProgressBarComponent = box?.Child<UIComponent>("n20");
        HudConstant.bossHealthBarComponent = box?.Child<UIComponent>("n19");
        if (box == null) return;
        if (Resolution == 1) box.x -= ResolutionShift;
        if (box.Child<UIText>("n10") is { } edition) edition.text = EditionLabel;

        var wave = HudConstant.waveProgressBarComponent;
        if (wave?.Child<UIProgressBar>("n0") is { } bar)
        {
            var waves = KedraUtils.Tables.ZombieTurn.DataList;
            bar.min = 0;
            // The bar counts in wave indexes, so the last wave sits exactly at the end: 11 waves
            // give a range of 0 to 10.
            bar.max = waves.Count - 1;
            bar.value = 0;
            var schedule = Zombie.Manager.ZombieTurnManager.Instance;
            for (int index = 0; index < waves.Count; index++)
            {
                if (!waves[index].BigWave) continue;
                var flag = UIPackage.CreateObject(PackageName, "ProgressBarFlag");
                // The component is missing from the package, so trying again for later waves would
                // fail the same way.
                if (flag == null) break;
                // The offset is subtracted below, so -5 puts the last wave's flag 5 units right of
                // its point and 2 puts the others 2 units left.
                float offset = waves[index].LastWave ? -5f : 2f;
                // With a single wave the bar has no length to share out: its flag stands at the far end.
                float share = bar.max > 0 ? (float)(index / bar.max) : 1f;
                // Progress runs leftwards from bar.x, as for the head marker in
                // UpdateProgressBarBox. With 11 waves and a width of 200, index 5 has share 0.5
                // and its flag stands at bar.x - 102.
                flag.SetXY(bar.x - (share * bar.width + offset), bar.y - 15f);
                // Flags enter in wave order, so the earliest big wave's flag is the first to come
                // out.
                schedule?.bigWaveFlagQueue.Enqueue(flag);
                // Inserting at index 2 keeps the first two children beneath the flags and pushes
                // earlier flags up by one.
                wave.AddChildAt(flag, 2);
            }
        }
        if (HudConstant.bossHealthBarComponent?.Child<UIProgressBar>("n0") is { } boss)
        {
            // The boss bar works in percent and starts full.
            boss.min = 0;
            boss.max = 100;
            boss.value = 100;
        }
        // Needs the wave slot and the bar's range set above; at value 0 it hides the head marker
        // and sends it to the bar's start.
        HudManager.Instance?.UpdateProgressBarBox();
        // BattleStart makes the box visible and plays its "t0".
        box.visible = false;
    }

    public void InitGarvokSayDialogBox()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "GarvokSayDialogBox"));
        HudConstant.garvokSayDialogBoxComponent = box;
        if (box != null) box.visible = false;
    }

    public void InitGameMenuBox()
    {
        var button = Built(UIPackage.CreateObject(PackageName, "RightButtonBox"));
        var menu = Built(UIPackage.CreateObject(PackageName, "GameMenuBox"));
        HudConstant.rightButtonBoxComponent = button;
        HudConstant.gameMenuBoxComponent = menu;
        if (button != null && Resolution == 1) button.x -= ResolutionShift;
        // These are only starting values; OpenGameMenu writes the stored volumes into the sliders
        // at each opening.
        WireGameMenu(button, menu, VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume);
    }

    /// <summary>The menu button, the three volume sliders, exit and the closers; shared with the main menu.</summary>
    public static void WireGameMenu(UIComponent? button, UIComponent? menu, float music, float effect, float say)
    {
        if (menu != null) menu.visible = false;
        // The button is wired even without a menu, in which case OpenGameMenu simply returns.
        button?.Child<UIButton>("n0")?.onClick.Set(() => HudManager.Instance?.OpenGameMenu());
        if (menu == null) return;
        Slider(menu, "n1", music, v => AudioManager.Instance?.SetMusicVolume(v));
        Slider(menu, "n2", effect, v => AudioManager.Instance?.SetEffectVolume(v));
        Slider(menu, "n3", say, v => AudioManager.Instance?.SetSayVolume(v));
        menu.Child<UIButton>("exit")?.onClick.Set(Application.Quit);
        foreach (var closer in new[] { "n7", "n10", "n11", "n12", "n13", "n14", "n15" })
            menu.Child<UIButton>(closer)?.onClick.Set(() => HudManager.Instance?.CloseGameMenu());
    }

    private static void Slider(UIComponent menu, string name, float start, Action<float> set)
    {
        if (menu.Child<UISlider>(name) is not { } slider) return;
        slider.min = 0;
        slider.max = 1;
        // The value is set before the listener is attached, so building the menu does not itself
        // change a volume.
        slider.value = start;
        slider.onChanged.Set(e => set((float)((UISlider)e.sender).value));
    }

    public void InitVictoryBox()
    {
        var box = Built(UIPackage.CreateObject(PackageName, "VictoryBox"));
        HudConstant.victoryBoxComponent = box;
        if (box == null) return;
        box.Child<UIButton>("n2")?.onClick.Set(Application.Quit);
        box.Child<UIButton>("n3")?.onClick.Set(() => SceneManager.LoadScene(LevelScene));
        box.Child<UIButton>("n4")?.onClick.Set(() => SceneManager.LoadScene(TitleScene));
        box.visible = false;
    }
}
