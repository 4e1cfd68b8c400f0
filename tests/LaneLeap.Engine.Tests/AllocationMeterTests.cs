/*
 * Checks that AllocationMeter counts per thread: another thread allocates about 8 MB while the
 * meter runs, and only the array made on the measuring thread may show.
 */
namespace LaneLeap.Engine.Tests;

public class AllocationMeterTests
{
    [Fact]
    public void Counts_the_bytes_this_thread_allocates_and_not_another_threads()
    {
        object[]? kept = null;
        var other = new Thread(() =>
        {
            for (int i = 0; i < 1000; i++) kept = new object[1000];
        });

        // Started after the thread object and its closure are made, so they do not count.
        var meter = AllocationMeter.Start();
        other.Start();
        other.Join();
        long whileOtherAllocated = meter.Bytes;
        var mine = new object[100];
        long afterMine = meter.Bytes;

        Assert.Equal(0, whileOtherAllocated);
        // The array's 100 references and its 24-byte header.
        Assert.Equal(824, afterMine);
        GC.KeepAlive(mine);
        GC.KeepAlive(kept);
    }
}
