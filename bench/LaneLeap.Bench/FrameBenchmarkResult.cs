/*
 * Carries the figures of one headless run from FrameBenchmark.Measure to the console, where Run
 * prints the text that Report builds.
 */
using System.Globalization;
using System.Text;

namespace LaneLeap.Bench;

public sealed record FrameBenchmarkResult(int Frames, double FramesPerSecond, double MeanMicroseconds, double MedianMicroseconds, double P99Microseconds,
    double MeanProcessorMicroseconds, long AllocatedBytes,
    IReadOnlyList<FrameKindStats> Kinds, double MeanTrafficCars, int ExtraTrafficPerSpawn)
{
    public string Report()
    {
        var text = new StringBuilder();
        // The cast to double keeps the fraction of a byte: 1,500 bytes over 20,000 frames prints
        // as 0.1, where whole-number division would give 0.
        text.Append(CultureInfo.InvariantCulture,
            $"frames per second: {FramesPerSecond:F0}\nmean frame cost: {MeanMicroseconds:F2} us\nmedian frame cost: {MedianMicroseconds:F2} us\np99 frame cost: {P99Microseconds:F2} us\nmean processor time per frame: {MeanProcessorMicroseconds:F2} us\nallocated per frame: {AllocatedBytes / (double)Frames:F1} bytes ({AllocatedBytes} bytes over {Frames} frames)");
        text.Append(CultureInfo.InvariantCulture, $"\ntraffic cars on the road: {MeanTrafficCars:F2} on average ({ExtraTrafficPerSpawn} extra after each spawn)");
        // Each line starts with its own break, so the text ends without one.
        foreach (var kind in Kinds) text.Append('\n').Append(kind.Report());
        return text.ToString();
    }
}
