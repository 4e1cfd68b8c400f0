using System.Collections;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Time;

/// <summary>Handle of a running timed sequence. Yield null for the next frame, a wait object, or another sequence to wait for its end.</summary>
public sealed class Sequence
{
    internal enum WaitKind { Frame, Scaled, Unscaled, Other }

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Kind;
    internal int ResumeFrame;
    internal double ResumeAt;
    internal Sequence? WaitingFor;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the sequence; it will not resume. Stopping an ended sequence does nothing.</summary>
    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}
