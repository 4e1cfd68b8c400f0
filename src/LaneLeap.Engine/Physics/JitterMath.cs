using System.Numerics;
using Jitter2.LinearMath;

namespace LaneLeap.Engine.Physics;

/// <summary>Conversions between our vector types and Jitter2's; both are plain x, y, z (, w) floats.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);
    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
