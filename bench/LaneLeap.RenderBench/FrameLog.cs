using System.Globalization;
using LaneLeap.Engine.Raylib;

namespace LaneLeap.RenderBench;

/// <summary>
/// Frame samples kept in a fixed array, so recording allocates nothing while the window runs, and
/// the process's processor time over them: every thread, the software GL's included, so a busy
/// machine slows the frame rate more than it moves this.
/// </summary>
internal sealed class FrameLog(int capacity)
{
    private readonly FrameSample[] _samples = new FrameSample[capacity];
    private TimeSpan _firstCpu;
    private TimeSpan _lastCpu;

    public int Count { get; private set; }
    public bool Full => Count == _samples.Length;

    public void Add(in FrameSample sample)
    {
        if (Full) return;
        _samples[Count++] = sample;
        if (Count == 1) _firstCpu = ProcessorTime();
        else if (Full) _lastCpu = ProcessorTime();
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>One line per frame, numbered from <paramref name="firstFrame"/>: to find which moments cost most.</summary>
    public void Write(string path, int firstFrame)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine("frame,milliseconds,draws,triangles");
        for (int i = 0; i < Count; i++)
        {
            var s = _samples[i];
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{firstFrame + i},{s.Seconds * 1000.0:F3},{s.DrawCalls},{s.Triangles}"));
        }
    }

    public FrameSummary Summarise()
    {
        if (Count == 0) throw new InvalidOperationException("No frames were recorded.");
        var seconds = new double[Count];
        double total = 0, draws = 0, triangles = 0;
        int maxDraws = 0, maxTriangles = 0;
        for (int i = 0; i < Count; i++)
        {
            var s = _samples[i];
            seconds[i] = s.Seconds;
            total += s.Seconds;
            draws += s.DrawCalls;
            triangles += s.Triangles;
            maxDraws = Math.Max(maxDraws, s.DrawCalls);
            maxTriangles = Math.Max(maxTriangles, s.Triangles);
        }
        Array.Sort(seconds);
        double p99 = seconds[Math.Min(Count - 1, (int)Math.Ceiling(Count * 0.99) - 1)];
        double cpu = Full && Count > 1 ? (_lastCpu - _firstCpu).TotalMilliseconds / (Count - 1) : double.NaN;
        return new FrameSummary(Count, Count / total, total / Count * 1000.0, p99 * 1000.0,
            draws / Count, maxDraws, triangles / Count, maxTriangles, cpu);
    }
}
