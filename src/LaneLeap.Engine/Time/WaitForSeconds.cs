namespace LaneLeap.Engine.Time;

/// <summary>Yielded by a timed sequence to resume after this many scaled seconds. Immutable: cache and reuse it.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
