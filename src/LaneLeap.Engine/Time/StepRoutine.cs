using System.Collections;

namespace LaneLeap.Engine.Time;

/// <summary>
/// A timed effect as a reusable routine: a beginning, then one step per wait while the step asks
/// for more, then an ending. Kept in a <see cref="RoutinePool{T}"/> where runs of one effect may
/// overlap, so starting one while playing allocates nothing.
/// </summary>
public sealed class StepRoutine : IEnumerator
{
    private readonly Action _begin;
    private readonly Func<bool> _step;
    private readonly Action? _end;
    private readonly object? _wait;
    private readonly bool _waitFirst;
    private bool _begun;
    private bool _ended;

    /// <param name="begin">Runs once, at the start.</param>
    /// <param name="step">True while the effect goes on; each true waits for <paramref name="wait"/> (null: the next frame).</param>
    /// <param name="waitFirst">The first step comes after one wait rather than straight after <paramref name="begin"/>.</param>
    public StepRoutine(Action begin, Func<bool> step, Action? end, object? wait, bool waitFirst)
    {
        _begin = begin;
        _step = step;
        _end = end;
        _wait = wait;
        _waitFirst = waitFirst;
    }

    public object? Current => _wait;

    public StepRoutine Arm()
    {
        _begun = _ended = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_ended) return false;
        if (!_begun)
        {
            _begun = true;
            _begin();
            if (_waitFirst) return true;
        }
        if (_step()) return true;
        _ended = true;
        _end?.Invoke();
        return false;
    }

    public void Reset() => Arm();
}
