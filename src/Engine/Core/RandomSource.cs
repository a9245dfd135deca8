namespace Loam;

/// <summary>The engine's seedable uniform random source. Integer ranges exclude the upper bound, float ranges include both ends.</summary>
public sealed class RandomSource
{
    private ulong _state;

    public RandomSource(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        // The seed goes through the mixer: a state of seed × step would make seed s + 1 the stream of seed s one
        // draw on, since each draw adds the same step.
        _state = Mix((ulong)(uint)seed ^ 0x632BE59BD9B4E019UL);
        Next();
    }

    private ulong Next() => Mix(_state += 0x9E3779B97F4A7C15UL);

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>[min, max); returns min when max &lt;= min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(Next() % span));
    }

    /// <summary>[min, max], both ends reachable.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        // 24 random bits over 2^24 - 1 so that 1.0 itself can come up.
        float t = (Next() >> 40) / 16777215f;
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>[0, 1].</summary>
    public float Value => Range(0f, 1f);
}
