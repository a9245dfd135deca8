namespace Content.Art.Kit;

/// <summary>
/// A tiny seeded generator for placing tufts, pebbles and planks. Our own, so the art never changes
/// when the runtime's random number generator does.
/// </summary>
public struct Scatter
{
    ulong state;

    public Scatter(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
