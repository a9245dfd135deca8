using Game;
using Loam;

namespace Hud;

/// <summary>
/// The level scene's controller and the level-wide state every subsystem reads. Creation registers the
/// instance, detects the platform and takes the default difficulty, which is the level's first request for
/// the tables. The opening flow (intro, preparation, battle start) lives in the other part of this class
/// and plugs in through <see cref="OnLevelCreated"/> and the frame hooks.
/// </summary>
public partial class GameManager : LevelSingleton<GameManager>
{
    public const int DefaultDifficulty = cfg.LevelNeeds.StartDifficulty;

    /// <summary>0 Windows (and every platform that is not Android), 1 Android.</summary>
    public int platform;

    /// <summary>Id of the chosen difficulty in the difficulty table.</summary>
    public int difficulty = DefaultDifficulty;

    /// <summary>The chosen difficulty's record; zombies scale their health and speed by it.</summary>
    public cfg.GameDifficultyEntity difficultyEntity = null!;

    /// <summary>Id of the chosen power-up; 0 when none was chosen.</summary>
    public int strengthenIndex;

    /// <summary>True from the start of the battle on; never goes back within a level.</summary>
    public bool started;

    /// <summary>
    /// True once the level is won or lost (<see cref="EndBattle"/>); never goes back within a level. The waves, the
    /// boss, the zombies and Garvok ask it: behind an end box nothing comes, acts or fights any more.
    /// </summary>
    public bool ended { get; private set; }

    /// <summary>The battle is over in the running level; false while there is none.</summary>
    public static bool BattleOver => Instance is { ended: true };

    /// <summary>Layout variant; 1 moves the progress bar and the right-hand buttons 250 units left.</summary>
    public int resolution = 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The desktop's touch emulation (--touch) plays the Android way, so that path can be tried without a phone.
        platform = Application.platform == RuntimePlatform.Android || Host.Current.Input.touchEmulation ? 1 : 0;
        difficulty = DefaultDifficulty;
        // the level's first request: the tables load here, and a level that cannot start on them stops here
        difficultyEntity = KedraUtils.LevelTables.GameDifficulty[DefaultDifficulty];
        OnLevelCreated();
    }

    /// <summary>Called by <see cref="HudManager.EndLevel"/>, the one ending, and by nothing else.</summary>
    public void EndBattle() => ended = true;

    /// <summary>Runs at the end of creation, once the level state is set.</summary>
    partial void OnLevelCreated();
}
