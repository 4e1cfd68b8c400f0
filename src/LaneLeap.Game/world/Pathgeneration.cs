using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>
/// Lays the road from pooled blocks once, then recycles the oldest block to the far end each
/// time the car leaves one. Owns the shared waypoint list, whose indices stay valid for the
/// whole run: recycled waypoints are emptied at the head, never removed.
/// </summary>
public sealed partial class Pathgeneration : GenericS<Pathgeneration>, IUpdate
{
    public const int EndMarkerChild = 1;
    public const int PickupChild = 3;
    public const int TrafficEntryBlock = 9;
    public const float TrafficLift = 0.05f;
    public const float TrafficSetBack = 0.5f;
    public const int WaypointCapacity = 8192;

    // Set by the scene.
    public List<Template> Path = new();
    public int numberofblockes;
    public int Maxenable = 4;
    public Transform? lastpos;
    public int Difficalyvalue;
    public int Maxdifficaly;

    public List<SceneObject> pathlist = new();
    public List<SceneObject> OriginalRoadList = new();
    public SceneObject? temppath;
    public SceneObject? pathperant;
    /// <summary>Holds the stretch on the road; emptied slots are reused, so appending never reallocates mid-run.</summary>
    public WaypointList waypointlist = new(WaypointCapacity);
    public int removepoint;
    public int number;
    public int currentdifficalty;
    public SceneObject? Dimondperent;

    private Vector3 _nextOrigin;
    // Frame numbers of recyclings whose countdown step is still due; steps run one frame later.
    private readonly Queue<int> _countdownsDue = new(16);

    protected override void Start()
    {
        LoadRoadBlockes();
        Dimondperent = Runtime.CreateObject("Dimond");
        // Room for every pooled diamond at once, so laying diamonds never grows the list while playing.
        Dimondperent.ReserveChildren(Dimond?.Pool?.FreeCount ?? 0);
        currentdifficalty = Maxdifficaly - Difficalyvalue;
    }

    /// <summary>Template for the block at load position i: 0 on even places, 1 on odd multiples of 3, 2 on other odd multiples of 5.</summary>
    public static int TemplateFor(int i)
    {
        if (i % 2 == 0) return 0;
        if (i % 3 == 0) return 1;
        if (i % 5 == 0) return 2;
        return 0;
    }

    public void LoadRoadBlockes()
    {
        pathlist = new List<SceneObject>();
        pathperant = Runtime.CreateObject("Track");
        _nextOrigin = lastpos?.Position ?? Vector3.Zero;
        for (int i = 0; i < numberofblockes; i++)
        {
            number = TemplateFor(i);
            Fualgenerationfunc();
            var block = Instantiate(Path[number], _nextOrigin, Quaternion.Identity);
            // A recycled block holds its old pickup until the end of the frame, beside the new one.
            block.ReserveChildren(PickupChild + 2);
            temppath = block;
            if (i < Maxenable) AppendWaypoints(block);
            lastpos = EndMarker(block);
            _nextOrigin = lastpos.Position;
            pathlist.Add(block);
            block.SetParent(pathperant, worldPositionStays: true);
        }
        for (int p = 0; p < pathlist.Count; p++)
        {
            bool active = p <= Maxenable;
            pathlist[p].SetActive(active);
            if (active) OriginalRoadList.Add(pathlist[p]);
        }
    }

    /// <summary>Moves the oldest block behind the newest one and lays it again.</summary>
    public void DoPoolingRoad()
    {
        var block = pathlist[0];
        var waypoints = block.GetComponent<Waypoint>()!;
        EmptyHeadWaypoints(waypoints.mypoint.Count);

        lastpos = EndMarker(temppath!);
        block.Transform.Position = lastpos.Position;
        temppath = block;

        waypoints.DistroyDimond();
        waypoints.collided = false;

        OriginalRoadList.RemoveAt(0);
        OriginalRoadList.Add(block);

        if (block.Children.Count > PickupChild) Destroy(block.GetChild(PickupChild));

        AppendWaypoints(block);
        Fualgenerationfunc();
        _countdownsDue.Enqueue(Time.FrameCount);
        RotatePathList();
        DimondGenerate();
    }

    private void EmptyHeadWaypoints(int count)
    {
        for (int n = 0; n < count; n++)
        {
            waypointlist[removepoint] = null;
            removepoint++;
        }
    }

    private void RotatePathList()
    {
        var first = pathlist[0];
        pathlist.RemoveAt(0);
        pathlist.Add(first);
        for (int p = 0; p < pathlist.Count; p++) pathlist[p].SetActive(p <= Maxenable);
    }

    public void Update()
    {
        while (_countdownsDue.Count > 0 && _countdownsDue.Peek() < Time.FrameCount)
        {
            _countdownsDue.Dequeue();
            cargenerate();
        }
    }

    /// <summary>
    /// One step of the traffic countdown, run a frame after the recycling that started it; each
    /// recycling starts its own (a queue rather than a coroutine, so recycling allocates nothing).
    /// </summary>
    public void cargenerate()
    {
        if (currentdifficalty < 0)
        {
            var entry = EndMarker(OriginalRoadList[TrafficEntryBlock]).Position;
            var spawner = Cargenerate.Instance;
            float lane = spawner.leftrightvalue[Runtime.Random.Range(0, 2)];
            spawner.CarGeneratefunc(new Vector3(lane, entry.Y + TrafficLift, entry.Z - TrafficSetBack));
            currentdifficalty = Maxdifficaly - Difficalyvalue;
        }
        currentdifficalty--;
    }

    /// <summary>Destroys every block at once; the waypoint list and queues are left as they are.</summary>
    public void DistroyAllRoad()
    {
        foreach (var block in pathlist) Runtime.DestroyImmediate(block);
        pathlist.Clear();
    }

    private void AppendWaypoints(SceneObject block)
    {
        foreach (var point in block.GetComponent<Waypoint>()!.mypoint) waypointlist.Add(point);
    }

    private static Transform EndMarker(SceneObject block) => block.GetChild(EndMarkerChild).Transform;
}
