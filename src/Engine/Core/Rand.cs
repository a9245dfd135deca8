/*
 * Forwards to one shared sequence per host, so an extra draw shifts the results after it.
 */
namespace Loam;

/// <summary>Static access to the running host's random source.</summary>
public static class Rand
{
    /// <summary>
    /// Range(0, 3) gives 0, 1 or 2; Range(3, 3) gives 3.
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive) => Host.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Host.Current.Random.Range(minInclusive, maxInclusive);
    public static float Value => Host.Current.Random.Value;
    public static void Seed(int seed) => Host.Current.Random.Seed(seed);
}
