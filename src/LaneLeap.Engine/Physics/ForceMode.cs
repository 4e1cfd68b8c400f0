namespace LaneLeap.Engine.Physics;

public enum ForceMode
{
    /// <summary>Continuous force, scaled by mass and step length.</summary>
    Force,
    /// <summary>Instant change of momentum: velocity changes by impulse / mass.</summary>
    Impulse,
    /// <summary>Instant change of velocity, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Continuous acceleration, whatever the mass.</summary>
    Acceleration,
}
