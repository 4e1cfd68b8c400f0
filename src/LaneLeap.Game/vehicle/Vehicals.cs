using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// Handling record of one car. Fields stay 0 until <see cref="Properitisofvehicals"/> is called,
/// which the car controller does right after the factory hands the record over. The numbers
/// themselves are in <see cref="CarHandling"/>.
/// </summary>
public abstract class Vehicals(CarName name)
{
    /// <summary>Lowest driving speed along the road; also the speed at start and after a fatal crash.</summary>
    public float carMinspeed;

    /// <summary>Jump strength: size of the upward impulse of a lane change.</summary>
    public float jumpvalue;

    /// <summary>Swipe threshold every car carries; the swipe classifier uses its own instead.</summary>
    public float Swipevalue;

    /// <summary>Highest driving speed, same unit as <see cref="carMinspeed"/>.</summary>
    public float carMaxSpeed;

    /// <summary>Fuel capacity: the accumulated burn that empties a full tank.</summary>
    public float Fualdicreserate;

    /// <summary>Writes this car's five values into the fields.</summary>
    public void Properitisofvehicals()
    {
        var row = CarHandling.Of(name);
        carMinspeed = row.MinSpeed;
        carMaxSpeed = row.MaxSpeed;
        jumpvalue = row.Jump;
        Swipevalue = row.Swipe;
        Fualdicreserate = row.Fuel;
    }
}
