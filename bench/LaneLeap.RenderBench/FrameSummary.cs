using System.Globalization;

namespace LaneLeap.RenderBench;

/// <summary>What a run of frames cost: rate, mean and 99th-percentile frame time, processor time per frame over all threads, and what each frame drew.</summary>
internal readonly record struct FrameSummary(
    int Frames, double FramesPerSecond, double MeanMilliseconds, double P99Milliseconds,
    double MeanDrawCalls, int MaxDrawCalls, double MeanTriangles, int MaxTriangles, double CpuMilliseconds)
{
    public string Line(string label) => string.Create(CultureInfo.InvariantCulture,
        $"{label,-6} {Frames,6} frames {FramesPerSecond,8:F1} fps  mean {MeanMilliseconds,6:F2} ms  p99 {P99Milliseconds,6:F2} ms  cpu {CpuMilliseconds,6:F2} ms  draws {MeanDrawCalls,6:F1} (max {MaxDrawCalls})  triangles {MeanTriangles,8:F0} (max {MaxTriangles})");
}
