using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// How fast the current car goes between its slowest and its top speed, for the effects that
/// show speed. Reads the car and never writes it; the controller is looked up again only when
/// the game manager's current car changes.
/// </summary>
public sealed class SpeedGauge
{
    private SceneObject? _carObject;
    private Carcuntroller? _car;

    /// <summary>0 at the car's slowest speed (or with no car), 1 at its top speed.</summary>
    public float Fraction()
    {
        var car = Car();
        if (car?.Handling is not { } handling || handling.carMaxSpeed <= handling.carMinspeed) return 0f;
        return Math.Clamp((car.Currentspeed - handling.carMinspeed) / (handling.carMaxSpeed - handling.carMinspeed), 0f, 1f);
    }

    public Carcuntroller? Car()
    {
        var current = Gamemanager.Instance.CurrentCar;
        if (!ReferenceEquals(current, _carObject))
        {
            _carObject = current;
            _car = current?.GetComponent<Carcuntroller>();
        }
        return _car;
    }
}
