using System.Buffers.Text;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Launch;

/// <summary>
/// With --frame-log FILE: one line per drawn frame, so a long run can be read afterwards for where each frame's
/// time went. Columns, times in microseconds from the log's start or as durations:
/// frame, end (after EndDrawing), steps, step, draw (BeginDrawing until the batch is flushed), swap (EndDrawing:
/// swap, input poll and the frame-rate wait), log (this logger's own flush, spent in this frame), gen0, gen1, gen2
/// (collections so far), allocated (bytes so far on the game's thread), ui (the interface tree and the overlay
/// drawn and their batch sent, part of draw), cpu_draw and cpu_end (the game thread's processor time so far when the batch was sent and
/// after EndDrawing; 0 where the system cannot say), which tell the game's own work from waiting for a core.
/// Lines are kept in a preallocated buffer and written every few seconds, so logging adds no garbage.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame end_us steps step_us draw_us swap_us log_us gen0 gen1 gen2 allocated ui_us cpu_draw_us cpu_end_us";
    private const int FlushEvery = 600;
    private const int LineBytes = 160;

    private readonly FileStream _file;
    private readonly byte[] _buffer = new byte[FlushEvery * LineBytes + LineBytes];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _used, _lines;
    private long _frame, _lastLogTicks;
    private long _stepStart, _stepTicks, _drawStart, _drawEnd, _uiStart, _uiTicks, _cpuDraw;
    private int _steps;

    public FrameLog(string path)
    {
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        var header = System.Text.Encoding.ASCII.GetBytes(Header + "\n");
        _file.Write(header);
        _file.Flush();
    }

    public void FrameStart()
    {
        _stepTicks = 0;
        _steps = 0;
    }

    public void StepStart() => _stepStart = _clock.ElapsedTicks;

    public void StepEnd()
    {
        _stepTicks += _clock.ElapsedTicks - _stepStart;
        _steps++;
    }

    public void DrawStart()
    {
        _drawStart = _clock.ElapsedTicks;
        _uiTicks = 0;
    }

    public void InterfaceStart() => _uiStart = _clock.ElapsedTicks;

    public void InterfaceEnd() => _uiTicks += _clock.ElapsedTicks - _uiStart;

    public void DrawEnd()
    {
        _drawEnd = _clock.ElapsedTicks;
        _cpuDraw = ThreadCpuUs();
    }

    /// <summary>Right after EndDrawing returned.</summary>
    public void FrameEnd()
    {
        long end = _clock.ElapsedTicks;
        Span<byte> line = _buffer.AsSpan(_used);
        int n = 0;
        Put(line, ref n, ++_frame);
        Put(line, ref n, Us(end));
        Put(line, ref n, _steps);
        Put(line, ref n, Us(_stepTicks));
        Put(line, ref n, Us(_drawEnd - _drawStart));
        Put(line, ref n, Us(end - _drawEnd));
        Put(line, ref n, Us(_lastLogTicks));
        Put(line, ref n, GC.CollectionCount(0));
        Put(line, ref n, GC.CollectionCount(1));
        Put(line, ref n, GC.CollectionCount(2));
        Put(line, ref n, GC.GetAllocatedBytesForCurrentThread());
        Put(line, ref n, Us(_uiTicks));
        Put(line, ref n, _cpuDraw);
        Put(line, ref n, ThreadCpuUs());
        line[n - 1] = (byte)'\n';
        _used += n;
        _lastLogTicks = 0;
        if (++_lines < FlushEvery) return;
        long t0 = _clock.ElapsedTicks;
        Flush();
        _lastLogTicks = _clock.ElapsedTicks - t0;
    }

    private void Flush()
    {
        _file.Write(_buffer, 0, _used);
        _file.Flush();
        _used = 0;
        _lines = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    private const int ThreadCpuClock = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private static bool _noThreadClock = !OperatingSystem.IsLinux();

    private static long ThreadCpuUs()
    {
        if (_noThreadClock) return 0;
        try
        {
            if (ClockGetTime(ThreadCpuClock, out var t) == 0) return t.Seconds * 1_000_000 + t.Nanoseconds / 1000;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        _noThreadClock = true;
        return 0;
    }

    private static long Us(long ticks) => ticks * 1_000_000 / Stopwatch.Frequency;

    private static void Put(Span<byte> line, ref int n, long value)
    {
        Utf8Formatter.TryFormat(value, line[n..], out int written);
        n += written;
        line[n++] = (byte)' ';
    }

    public void Dispose()
    {
        Flush();
        _file.Dispose();
    }
}
