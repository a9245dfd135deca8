/*
 * Drives FrameLog through whole frames and reads back the text file it writes. Frame makes the
 * calls of one frame in order, and Lines splits the file into rows and columns, even while the log
 * is still open. One test checks the rows and their batching, the other that logging allocates
 * nothing.
 */
using Desktop.Launch;

namespace Desktop.Tests;

public class FrameLogTests
{
    private static void Frame(FrameLog log, int steps)
    {
        log.FrameStart();
        for (int i = 0; i < steps; i++) { log.StepStart(); log.StepEnd(); }
        log.DrawStart();
        log.InterfaceStart();
        log.InterfaceEnd();
        log.DrawEnd();
        log.FrameEnd();
    }

    private static string[][] Lines(string path)
    {
        // The log still holds the file open for writing, so the reader must share write access or
        // a sharing check can refuse the open.
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(read);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToArray();
    }

    [Fact]
    public void Each_frame_is_one_line_of_every_column_and_reaches_the_file_before_the_end()
    {
        var path = Path.GetTempFileName();
        try
        {
            using (var log = new FrameLog(path))
            {
                for (int f = 0; f < 600; f++) Frame(log, f % 3);
                // written in batches: a run killed later still leaves its first minutes
                var early = Lines(path);
                Assert.Equal(FrameLog.Header.Split(' '), early[0]);
                // One header and 600 frames, all on disk before the log is disposed. The frame
                // added next brings the total to 602.
                Assert.Equal(601, early.Length);
                Frame(log, 4);
            }
            var lines = Lines(path);
            Assert.Equal(602, lines.Length);
            int columns = FrameLog.Header.Split(' ').Length;
            long lastEnd = -1;
            for (int i = 1; i < lines.Length; i++)
            {
                Assert.Equal(columns, lines[i].Length);
                var values = lines[i].Select(long.Parse).ToArray();
                Assert.Equal(i, values[0]);
                Assert.True(values[1] >= lastEnd, $"line {i} ends before the one above it");
                lastEnd = values[1];
                // Row i holds frame i - 1, which ran (i - 1) % 3 steps: row 6 has 5 % 3 = 2. Row
                // 601 is the extra frame with four.
                Assert.Equal(i == 601 ? 4 : (i - 1) % 3, values[2]);
                Assert.All(values, v => Assert.True(v >= 0));
                Assert.True(values[12] <= values[13], $"line {i}: the thread's processor time runs backwards");
            }
            if (OperatingSystem.IsLinux()) Assert.True(long.Parse(lines[^1][13]) > 0, "no processor time read on Linux");
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Logging_a_frame_makes_no_garbage()
    {
        var path = Path.GetTempFileName();
        try
        {
            using var log = new FrameLog(path);
            Frame(log, 1); // first calls compile
            // The counter covers this thread only, so allocations by other threads do not disturb
            // the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 100; f++) Frame(log, 2);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
