using System.Collections;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Time;

/// <summary>Steps the timed sequences of one runtime once per frame, after the frame callbacks.</summary>
public sealed class Sequencer
{
    private readonly Runtime _runtime;
    private readonly List<Sequence> _running = new();

    internal Sequencer(Runtime runtime) => _runtime = runtime;

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var s in _running) if (s.IsRunning) n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        if (!owner.IsDestroyed && owner.OwnerOrNull is { ActiveInHierarchy: true })
        {
            _running.Add(sequence);
            Step(sequence);
        }
        else
        {
            sequence.Finish();
            _runtime.Log.Warning($"Sequence not started: {owner} is inactive.");
        }
        return sequence;
    }

    internal Sequence Invoke(Component owner, Action action, float delay) => Start(owner, InvokeOnce(action, delay));

    internal Sequence InvokeRepeating(Component owner, Action action, float delay, float interval) =>
        Start(owner, InvokeRepeatedly(action, delay, interval));

    private static IEnumerator InvokeOnce(Action action, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        action();
    }

    private static IEnumerator InvokeRepeatedly(Action action, float delay, float interval)
    {
        var first = new WaitForSeconds(delay);
        var every = new WaitForSeconds(interval);
        if (delay > 0f) yield return first;
        while (true)
        {
            action();
            yield return interval > 0f ? every : null;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (ReferenceEquals(s.Owner, owner)) s.Stop();
    }

    /// <summary>Resumes every sequence whose wait is over.</summary>
    internal void Run()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && IsReady(s)) Step(s);
        }
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private bool IsReady(Sequence s)
    {
        var time = _runtime.Time;
        return s.Kind switch
        {
            Sequence.WaitKind.Frame => time.FrameCount >= s.ResumeFrame,
            Sequence.WaitKind.Scaled => time.FrameCount >= s.ResumeFrame && time.TimeAsDouble >= s.ResumeAt - 1e-9,
            Sequence.WaitKind.Unscaled => time.FrameCount >= s.ResumeFrame && time.UnscaledTimeAsDouble >= s.ResumeAt - 1e-9,
            _ => s.WaitingFor is null || !s.WaitingFor.IsRunning,
        };
    }

    private void Step(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e) when (!_runtime.ThrowOnComponentError)
        {
            _runtime.Log.Error($"Sequence of {s.Owner} failed: {e}");
            more = false;
        }
        if (!more || !s.IsRunning)
        {
            s.Finish();
            return;
        }
        var time = _runtime.Time;
        s.ResumeFrame = time.FrameCount + 1;
        switch (s.Routine.Current)
        {
            case null:
                s.Kind = Sequence.WaitKind.Frame;
                break;
            case WaitForSeconds w:
                // A zero wait still yields to the next frame.
                s.Kind = Sequence.WaitKind.Scaled;
                s.ResumeAt = time.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                s.Kind = Sequence.WaitKind.Unscaled;
                s.ResumeAt = time.UnscaledTimeAsDouble + w.Seconds;
                break;
            case Sequence other:
                s.Kind = Sequence.WaitKind.Other;
                s.WaitingFor = other;
                break;
            default:
                throw new InvalidOperationException($"Sequence of {s.Owner} yielded {s.Routine.Current.GetType().Name}; yield null, a wait or a sequence.");
        }
    }

    internal void Clear() => _running.Clear();
}
