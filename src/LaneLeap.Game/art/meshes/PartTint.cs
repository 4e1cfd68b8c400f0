using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Joins a themed mesh and a fixed-colour one for a part-tinted material (<see cref="Material.PartTinted"/>):
/// the themed vertices keep alpha 1, which the material's colour tints, the fixed ones get alpha 0 and keep their own colour.
/// </summary>
public static class PartTint
{
    public static Mesh Join(string name, Mesh themed, Mesh fixedColour)
    {
        int first = themed.Positions.Length;
        int vertices = first + fixedColour.Positions.Length;
        var positions = new System.Numerics.Vector3[vertices];
        var normals = new System.Numerics.Vector3[vertices];
        var colors = new Color[vertices];
        themed.Positions.CopyTo(positions, 0);
        fixedColour.Positions.CopyTo(positions, first);
        themed.Normals.CopyTo(normals, 0);
        fixedColour.Normals.CopyTo(normals, first);
        for (int i = 0; i < first; i++) colors[i] = themed.Colors[i] with { A = 1f };
        for (int i = first; i < vertices; i++) colors[i] = fixedColour.Colors[i - first] with { A = 0f };
        var indices = new int[themed.Indices.Length + fixedColour.Indices.Length];
        themed.Indices.CopyTo(indices, 0);
        for (int i = 0; i < fixedColour.Indices.Length; i++) indices[themed.Indices.Length + i] = fixedColour.Indices[i] + first;
        return new Mesh(name, positions, normals, colors, indices);
    }

    /// <summary>Whether a vertex of a joined mesh is one the material's colour tints.</summary>
    public static bool Tinted(Color vertex) => vertex.A > 0.5f;
}
