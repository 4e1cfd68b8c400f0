using System.Numerics;
using System.Runtime.CompilerServices;

namespace LaneLeap.Engine.Rendering;

/// <summary>A mesh with room for many copies of one part, rewritten in place each frame: many small things, one draw.</summary>
public static class MeshCopies
{
    /// <summary><paramref name="copies"/> copies of <paramref name="part"/>'s normals, colours and triangles; the positions are the writer's to fill.</summary>
    // Compiled optimised at its first call (the start-up's warm-up game): left to tiering, its long loop was
    // recompiled mid-call on the main thread at the first reload, ~7 ms in that frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Of(string name, Mesh part, int copies)
    {
        int vertices = part.VertexCount, indices = part.Indices.Length;
        var positions = new Vector3[vertices * copies];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        var triangles = new int[indices * copies];
        for (int k = 0; k < copies; k++)
        {
            Array.Copy(part.Normals, 0, normals, k * vertices, vertices);
            Array.Copy(part.Colors, 0, colors, k * vertices, vertices);
            for (int i = 0; i < indices; i++) triangles[k * indices + i] = part.Indices[i] + k * vertices;
        }
        return new Mesh(name, positions, normals, colors, triangles);
    }
}
