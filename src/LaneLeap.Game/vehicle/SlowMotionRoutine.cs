using System.Collections;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// The slow-motion moment as a reusable routine: zoom in at 0.55 speed, zoom out at full speed,
/// each phase counted in frames. A moment never overlaps itself, so one per car is enough.
/// </summary>
internal sealed class SlowMotionRoutine : IEnumerator
{
    private readonly Carcuntroller _car;
    private int _phase;

    public SlowMotionRoutine(Carcuntroller car) => _car = car;

    public object? Current => null;

    public SlowMotionRoutine Arm()
    {
        _phase = 0;
        return this;
    }

    public bool MoveNext()
    {
        var car = _car;
        switch (_phase)
        {
            case 0:
                car.BeginSlowMotion();
                _phase = 1;
                goto case 1;
            case 1:
                if (car.Slowtimer < car.Slowduration)
                {
                    car.Slowtimer += 0.01f;
                    car.ZoomSlowMotion(Carcuntroller.SlowMotionZoomFov);
                    return true;
                }
                car.MidSlowMotion();
                _phase = 2;
                goto case 2;
            case 2:
                if (car.Slowtimer < car.Slowduration)
                {
                    car.Slowtimer += 0.01f;
                    car.ZoomSlowMotion(car.LayoutFieldOfView());
                    return true;
                }
                car.EndSlowMotion();
                _phase = 3;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Arm();
}
