/*
 * Tests the log files that running games keep, and the choice of the folder that holds them. An
 * open LogFile receives what is sent to the static Log until it is disposed, so several open logs
 * all get the same lines. Tests on real files work in a temporary folder made for each test, while
 * disk failures are played by FailingStream, whose switches make writing, flushing or closing
 * throw. Every failure must stay inside the log and never reach the caller.
 */
using Desktop.Launch;
using Loam;
using Loam.Testing;

namespace Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("logfile-tests").FullName;
    /// <summary>
    /// Log.WriteToConsole is static and outlives the test, so the old value is saved before the
    /// constructor body turns it off, and Dispose restores it.
    /// </summary>
    private readonly bool _console = Log.WriteToConsole;

    public LogFileTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        Log.WriteToConsole = _console;
        Directory.Delete(_root, true);
    }

    [Fact]
    public void Two_games_at_once_each_keep_their_own_log_from_its_opening()
    {
        var first = LogFile.Open(_root)!;
        Log.Info("first game opening");
        var second = LogFile.Open(_root)!;
        Log.Info("second game opening");
        first.Dispose();
        second.Dispose();

        Assert.NotEqual(first.Path, second.Path);
        string a = File.ReadAllText(first.Path), b = File.ReadAllText(second.Path);
        // If a second game emptied a file that the first was still writing at its old offset, the
        // gap would read as NUL characters.
        Assert.DoesNotContain('\0', a);
        Assert.Contains("Garvok's Backyard", a.Split('\n')[0]);
        Assert.Contains("first game opening", a);
        Assert.Contains("second game opening", a); // the first keeps writing after the second opened
        Assert.Contains("second game opening", b);
        Assert.DoesNotContain("first game opening", b);
    }

    [Fact]
    public void A_closed_game_leaves_its_name_to_the_next_which_starts_the_file_afresh()
    {
        // Takes the names from 1 to MaxFiles in order, since each open log keeps its own name
        // occupied. The indexes used below need MaxFiles to be at least 4.
        var held = Enumerable.Range(0, LogFile.MaxFiles).Select(_ => LogFile.Open(_root)!).ToList();
        try
        {
            Assert.Equal(Enumerable.Range(1, LogFile.MaxFiles).Select(LogFile.FileName),
                held.Select(l => Path.GetFileName(l.Path)));
            Assert.Null(LogFile.Open(_root)); // every name taken: the console alone has this one

            // All the held logs receive this line, so it can be missing from the reused file only
            // if that file was started afresh. The check on held[3] at the end proves that it was
            // written.
            Log.Info("from the third game");
            // The finally block disposes this log a second time, which must not disturb the file
            // that has since been reopened under the same name.
            held[2].Dispose();
            var next = LogFile.Open(_root)!;
            Log.Info("from the next game");
            next.Dispose();

            Assert.Equal(held[2].Path, next.Path);
            var text = File.ReadAllText(next.Path);
            Assert.DoesNotContain("from the third game", text);
            Assert.Contains("from the next game", text);
        }
        finally
        {
            foreach (var l in held) l.Dispose();
        }
        // The refused opening and the reused name must not leave an additional file behind.
        Assert.Equal(LogFile.MaxFiles, Directory.GetFiles(_root).Length);
        Assert.Contains("from the third game", File.ReadAllText(held[3].Path));
    }

    [Fact]
    public void The_data_folder_is_created_when_it_is_missing()
    {
        // Two levels are missing, share and the folder inside it, so the whole path has to be
        // created.
        var folder = Path.Combine(_root, "share", "GarvoksBackyard");
        using (var log = LogFile.Open(folder)!)
        {
            Log.Warning("written into a new folder");
            Assert.Equal(folder, Path.GetDirectoryName(log.Path));
        }
        // Read after the using block, because closing the log writes out what is still buffered.
        Assert.Contains("written into a new folder", File.ReadAllText(Path.Combine(folder, LogFile.FileName(1))));
    }

    [Fact]
    public void Without_a_data_folder_there_is_no_file_and_no_failure()
    {
        Assert.Null(LogFile.Open(null));
        var blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "");
        Assert.Null(LogFile.Open(Path.Combine(blocker, "GarvoksBackyard"))); // a file where the folder should be
    }

    [Theory]
    [InlineData(true, false, false)]  // the last buffered lines find no room
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void A_disk_that_fails_while_the_log_closes_never_reaches_the_game(bool failWrite, bool failFlush, bool failClose)
    {
        var stream = new FailingStream();
        var log = new LogFile("full-disk.log", new StreamWriter(stream));
        // Logged while the stream still works; the failures are switched on afterwards, so they
        // strike during the closing.
        Log.Info("buffered before the disk filled up");
        (stream.FailWrite, stream.FailFlush, stream.FailClose) = (failWrite, failFlush, failClose);

        log.Dispose();
        // A second Dispose must be harmless even when the first one met an error.
        log.Dispose();
        int writes = stream.WriteCalls;
        Log.Info("after closing"); // the sink is gone: nothing reaches the dead stream
        // Calls the log directly, so the closed log itself must ignore the line and not merely be
        // detached from Log.
        log.Record(LogLevel.Error, "after closing");
        Assert.Equal(writes, stream.WriteCalls);
        // FailingStream throws before it sets Closed, so the flag can only be expected when
        // closing was allowed to succeed.
        Assert.True(stream.Closed || failClose);
    }

    [Fact]
    public void A_disk_full_from_the_opening_leaves_a_log_that_writes_nothing_and_closes_quietly()
    {
        var stream = new FailingStream { FailWrite = true, FailFlush = true, FailClose = true };
        var log = LogFile.Attach("full-disk.log", stream);
        using (TestLog.ExpectErrors()) Log.Error("lost to the full disk");
        log.Dispose();
        // Failed attempts are counted too, so this shows that the log did try to write, while the
        // next check shows that nothing got through.
        Assert.True(stream.WriteCalls > 0);
        Assert.Equal(0, stream.Written.Length);
    }

    [Fact]
    public void A_disk_that_fails_while_playing_only_loses_those_lines()
    {
        var stream = new FailingStream();
        // AutoFlush sends each line to the stream at once, so the failure happens inside the
        // logging call and not at the closing.
        using var log = new LogFile("full-disk.log", new StreamWriter(stream) { AutoFlush = true });
        stream.FailWrite = true;
        using (TestLog.ExpectErrors()) Log.Error("lost to the full disk");
        stream.FailWrite = false;
        log.Record(LogLevel.Error, "written once there is room");
        Assert.Contains("written once there is room", System.Text.Encoding.UTF8.GetString(stream.Written.ToArray()));
    }

    /// <summary>
    /// Null, empty, blank and relative values all give no folder. A relative one would otherwise
    /// depend on the directory the game was started from.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("relative/share")]
    public void Without_a_rooted_user_folder_the_game_keeps_nothing_rather_than_use_a_shared_folder(string? userData)
    {
        Assert.Null(Application.DataFolder(userData));
    }

    [Fact]
    public void The_user_data_folder_is_named_even_before_it_exists()
    {
        if (OperatingSystem.IsWindows()) return; // LocalApplicationData there; the variable is a free desktop's
        // The folder is never created, so the path must be worked out from the variable alone,
        // without asking whether it exists.
        var missing = Path.Combine(_root, "no-such-share");
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", missing);
        try
        {
            Assert.Equal(Path.Combine(missing, "GarvoksBackyard"), Application.UserDataFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    /// <summary>A stream on a disk that fills up: writes, flushes and the close can each be made to fail.</summary>
    private sealed class FailingStream : Stream
    {
        public readonly MemoryStream Written = new();
        public bool FailWrite, FailFlush, FailClose, Closed;
        public int WriteCalls;

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Counted before the possible failure, so WriteCalls holds attempts and not successes.
            WriteCalls++;
            if (FailWrite) throw new IOException("No space left on device");
            Written.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            if (FailFlush) throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            // Thrown before Closed is set, so a failed closing leaves the flag false.
            if (FailClose) throw new IOException("No space left on device");
            Closed = true;
            base.Dispose(disposing);
        }

        /// <summary>
        /// The stream can only be written to; reading, seeking and resizing throw.
        /// </summary>
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Written.Length;
        public override long Position { get => Written.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
