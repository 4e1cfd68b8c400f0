using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// Every diamond on the road drawn as one mesh, so a road full of them costs one draw: each frame
/// the part is written where each <see cref="BatchedArt"/> stands, turned and bobbed as its hover
/// left it, and only as many copies are drawn as there are diamonds within reach of the viewer.
/// Lives on an object at the world's origin with no parent.
/// </summary>
public sealed class ArtBatch : Component, ILateUpdate
{
    // Room for every pooled diamond at once, so one appearing never grows the list while playing.
    private readonly List<BatchedArt> _members = new(64);
    private Mesh? _mesh;
    private Mesh? _part;
    private int _capacity;
    private int _writtenCount;

    /// <summary>Whose distance decides which copies are drawn; with none, every member is.</summary>
    public Transform? Viewer;
    /// <summary>Copies farther than this from the viewer are left out: the fog hides them.</summary>
    public float Reach = float.MaxValue;

    /// <summary>Room for <paramref name="capacity"/> copies of <paramref name="part"/>; returns the mesh to draw.</summary>
    public Mesh Build(Mesh part, int capacity)
    {
        _part = part;
        _capacity = capacity;
        _writtenCount = 0;
        _members.Capacity = capacity;
        _mesh = MeshCopies.Of(part.Name + " batch", part, capacity);
        _mesh.SetDrawnTriangles(0);
        return _mesh;
    }

    /// <summary>Members listed now, drawn or not.</summary>
    public int Count => _members.Count;

    /// <summary>Copies written in the last rewrite.</summary>
    public int Drawn => _writtenCount;

    internal void Add(BatchedArt member)
    {
        if (member.Slot >= 0) return;
        member.Slot = _members.Count;
        _members.Add(member);
    }

    /// <summary>A collected diamond goes at the end of the frame, after the copies were written: write them again, so it is never drawn after it went.</summary>
    internal void Remove(BatchedArt member)
    {
        int slot = member.Slot;
        if (slot < 0 || slot >= _members.Count || !ReferenceEquals(_members[slot], member)) return;
        int last = _members.Count - 1;
        var moved = _members[last];
        _members[slot] = moved;
        moved.Slot = slot;
        _members.RemoveAt(last);
        member.Slot = -1;
        Rewrite();
    }

    // Diamonds spin all the time: written every frame while any is on the road.
    public void LateUpdate()
    {
        if (_members.Count > 0 || _writtenCount > 0) Rewrite();
    }

    private void Rewrite()
    {
        if (_mesh is not { } mesh || _part is not { } part) return;
        var source = part.Positions;
        var sourceNormals = part.Normals;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        int vertices = source.Length;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool near = Viewer is not null;
        var eye = near ? Viewer!.Position : Vector3.Zero;
        float reachSquared = Reach * Reach;
        int drawn = 0;
        for (int k = 0; k < _members.Count && drawn < _capacity; k++)
        {
            var transform = _members[k].Transform;
            var world = transform.LocalToWorld;
            if (near && Vector3.DistanceSquared(world.Translation, eye) > reachSquared) continue;
            int first = drawn * vertices;
            for (int i = 0; i < vertices; i++)
            {
                var p = Vector3.Transform(source[i], world);
                positions[first + i] = p;
                normals[first + i] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i], world));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            drawn++;
        }
        // The room left over folds onto one point of a drawn copy; slots folded before stay folded.
        var rest = drawn > 0 ? positions[0] : Vector3.Zero;
        if (drawn < _writtenCount) Array.Fill(positions, rest, drawn * vertices, (_writtenCount - drawn) * vertices);
        _writtenCount = drawn;
        mesh.SetDrawnTriangles(drawn * part.TriangleCount);
        if (drawn == 0) mesh.MarkChanged(rest, rest);
        else mesh.MarkChanged(min, max);
    }
}
