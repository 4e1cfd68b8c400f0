/*
 * Checks how WaypointList keeps its storage bounded while its indices go on counting. Waypoints
 * are added at the tail and the owner sets passed ones to null, which frees their slots for later
 * adds. The tests cover a long run that must fit its starting capacity, growth when an old
 * waypoint still occupies a slot, and the indices the indexer refuses.
 */
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

public class WaypointListTests
{
    private static Transform Point(int i) => new SceneObject("Point" + i).Transform;

    [Fact]
    public void An_endless_road_emptied_at_its_head_keeps_its_indices_and_never_grows()
    {
        const int OnRoad = 5;
        var list = new WaypointList(8);
        var points = new Transform[64];
        for (int i = 0; i < points.Length; i++) points[i] = Point(i);
        int head = 0;
        var meter = default(AllocationMeter);
        for (int i = 0; i < 10_000; i++)
        {
            // The first 100 rounds are left out of the measurement, so that only the steady state
            // must allocate nothing.
            if (i == 100) meter = AllocationMeter.Start();
            list.Add(points[i % points.Length]);
            // The sixth add makes Count 6 with head 0, so index 0 is emptied and head becomes 1.
            // At most six waypoints are held at once, which fits the capacity of 8.
            if (list.Count - head > OnRoad) list[head++] = null;
        }
        long allocated = meter.Bytes;

        Assert.Equal(0, allocated);
        Assert.Equal(8, list.Capacity);
        Assert.Equal(10_000, list.Count);
        for (int i = head; i < list.Count; i++) Assert.Same(points[i % points.Length], list[i]);
        Assert.Same(points[9_999 % points.Length], list[^1]);
        Assert.Null(list[0]);
        Assert.Null(list[head - 1]);
    }

    [Fact]
    public void A_slot_still_holding_a_waypoint_is_never_reused()
    {
        var list = new WaypointList(4);
        var points = new Transform[11];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Point(i);
            list.Add(points[i]);
            if (i == 2) list[0] = null;
        }

        // Only index 0 was emptied, so the ten waypoints at 1 to 10 must all survive, more than 8
        // slots can hold.
        Assert.Equal(16, list.Capacity);
        Assert.Null(list[0]);
        for (int i = 1; i < points.Length; i++) Assert.Same(points[i], list[i]);
        Assert.Equal(points.Skip(1), list.Skip(1));
    }

    [Fact]
    public void Indices_outside_the_road_or_already_reused_are_refused()
    {
        var list = new WaypointList(2);
        for (int i = 0; i < 4; i++)
        {
            list.Add(Point(i));
            list[i] = null;
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => list[4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1] = null);
        // Emptying a reused slot again is harmless; filling it would be lost, so it is refused.
        list[0] = null;
        Assert.Throws<InvalidOperationException>(() => list[0] = Point(9));
    }
}
