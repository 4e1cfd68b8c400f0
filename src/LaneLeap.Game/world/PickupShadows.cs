using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Game.World;

/// <summary>
/// The shadows of every pickup on the road in one mesh, so they cost one draw however many
/// pickups there are: the blobs are written where the pickups stand and only as many are drawn as
/// there are pickups the viewer can show (the rest would be clipped away, still costing their
/// triangles). Lives on an object at the world's origin with no parent.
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
    // Which pickups the last rewrite wrote, by their place in the list.
    private bool[] _shown = Array.Empty<bool>();
    private int _listed;
    private Vector3 _blobMin;
    private Vector3 _blobMax;
    private int _writtenCount;
    private bool _forceRewrite = true;

    /// <summary>Lift above the road so the shadows never flicker into it.</summary>
    public float Lift;
    /// <summary>Whose view decides which shadows are written; with none, every pickup's is.</summary>
    public Camera? Viewer;
    /// <summary>Shadows farther than this from the viewer are left out: the fog hides them.</summary>
    public float Reach = float.MaxValue;
    /// <summary>How far past the view's edges a shadow still counts as shown: room for the camera to move after the shadows were written.</summary>
    public float Margin;
    /// <summary>Degrees added to the viewer's field of view, for a view that widens after the shadows were written.</summary>
    public float Widening;

    /// <summary>Room for <paramref name="capacity"/> copies of <paramref name="blob"/> (radius 1, lying at y = 0); returns the mesh to draw.</summary>
    public Mesh Build(Mesh blob, int capacity)
    {
        _blob = blob.Positions;
        (_blobMin, _blobMax) = blob.Bounds;
        _blobTriangles = blob.TriangleCount;
        _capacity = capacity;
        _written = new Vector3[capacity];
        _shown = new bool[capacity];
        _writtenCount = 0;
        _forceRewrite = true;
        _pickups.Capacity = capacity;
        _mesh = MeshCopies.Of("pickup shadows", blob, capacity);
        _mesh.SetDrawnTriangles(0);
        return _mesh;
    }

    /// <summary>Pickups that have a shadow now, shown or not; past the capacity the latest ones go without.</summary>
    public int Count => Math.Min(_pickups.Count, _capacity);

    /// <summary>Shadows written in the last rewrite: those the viewer could show.</summary>
    public int Drawn => _writtenCount;

    internal void Add(PickupShadow pickup)
    {
        if (!ReferenceLists.ContainsSame(_pickups, pickup)) _pickups.Add(pickup);
    }

    /// <summary>A collected pickup goes at the end of the frame, after the shadows were written: write them again, so its shadow never outlasts it.</summary>
    internal void Remove(PickupShadow pickup)
    {
        if (ReferenceLists.RemoveSame(_pickups, pickup)) Rewrite(View());
    }

    // Pickups stand still: the mesh (its bounds and its GL buffers) is rewritten only when one moved,
    // came, went, or came into or out of view.
    public void LateUpdate()
    {
        var view = View();
        if (Moved(view)) Rewrite(view);
    }

    private ViewFrustum? View() =>
        Viewer is { } camera ? ViewFrustum.Of(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView + Widening, camera.Aspect, 0f, Reach) : null;

    private bool Shows(ViewFrustum? view, PickupShadow pickup, Vector3 at) =>
        view is not { } v || v.Intersects(new Vector3(at.X, at.Y - pickup.Drop + Lift, at.Z), pickup.Radius + Margin);

    private bool Moved(ViewFrustum? view)
    {
        int count = Count, written = 0;
        if (_forceRewrite || count != _listed) return true;
        for (int k = 0; k < count; k++)
        {
            var pickup = _pickups[k];
            var at = pickup.Transform.Position;
            bool shown = Shows(view, pickup, at);
            if (shown != _shown[k]) return true;
            if (shown && at != _written[written++]) return true;
        }
        return false;
    }

    private void Rewrite(ViewFrustum? view)
    {
        if (_mesh is not { } mesh) return;
        int count = Count, drawn = 0;
        var positions = mesh.Positions;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int k = 0; k < count; k++)
        {
            var pickup = _pickups[k];
            var at = pickup.Transform.Position;
            _shown[k] = Shows(view, pickup, at);
            if (!_shown[k]) continue;
            _written[drawn] = at;
            var centre = new Vector3(at.X, at.Y - pickup.Drop + Lift, at.Z);
            Write(positions, drawn, centre, pickup.Radius);
            min = Vector3.Min(min, centre + _blobMin * pickup.Radius);
            max = Vector3.Max(max, centre + _blobMax * pickup.Radius);
            drawn++;
        }
        // The room left over folds onto one point of a drawn shadow; slots folded before stay folded.
        var rest = drawn > 0 ? positions[0] : Vector3.Zero;
        if (drawn < _writtenCount) Array.Fill(positions, rest, drawn * _blob.Length, (_writtenCount - drawn) * _blob.Length);
        _writtenCount = drawn;
        _listed = count;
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
