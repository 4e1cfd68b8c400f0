namespace LaneLeap.Bench;

/// <summary>What happened in a measured frame, as far as the cost of a frame goes.</summary>
public enum FrameKind
{
    /// <summary>Driving with nothing appearing.</summary>
    Steady,
    /// <summary>A traffic car joined the road.</summary>
    Spawn,
    /// <summary>A road block was recycled to the far end, with its new pickup and diamonds.</summary>
    Reload,
    /// <summary>Not driving: the run was not live before or after the frame (a won level's popups, NEXT MISSION, GO).</summary>
    BetweenRuns,
}
