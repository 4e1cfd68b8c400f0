using System.Diagnostics;
using System.Globalization;

namespace LaneLeap.Bench;

/// <summary>Frame costs and allocations of one kind of frame.</summary>
public sealed class FrameKindStats
{
    private readonly List<long> _ticks;

    // Room for every frame up front: the benchmark's own lists must not show up as the game's allocations.
    public FrameKindStats(FrameKind kind, int capacity)
    {
        Kind = kind;
        _ticks = new List<long>(capacity);
    }

    public FrameKind Kind { get; }
    public int Frames => _ticks.Count;
    public long AllocatedBytes { get; private set; }
    public long WorstFrameBytes { get; private set; }

    public void Add(long ticks, long bytes)
    {
        _ticks.Add(ticks);
        AllocatedBytes += bytes;
        WorstFrameBytes = Math.Max(WorstFrameBytes, bytes);
    }

    public double MeanMicroseconds => Frames == 0 ? 0 : Sum() / (double)Frames * ToMicros;

    public double P99Microseconds => Percentile(_ticks, 0.99) * ToMicros;

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"{Kind,-11} frames: {Frames,6}  mean {MeanMicroseconds,7:F2} us  p99 {P99Microseconds,7:F2} us  allocated {BytesPerFrame(),8:F1} bytes/frame (worst frame {WorstFrameBytes} bytes)");

    private double BytesPerFrame() => Frames == 0 ? 0 : AllocatedBytes / (double)Frames;

    private long Sum()
    {
        long sum = 0;
        foreach (long t in _ticks) sum += t;
        return sum;
    }

    public static double ToMicros => 1_000_000.0 / Stopwatch.Frequency;

    public static long Percentile(List<long> ticks, double fraction)
    {
        if (ticks.Count == 0) return 0;
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        return AtFraction(sorted, fraction);
    }

    /// <summary>The value below which <paramref name="fraction"/> of an already sorted array lies.</summary>
    public static long AtFraction(long[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * fraction) - 1)];
}
