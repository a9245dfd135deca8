namespace cfg;

/// <summary>The bounds the load checks hold the tables to, beyond "not negative".</summary>
public static class TableLimits
{
    /// <summary>Most zombies one wave entry ("2001*N") and one whole wave may bring.</summary>
    public const int MaxZombiesPerWave = 500;

    /// <summary>Longest wait before a wave, in seconds: past an hour a level is no longer playable.</summary>
    public const float MaxWaveWaitSeconds = 3600f;
}
