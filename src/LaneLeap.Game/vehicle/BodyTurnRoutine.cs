using System.Collections;
using System.Numerics;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// One body turn of a manoeuvre as a reusable routine: each car keeps one per kind and re-arms it,
/// so jumping and rolling allocate nothing. A kind never overlaps itself: its flag blocks a restart
/// until it has ended.
/// </summary>
internal sealed class BodyTurnRoutine : IEnumerator
{
    public enum Ending { Jump, ToLeft, ToRight }

    private readonly Carcuntroller _car;
    private readonly Quaternion _a;
    private readonly Quaternion _b;
    private readonly Ending _ending;
    private int _phase;

    public BodyTurnRoutine(Carcuntroller car, Quaternion a, Quaternion b, Ending ending)
    {
        _car = car;
        _a = a;
        _b = b;
        _ending = ending;
    }

    public object? Current { get; private set; }

    /// <summary>Prepares the next run; the first step then runs when the sequence starts.</summary>
    public BodyTurnRoutine Arm()
    {
        _phase = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        var car = _car;
        switch (_phase)
        {
            case 0:
                car.Timer = 0f;
                _phase = 1;
                goto case 1;
            case 1:
                if (car.Timer < car.Dur)
                {
                    car.SetBodyRotation(Carcuntroller.Blend(Quaternion.Identity, _a, car.Timer / car.Dur));
                    car.Timer += car.Time.DeltaTime;
                    Current = null;
                    return true;
                }
                car.Timer = 0f;
                _phase = 2;
                goto case 2;
            case 2:
                if (car.Timer < car.Dur)
                {
                    car.SetBodyRotation(Carcuntroller.Blend(_a, _b, car.Timer / car.Dur));
                    car.Timer += car.Time.DeltaTime;
                    Current = null;
                    return true;
                }
                car.SetBodyRotation(Quaternion.Identity);
                if (_ending != Ending.Jump) car.sideflipcount++;
                _phase = 3;
                Current = Carcuntroller.SettleWait;
                return true;
            case 3:
                car.EndBodyTurn(_ending);
                _phase = 4;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Arm();
}
