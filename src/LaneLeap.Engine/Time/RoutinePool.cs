using System.Collections;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.Time;

/// <summary>
/// Reusable routines for a sequence that may run several times at once: a routine is handed out
/// again only once the run it was started for has ended or was stopped, so starting one allocates
/// nothing after the first few.
/// </summary>
public sealed class RoutinePool<T> where T : class, IEnumerator
{
    private readonly Func<T> _make;
    private readonly List<T> _routines = new();
    private readonly List<Sequence> _runs = new();
    // Handed out by Free and not yet started: its run is still unknown, so it is not free.
    private readonly List<bool> _handedOut = new();

    public RoutinePool(Func<T> make) => _make = make;

    /// <summary>Makes routines until <paramref name="count"/> are at hand, so the first runs while playing allocate nothing.</summary>
    public void Warm(int count)
    {
        while (_routines.Count < count)
        {
            _routines.Add(_make());
            _runs.Add(default);
            _handedOut.Add(false);
        }
    }

    /// <summary>A routine no run uses; arm it and pass it to <see cref="Start"/> straight away.</summary>
    public T Free()
    {
        for (int i = 0; i < _runs.Count; i++)
        {
            if (_handedOut[i] || _runs[i].IsRunning) continue;
            _handedOut[i] = true;
            return _routines[i];
        }
        var routine = _make();
        _routines.Add(routine);
        _runs.Add(default);
        _handedOut.Add(true);
        return routine;
    }

    /// <summary>Starts <paramref name="routine"/> (from <see cref="Free"/>) on <paramref name="owner"/> and remembers its run.</summary>
    public Sequence Start(Component owner, T routine)
    {
        int index = _routines.IndexOf(routine);
        if (index < 0) throw new ArgumentException("The routine does not belong to this pool.", nameof(routine));
        // Its first step runs inside StartCoroutine and may ask for another routine: it is still handed out then.
        var run = owner.StartCoroutine(routine);
        _runs[index] = run;
        _handedOut[index] = false;
        return run;
    }
}
