using System.Globalization;

namespace LaneLeap.Bench;

public sealed record FrameBenchmarkResult(int Frames, double FramesPerSecond, double MeanMicroseconds, double P99Microseconds, double BytesPerFrame)
{
    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"frames per second: {FramesPerSecond:F0}\nmean frame cost: {MeanMicroseconds:F2} us\np99 frame cost: {P99Microseconds:F2} us\nallocated per frame: {BytesPerFrame:F1} bytes");
}
