using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Engine.Raylib;

/// <summary>One renderer that passed culling this frame, with the mesh chosen for its distance and its GL model matrix.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 Model, float DistanceSquared)
{
    /// <summary>Farthest first, so transparent surfaces blend over what is behind them.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Nearest first, so opaque surfaces hide what lies behind them before it is shaded.</summary>
    public static readonly Comparison<DrawItem> FrontToBack = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
}
