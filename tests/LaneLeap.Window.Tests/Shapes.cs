/*
 * Builds the cube and ground meshes that the drawing tests place in their scenes. Both shapes are
 * made of quads: AddQuad appends corners, normals and indices to shared lists, and Build turns the
 * lists into a mesh of one colour. AddQuad settles the winding itself, so callers may pass the two
 * edge directions in either order.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Window.Tests;

/// <summary>Meshes for test scenes, wound clockwise seen from outside as the engine expects.</summary>
internal static class Shapes
{
    public static Mesh Cube(string name, Color color)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Faces do not share corners, because each corner carries its face's normal. A cube
        // therefore has 24 vertices and 36 indices.
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Picks an axis at right angles to the normal. For +Z, u is +Y and v, their cross
            // product, is -X.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            AddQuad(positions, normals, indices, normal * 0.5f, u * 0.5f, v * 0.5f, normal);
        }
        return Build(name, positions, normals, indices, color);
    }

    /// <summary>A flat square facing up, centred on the origin.</summary>
    public static Mesh Ground(string name, float size, Color color)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // The edge vectors are half the size, so a ground of 400 runs from -200 to 200.
        AddQuad(positions, normals, indices, Vector3.Zero, Vector3.UnitX * size * 0.5f, Vector3.UnitZ * size * 0.5f, Vector3.UnitY);
        return Build(name, positions, normals, indices, color);
    }

    private static void AddQuad(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
    {
        int first = positions.Count;
        // Corners go round the edge in order, so reversing them flips the winding without changing
        // the shape. For the ground, u = +X and v = +Z give a cross product along -Y, against the
        // normal, so the order is reversed.
        var corners = new[] { center - u - v, center + u - v, center + u + v, center - u + v };
        // Clockwise from outside in a left-handed world: cross(b - a, c - a) points out of the face.
        if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) < 0f) Array.Reverse(corners);
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
        }
        // Two triangles share the diagonal from the first corner to the third. With four vertices
        // already present, the indices are 4, 5, 6 and 4, 6, 7.
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<int> indices, Color color) =>
        new(name, positions.ToArray(), normals.ToArray(), Enumerable.Repeat(color, positions.Count).ToArray(), indices.ToArray());
}
