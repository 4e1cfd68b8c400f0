using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>A soft round shadow lying flat at y = 0, of radius 1: dark in the middle, fading to nothing at the rim.</summary>
public static class ShadowArt
{
    private const int Segments = 16;
    /// <summary>Enough for something as small as a pickup, where the rim is a few pixels across.</summary>
    public const int SmallSegments = 8;
    private const float CoreRadius = 0.55f;

    public static Mesh Blob(int segments = Segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A shadow needs at least three sides.");
        var positions = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { Color.Black };
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            positions.Add(dir * CoreRadius);
            colors.Add(new Color(0f, 0f, 0f, 0.8f));
            positions.Add(dir);
            colors.Add(new Color(0f, 0f, 0f, 0f));
        }
        var indices = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            int core = 1 + i * 2, rim = core + 1;
            int nextCore = 1 + (i + 1) % segments * 2, nextRim = nextCore + 1;
            AddFacingUp(indices, positions, 0, nextCore, core);
            AddFacingUp(indices, positions, core, nextCore, nextRim);
            AddFacingUp(indices, positions, core, nextRim, rim);
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("shadow", positions.ToArray(), normals, colors.ToArray(), indices.ToArray());
    }

    /// <summary>Wound as <see cref="MeshBuilder"/> winds a face whose outward normal is +y.</summary>
    private static void AddFacingUp(List<int> indices, List<Vector3> positions, int a, int b, int c)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (n.Y < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
