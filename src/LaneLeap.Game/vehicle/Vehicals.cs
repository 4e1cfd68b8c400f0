namespace LaneLeap.Game.Vehicle;

/// <summary>
/// Handling record of one car. Fields stay 0 until <see cref="Properitisofvehicals"/> is called,
/// which the car controller does right after the factory hands the record over.
/// </summary>
public abstract class Vehicals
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
    public abstract void Properitisofvehicals();
}
