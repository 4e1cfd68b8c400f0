using LaneLeap.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>Draws the runtime's diagnostic lines inside the 3D view, over everything, so paths on the road's surface stay visible.</summary>
internal static class DebugLinesRenderer
{
    private const int Rings = 6;
    private const int Slices = 8;

    public static void Draw(DebugLines lines)
    {
        if (lines.Lines.IsEmpty && lines.Spheres.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (ref readonly var line in lines.Lines)
            DrawLine3D(GlSpace.Point(line.From), GlSpace.Point(line.To), GlSpace.ToBytes(line.Color));
        foreach (ref readonly var sphere in lines.Spheres)
            DrawSphereWires(GlSpace.Point(sphere.Center), sphere.Radius, Rings, Slices, GlSpace.ToBytes(sphere.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }
}
