namespace LaneLeap.Engine.Time;

/// <summary>Yielded by a timed sequence to resume after this many unscaled seconds. Immutable: cache and reuse it.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
