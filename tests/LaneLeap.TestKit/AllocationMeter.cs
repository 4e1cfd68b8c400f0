using System.Runtime;

namespace LaneLeap.TestKit;

/// <summary>
/// Counts the bytes the calling thread allocates from <see cref="Start"/> on. The count is exact only
/// without background collections: one running while other tests allocate can charge this thread
/// with the unused rest of its allocation buffer (up to about 8 KB it never allocated), which showed
/// as rare one-off failures in full runs. tests/Directory.Build.props turns concurrent collection off.
/// </summary>
public readonly struct AllocationMeter
{
    private readonly long _start;

    private AllocationMeter(long start) => _start = start;

    public long Bytes => GC.GetAllocatedBytesForCurrentThread() - _start;

    public static AllocationMeter Start()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.Batch)
            throw new InvalidOperationException($"Allocation counts need non-concurrent garbage collection, not {GCSettings.LatencyMode}: a background collection can charge this thread bytes it never allocated.");
        return new AllocationMeter(GC.GetAllocatedBytesForCurrentThread());
    }
}
