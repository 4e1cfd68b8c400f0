namespace LaneLeap.Engine.Time;

/// <summary>
/// Handle of a timed sequence. Yield null for the next frame, a wait object, or another sequence
/// to wait for its end. Handles are small values over pooled state: a handle kept after its
/// sequence ended stays "not running" even when the state is reused.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceState? _state;
    private readonly int _version;

    internal Sequence(SequenceState state)
    {
        _state = state;
        _version = state.Version;
    }

    public bool IsRunning => _state is not null && _state.Version == _version && _state.Running;

    /// <summary>Ends the sequence; it will not resume. Stopping an ended sequence does nothing.</summary>
    public void Stop()
    {
        if (IsRunning) _state!.Running = false;
    }

    public bool Equals(Sequence other) => ReferenceEquals(_state, other._state) && _version == other._version;
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_state, _version);
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
