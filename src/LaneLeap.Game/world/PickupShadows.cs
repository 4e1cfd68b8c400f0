using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// The shadows of every pickup on the road in one mesh, so they cost one draw however many
/// pickups there are: each frame the blobs are written where the pickups stand and only as many
/// are drawn as there are pickups. Lives on an object at the world's origin with no parent.
/// </summary>
public sealed class PickupShadows : Component, ILateUpdate
{
    // Room for every pooled pickup and diamond at once, so one appearing never grows the list while playing.
    private readonly List<PickupShadow> _pickups = new(64);
    private Mesh? _mesh;
    private Vector3[] _blob = Array.Empty<Vector3>();
    private int _blobTriangles;
    private int _capacity;
    private Vector3[] _written = Array.Empty<Vector3>();
    private Vector3 _blobMin;
    private Vector3 _blobMax;
    private int _writtenCount;
    private bool _forceRewrite = true;

    /// <summary>Lift above the road so the shadows never flicker into it.</summary>
    public float Lift;

    /// <summary>Room for <paramref name="capacity"/> copies of <paramref name="blob"/> (radius 1, lying at y = 0); returns the mesh to draw.</summary>
    public Mesh Build(Mesh blob, int capacity)
    {
        _blob = blob.Positions;
        (_blobMin, _blobMax) = blob.Bounds;
        _blobTriangles = blob.TriangleCount;
        _capacity = capacity;
        _written = new Vector3[capacity];
        _writtenCount = 0;
        _forceRewrite = true;
        _pickups.Capacity = capacity;
        _mesh = MeshCopies.Of("pickup shadows", blob, capacity);
        _mesh.SetDrawnTriangles(0);
        return _mesh;
    }

    /// <summary>Pickups that have a shadow now; past the capacity the latest ones go without.</summary>
    public int Count => Math.Min(_pickups.Count, _capacity);

    internal void Add(PickupShadow pickup)
    {
        if (!ReferenceLists.ContainsSame(_pickups, pickup)) _pickups.Add(pickup);
    }

    /// <summary>A collected pickup goes at the end of the frame, after the shadows were written: write them again, so its shadow never outlasts it.</summary>
    internal void Remove(PickupShadow pickup)
    {
        if (ReferenceLists.RemoveSame(_pickups, pickup)) Rewrite();
    }

    // Pickups stand still: the mesh (its bounds and its GL buffers) is rewritten only when one moved, came or went.
    public void LateUpdate()
    {
        if (Moved()) Rewrite();
    }

    private bool Moved()
    {
        int drawn = Count;
        if (_forceRewrite || drawn != _writtenCount) return true;
        for (int k = 0; k < drawn; k++)
            if (_pickups[k].Transform.Position != _written[k]) return true;
        return false;
    }

    private void Rewrite()
    {
        if (_mesh is not { } mesh) return;
        int drawn = Count;
        var positions = mesh.Positions;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int k = 0; k < drawn; k++)
        {
            var pickup = _pickups[k];
            var at = pickup.Transform.Position;
            _written[k] = at;
            var centre = new Vector3(at.X, at.Y - pickup.Drop + Lift, at.Z);
            Write(positions, k, centre, pickup.Radius);
            min = Vector3.Min(min, centre + _blobMin * pickup.Radius);
            max = Vector3.Max(max, centre + _blobMax * pickup.Radius);
        }
        // The room left over folds onto one point of a drawn shadow; slots folded before stay folded.
        var rest = drawn > 0 ? positions[0] : Vector3.Zero;
        if (drawn < _writtenCount) Array.Fill(positions, rest, drawn * _blob.Length, (_writtenCount - drawn) * _blob.Length);
        _writtenCount = drawn;
        _forceRewrite = false;
        mesh.SetDrawnTriangles(drawn * _blobTriangles);
        // Bounds from the drawn blobs alone: walking every slot of the mesh took longer than the rest of the rewrite.
        if (drawn == 0) mesh.MarkChanged(rest, rest);
        else mesh.MarkChanged(min, max);
    }

    private void Write(Vector3[] positions, int slot, Vector3 centre, float radius)
    {
        int first = slot * _blob.Length;
        for (int i = 0; i < _blob.Length; i++) positions[first + i] = centre + _blob[i] * radius;
    }
}
