namespace Hud.Enum;

/// <summary>Which bar the progress-bar box shows.</summary>
public enum ProgressType
{
    WaveProgressBar = 0,
    BossHealthBar = 1,
}
