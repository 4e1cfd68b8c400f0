using LaneLeap.Engine.Physics;

namespace LaneLeap.Game.Core;

/// <summary>The two rigid-body settings the player's car switches between.</summary>
public static class CarConstraints
{
    /// <summary>Frozen car: kinematic, no rotation, position free.</summary>
    public static void Freeze(Rigidbody body)
    {
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Driving car: simulated, x held, no turning about y or z; y, z and pitch free.</summary>
    public static void Drive(Rigidbody body)
    {
        body.IsKinematic = false;
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
    }

    public static bool IsFrozen(Rigidbody body) =>
        body.IsKinematic && body.Constraints == RigidbodyConstraints.FreezeRotation;

    public static bool IsDriving(Rigidbody body) =>
        !body.IsKinematic && body.Constraints == (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ);
}
