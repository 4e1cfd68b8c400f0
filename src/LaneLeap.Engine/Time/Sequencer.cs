/*
 * Drives timed routines over pooled states. Start runs a routine to its first yield at once and
 * returns a handle; Run later resumes those whose wait is over. Step advances a routine, Wait
 * turns the yielded value into a condition, and IsReady tests it. Stopping only clears the Running
 * flag: entries leave the list in Compact, at the end of Run, so indexes hold while routines start
 * or stop others in mid-pass.
 */
using System.Collections;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Time;

/// <summary>Steps the timed sequences of one runtime once per frame, after the frame callbacks.</summary>
public sealed class Sequencer
{
    /// <summary>
    /// Sequences made up front: a jump's coin burst starts a few dozen at once, and states made
    /// then would be the first allocations of a run.
    /// </summary>
    private const int StatesAhead = 128;

    private readonly Runtime _runtime;
    /// <summary>
    /// In start order, which is also the order of resumption; ended states linger here until
    /// Compact.
    /// </summary>
    private readonly List<SequenceState> _running = new(StatesAhead);
    private readonly Stack<SequenceState> _pool = new(StatesAhead);

    internal Sequencer(Runtime runtime)
    {
        _runtime = runtime;
        for (int i = 0; i < StatesAhead; i++) _pool.Push(new SequenceState());
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var s in _running) if (s.Running) n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || owner.OwnerOrNull is not { ActiveInHierarchy: true })
        {
            _runtime.Log.Warning($"Sequence not started: {owner} is inactive.");
            // The default handle has no state, so it reads as not running and can be stopped or
            // waited for.
            return default;
        }
        var state = _pool.Count > 0 ? _pool.Pop() : new SequenceState();
        state.Owner = owner;
        state.Routine = routine;
        state.Running = true;
        state.WaitingFor = default;
        // Listed before its first step, so StopAll called from inside the routine already reaches
        // it.
        _running.Add(state);
        var handle = new Sequence(state);
        // A routine that ends within this step gives the caller a handle that is already not
        // running.
        Step(state);
        return handle;
    }

    internal Sequence Invoke(Component owner, Action action, float delay) => Start(owner, InvokeOnce(action, delay));

    internal Sequence InvokeRepeating(Component owner, Action action, float delay, float interval) =>
        Start(owner, InvokeRepeatedly(action, delay, interval));

    private static IEnumerator InvokeOnce(Action action, float delay)
    {
        // Without a positive delay the action runs inside the call to Start, not on a later frame.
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
            // Each wait counts from the frame that ran the action, so lateness adds up: with
            // interval 0.5 and frames of 0.2, it runs at 0, 0.6 and 1.2. An interval of zero or
            // less means once a frame.
            yield return interval > 0f ? every : null;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (ReferenceEquals(s.Owner, owner)) s.Running = false;
    }

    /// <summary>Resumes every sequence whose wait is over, then returns ended ones to the pool.</summary>
    internal void Run()
    {
        // Sequences started during the pass land beyond this count; they have already made their
        // first step and wait for the next Run.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.Running && IsReady(s)) Step(s);
        }
        Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Running)
            {
                // Survivors slide down in order: with A, ended B and C, C moves to slot 1 and the
                // last slot is cut.
                _running[kept++] = s;
                continue;
            }
            // Old handles stop matching before the state can be reused.
            s.Version++;
            s.Owner = null;
            s.Routine = null;
            s.WaitingFor = default;
            _pool.Push(s);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private bool IsReady(SequenceState s)
    {
        var time = _runtime.Time;
        // Waiting for a sequence has no frame check: the waiter resumes in the same pass if the
        // other ended earlier in it.
        return s.Kind switch
        {
            SequenceState.WaitKind.Frame => time.FrameCount >= s.ResumeFrame,
            SequenceState.WaitKind.Scaled => time.FrameCount >= s.ResumeFrame && time.TimeAsDouble >= s.ResumeAt - GameTime.TimeEpsilon,
            SequenceState.WaitKind.Unscaled => time.FrameCount >= s.ResumeFrame && time.UnscaledTimeAsDouble >= s.ResumeAt - GameTime.TimeEpsilon,
            _ => !s.WaitingFor.IsRunning,
        };
    }

    /// <summary>Runs the sequence to its next wait; a throw or an unsupported yield ends it as a component error.</summary>
    private void Step(SequenceState s)
    {
        try
        {
            // The routine may have stopped itself during MoveNext; what it yielded is then
            // ignored.
            if (s.Routine!.MoveNext() && s.Running)
            {
                Wait(s);
                return;
            }
        }
        catch (Exception e) when (_runtime.ContainComponentError(new SequenceOf(s.Owner), e))
        {
        }
        s.Running = false;
    }

    private void Wait(SequenceState s)
    {
        var time = _runtime.Time;
        // A wait begun in frame 10 ends in frame 11 at the earliest, however short it is.
        s.ResumeFrame = time.FrameCount + 1;
        switch (s.Routine!.Current)
        {
            case null:
                s.Kind = SequenceState.WaitKind.Frame;
                break;
            case WaitForSeconds w:
                // A zero wait still yields to the next frame.
                s.Kind = SequenceState.WaitKind.Scaled;
                s.ResumeAt = time.TimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                s.Kind = SequenceState.WaitKind.Unscaled;
                s.ResumeAt = time.UnscaledTimeAsDouble + w.Seconds;
                break;
            case Sequence other:
                s.Kind = SequenceState.WaitKind.Other;
                s.WaitingFor = other;
                break;
            default:
                // Thrown inside Step's try block, so it is handled like an exception from the
                // routine itself.
                throw new InvalidOperationException($"Sequence of {s.Owner} yielded {s.Routine.Current.GetType().Name}; yield null, a wait or a sequence.");
        }
    }

    // Names the failing sequence in the log without building a string unless something fails.
    private readonly record struct SequenceOf(Component? Owner)
    {
        public override string ToString() => $"Sequence of {Owner}";
    }
}
