using System.Numerics;

namespace LaneLeap.Engine.Physics;

/// <summary>A box in world space: its centre, its three unit axes and its half size along each.</summary>
internal readonly struct OrientedBox
{
    // Near-parallel edges make the cross-product axes vanish; the slack keeps them from rejecting a true overlap.
    private const float ParallelSlack = 1e-5f;

    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfSize)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfSize = halfSize;
    }

    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 HalfSize { get; }

    /// <summary>
    /// Whether two boxes share any point, by the separating axis test: the two boxes' face normals
    /// and the nine crossings of their edges. Exact for boxes, and a fraction of a general convex test's cost.
    /// </summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b)
    {
        // b's axes in a's frame, and the centres' offset in a's frame.
        var r0 = new Vector3(Vector3.Dot(a.AxisX, b.AxisX), Vector3.Dot(a.AxisX, b.AxisY), Vector3.Dot(a.AxisX, b.AxisZ));
        var r1 = new Vector3(Vector3.Dot(a.AxisY, b.AxisX), Vector3.Dot(a.AxisY, b.AxisY), Vector3.Dot(a.AxisY, b.AxisZ));
        var r2 = new Vector3(Vector3.Dot(a.AxisZ, b.AxisX), Vector3.Dot(a.AxisZ, b.AxisY), Vector3.Dot(a.AxisZ, b.AxisZ));
        var slack = new Vector3(ParallelSlack);
        var q0 = Vector3.Abs(r0) + slack;
        var q1 = Vector3.Abs(r1) + slack;
        var q2 = Vector3.Abs(r2) + slack;
        var d = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ));
        var ea = a.HalfSize;
        var eb = b.HalfSize;

        // a's faces.
        if (MathF.Abs(t.X) > ea.X + Vector3.Dot(eb, q0)) return false;
        if (MathF.Abs(t.Y) > ea.Y + Vector3.Dot(eb, q1)) return false;
        if (MathF.Abs(t.Z) > ea.Z + Vector3.Dot(eb, q2)) return false;

        // b's faces.
        var c0 = new Vector3(q0.X, q1.X, q2.X);
        var c1 = new Vector3(q0.Y, q1.Y, q2.Y);
        var c2 = new Vector3(q0.Z, q1.Z, q2.Z);
        if (MathF.Abs(t.X * r0.X + t.Y * r1.X + t.Z * r2.X) > Vector3.Dot(ea, c0) + eb.X) return false;
        if (MathF.Abs(t.X * r0.Y + t.Y * r1.Y + t.Z * r2.Y) > Vector3.Dot(ea, c1) + eb.Y) return false;
        if (MathF.Abs(t.X * r0.Z + t.Y * r1.Z + t.Z * r2.Z) > Vector3.Dot(ea, c2) + eb.Z) return false;

        // a's edge i crossed with b's edge j.
        if (MathF.Abs(t.Z * r1.X - t.Y * r2.X) > ea.Y * q2.X + ea.Z * q1.X + eb.Y * q0.Z + eb.Z * q0.Y) return false;
        if (MathF.Abs(t.Z * r1.Y - t.Y * r2.Y) > ea.Y * q2.Y + ea.Z * q1.Y + eb.X * q0.Z + eb.Z * q0.X) return false;
        if (MathF.Abs(t.Z * r1.Z - t.Y * r2.Z) > ea.Y * q2.Z + ea.Z * q1.Z + eb.X * q0.Y + eb.Y * q0.X) return false;
        if (MathF.Abs(t.X * r2.X - t.Z * r0.X) > ea.X * q2.X + ea.Z * q0.X + eb.Y * q1.Z + eb.Z * q1.Y) return false;
        if (MathF.Abs(t.X * r2.Y - t.Z * r0.Y) > ea.X * q2.Y + ea.Z * q0.Y + eb.X * q1.Z + eb.Z * q1.X) return false;
        if (MathF.Abs(t.X * r2.Z - t.Z * r0.Z) > ea.X * q2.Z + ea.Z * q0.Z + eb.X * q1.Y + eb.Y * q1.X) return false;
        if (MathF.Abs(t.Y * r0.X - t.X * r1.X) > ea.X * q1.X + ea.Y * q0.X + eb.Y * q2.Z + eb.Z * q2.Y) return false;
        if (MathF.Abs(t.Y * r0.Y - t.X * r1.Y) > ea.X * q1.Y + ea.Y * q0.Y + eb.X * q2.Z + eb.Z * q2.X) return false;
        return MathF.Abs(t.Y * r0.Z - t.X * r1.Z) <= ea.X * q1.Z + ea.Y * q0.Z + eb.X * q2.Y + eb.Y * q2.X;
    }
}
