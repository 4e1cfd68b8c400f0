using System.Collections;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// The jump's coin count as a reusable routine: a step of five coins per wait until the counter
/// reaches the target. Awards can overlap, so the car keeps these in a pool.
/// </summary>
internal sealed class CoinIncreaseRoutine : IEnumerator
{
    private readonly Carcuntroller _car;
    private bool _begun;
    private bool _ended;
    private int _coinIndex;

    public CoinIncreaseRoutine(Carcuntroller car) => _car = car;

    public object? Current { get; private set; }

    public CoinIncreaseRoutine Arm()
    {
        _begun = _ended = false;
        _coinIndex = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_ended) return false;
        if (!_begun)
        {
            _begun = true;
            Current = _car.BeginCoinCount();
        }
        else
        {
            _coinIndex = _car.CountCoinStep(_coinIndex);
        }
        if (_car.CoinsOwed) return true;
        _car.EndCoinCount();
        _ended = true;
        return false;
    }

    public void Reset() => Arm();
}
