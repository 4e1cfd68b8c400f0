using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>Cuts a mesh into slices along z by where each triangle's centre lies; triangles are never split.</summary>
public static class MeshSlicer
{
    /// <summary><paramref name="count"/> slices of equal length over z in [0, length]; triangles outside go to the end slices.</summary>
    public static Mesh[] AlongZ(Mesh mesh, int count, float length)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var slices = new MeshSubset[count];
        for (int i = 0; i < count; i++) slices[i] = new MeshSubset();
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            float z = (mesh.Positions[indices[t]].Z + mesh.Positions[indices[t + 1]].Z + mesh.Positions[indices[t + 2]].Z) / 3f;
            int slice = Math.Clamp((int)MathF.Floor(z / length * count), 0, count - 1);
            for (int k = 0; k < 3; k++) slices[slice].Add(mesh, indices[t + k]);
        }
        var result = new Mesh[count];
        for (int i = 0; i < count; i++) result[i] = slices[i].Build($"{mesh.Name}.{i}", mesh.Uvs is not null);
        return result;
    }

    /// <summary>The triangles within <paramref name="halfWidth"/> of x = 0, then those beyond it on the -x side, then on the +x side.</summary>
    public static Mesh[] AcrossX(Mesh mesh, float halfWidth)
    {
        var pieces = new[] { new MeshSubset(), new MeshSubset(), new MeshSubset() };
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            float x = (mesh.Positions[indices[t]].X + mesh.Positions[indices[t + 1]].X + mesh.Positions[indices[t + 2]].X) / 3f;
            var piece = pieces[x < -halfWidth ? 1 : x > halfWidth ? 2 : 0];
            for (int k = 0; k < 3; k++) piece.Add(mesh, indices[t + k]);
        }
        return [pieces[0].Build(mesh.Name + ".middle", mesh.Uvs is not null), pieces[1].Build(mesh.Name + ".left", mesh.Uvs is not null), pieces[2].Build(mesh.Name + ".right", mesh.Uvs is not null)];
    }
}
