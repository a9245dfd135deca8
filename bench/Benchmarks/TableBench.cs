/*
 * Times the loading of the game's tables, keeping the first load apart from 50 repeats because it
 * also pays for compiling the code.
 */
using System.Diagnostics;
using Loam;

namespace Benchmarks;

/// <summary>Loading all twelve shipped tables from disk: the first load in the process, then repeated loads.</summary>
public static class TableBench
{
    public static void Run()
    {
        Log.WriteToConsole = false;
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        var first = Stopwatch.StartNew();
        // Must come before any LoadTable call here, or the first figure would no longer be a cold
        // one.
        KedraUtils.InitLoad();
        first.Stop();

        const int runs = 50;
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            KedraUtils.LoadTable();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var t = KedraUtils.Tables;
        // Adds up the records of the eight tables named here, as they stand after the last load.
        int records = t.Card.DataList.Count + t.Plant.DataList.Count + t.Zombie.DataList.Count + t.ZombieTurn.DataList.Count
                      + t.GarvokSayNormal.DataList.Count + t.GarvokSayEffect.DataList.Count + t.GarvokSaySelect.DataList.Count
                      + t.GarvokSayOption.DataList.Count;
        Console.WriteLine($"tables: first load {first.Elapsed.TotalMilliseconds:F1} ms (includes JIT), then median {times[runs / 2]:F2} ms over {runs} loads; {records} records  (aim at most 30 ms: {(first.Elapsed.TotalMilliseconds <= 30 ? "met" : "missed on the cold load")})");
    }
}
