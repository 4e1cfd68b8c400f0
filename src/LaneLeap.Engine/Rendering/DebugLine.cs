using System.Numerics;

namespace LaneLeap.Engine.Rendering;

/// <summary>One straight line of a diagnostic drawing, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
