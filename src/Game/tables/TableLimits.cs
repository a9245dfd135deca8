namespace cfg;

/// <summary>
/// The bounds the load checks hold the tables to, beyond "not negative": each is what the game can still play,
/// so a value past one is refused at load instead of loading and then going quietly wrong.
/// </summary>
public static class TableLimits
{
    /// <summary>Most zombies one wave entry ("2001*N") and one whole wave may bring.</summary>
    public const int MaxZombiesPerWave = 500;

    /// <summary>Longest wait before a wave, in seconds: past an hour a level is no longer playable.</summary>
    public const float MaxWaveWaitSeconds = 3600f;

    /// <summary>Longest time a wave spreads its zombies over, in seconds: the same hour, or the schedule stalls in that wave.</summary>
    public const float MaxWaveDurationSeconds = 3600f;

    /// <summary>
    /// Slowest table pace, in units a second. At the slowest difficulty factor a zombie still crosses the lawn from
    /// the zombie line to the house (about 14 units) in under ten minutes; at 0 it would never come.
    /// </summary>
    public const float MinZombieSpeed = 0.1f;

    /// <summary>
    /// Fastest table pace. The walk moves twice the pace while the legs push, and a step is 1/60 s; a zombie must
    /// not move past the home line's trigger and its own body (0.3 + 0.4 units) in one step, or it would walk by the
    /// mowers and the house unseen. At this pace, the largest speed factor and the skates' 0.25 on top,
    /// a step moves (5 × 3 + 0.25) × 2 / 60 ≈ 0.51 units.
    /// </summary>
    public const float MaxZombieSpeed = 5f;

    /// <summary>A difficulty's speed factor: the same two ends, a crossing in under ten minutes and no step past the house.</summary>
    public const float MinSpeedPower = 0.25f, MaxSpeedPower = 3f;

    /// <summary>
    /// A difficulty's health factor. Below a tenth every zombie falls to a shot or two, past ten-fold the boss
    /// stands through a whole level's fire. Every zombie's scaled health must still come to at least 1, as it is
    /// cut to a whole number.
    /// </summary>
    public const float MinHealthPower = 0.1f, MaxHealthPower = 10f;
}
