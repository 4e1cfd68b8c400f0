using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>A wire sphere of a diagnostic drawing, in world space.</summary>
public readonly record struct DebugSphere(Vector3 Center, float Radius, Color Color);
