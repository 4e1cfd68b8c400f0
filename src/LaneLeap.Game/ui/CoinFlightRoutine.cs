using System.Collections;

namespace LaneLeap.Game.UI;

/// <summary>
/// One phase of a burst coin's flight as a reusable routine: the spread to its own point, or the
/// flight to the counter. A coin can be sent again mid-flight, so its coin keeps these in pools.
/// </summary>
internal sealed class CoinFlightRoutine : IEnumerator
{
    private readonly CoinEffect _coin;
    private readonly bool _spread;
    private bool _begun;
    private bool _ended;

    public CoinFlightRoutine(CoinEffect coin, bool spread) => (_coin, _spread) = (coin, spread);

    public object? Current => null;

    public CoinFlightRoutine Arm()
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
            if (_spread) _coin.Timer = 0f;
            else _coin.ATimer = 0f;
        }
        if (_spread ? _coin.SpreadStep() : _coin.FlightStep()) return true;
        _ended = true;
        if (_spread) _coin.Translatecoin();
        else _coin.Landed();
        return false;
    }

    public void Reset() => Arm();
}
