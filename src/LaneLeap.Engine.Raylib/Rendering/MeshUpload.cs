using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = LaneLeap.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace LaneLeap.Engine.Raylib;

/// <summary>Copies an engine mesh into raylib's native mesh layout and onto the GPU.</summary>
internal static class MeshUpload
{
    /// <summary>raylib indexes with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public static unsafe RlMesh Upload(EngineMesh source)
    {
        if (source.VertexCount > MaxVertices)
            throw new NotSupportedException(
                $"Mesh '{source.Name}' has {source.VertexCount} vertices; the window host draws at most {MaxVertices} per mesh (16-bit indices). Split it into smaller meshes.");

        var mesh = new RlMesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        CopyVertices(source, mesh);
        CopyIndices(source, mesh);
        UploadMesh(&mesh, false);
        return mesh;
    }

    /// <summary>
    /// Writes a changed mesh of the same size into its uploaded copy, buffer by buffer, so a mesh
    /// rewritten every frame costs no new GL objects and allocates nothing.
    /// </summary>
    public static unsafe void Refresh(EngineMesh source, RlMesh mesh)
    {
        CopyVertices(source, mesh);
        CopyIndices(source, mesh);
        int vertices = source.VertexCount;
        UpdateMeshBuffer(mesh, PositionBuffer, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, TexCoordBuffer, mesh.TexCoords, vertices * 2 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, NormalBuffer, mesh.Normals, vertices * 3 * sizeof(float), 0);
        UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, vertices * 4, 0);
        UpdateMeshBuffer(mesh, IndexBuffer, mesh.Indices, source.Indices.Length * sizeof(ushort), 0);
    }

    public static bool SameSize(EngineMesh source, RlMesh mesh) =>
        source.VertexCount == mesh.VertexCount && source.TriangleCount == mesh.TriangleCount;

    // raylib's buffer slots in a mesh's vboId array.
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int IndexBuffer = 6;

    private static unsafe void CopyVertices(EngineMesh source, RlMesh mesh)
    {
        var positions = source.Positions;
        var normals = source.Normals;
        var colors = source.Colors;
        var uvs = source.Uvs;
        for (int i = 0; i < positions.Length; i++)
        {
            // Positions and normals stay in engine space; the model matrix mirrors them.
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            var c = GlSpace.ToBytes(colors[i]);
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
            // Engine uvs start at the bottom-left; texture rows are stored top first.
            mesh.TexCoords[i * 2] = uvs is null ? 0f : uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = uvs is null ? 0f : 1f - uvs[i].Y;
        }
    }

    /// <summary>
    /// Mirroring x keeps the picture the right way round, so a face that winds clockwise on
    /// screen in the engine still does in GL, where front faces wind counter-clockwise.
    /// Swapping two corners of every triangle makes the engine's front faces GL's.
    /// </summary>
    private static unsafe void CopyIndices(EngineMesh source, RlMesh mesh)
    {
        var indices = source.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            mesh.Indices[i] = (ushort)indices[i];
            mesh.Indices[i + 1] = (ushort)indices[i + 2];
            mesh.Indices[i + 2] = (ushort)indices[i + 1];
        }
    }
}
