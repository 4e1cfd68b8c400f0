using System.Collections;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Time;

/// <summary>The pooled state behind a <see cref="Sequence"/> handle; its version changes on every reuse.</summary>
internal sealed class SequenceState
{
    internal enum WaitKind { Frame, Scaled, Unscaled, Other }

    public Component? Owner;
    public IEnumerator? Routine;
    public WaitKind Kind;
    public int ResumeFrame;
    public double ResumeAt;
    public Sequence WaitingFor;
    public bool Running;
    public int Version;
}
