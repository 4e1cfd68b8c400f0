using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.World;
using Road = LaneLeap.Game.Scene.SceneTuning.Road;

namespace LaneLeap.Game.Scene;

/// <summary>
/// The three road block templates: flat, a hump, and a bridge. Each root is tagged "road" with a
/// trigger over the block and a <see cref="Waypoint"/>; its children are the surface (0), the end
/// marker (1) and the waypoints (2).
/// </summary>
public static class RoadBlockTemplates
{

    private static readonly float[] Waypoints = RoadLayout.Even(Road.BlockLength, Road.WaypointSpacing);

    public static readonly RoadLayout Flat = new("flat", Road.BlockLength, Waypoints, static _ => 0f);

    public static readonly RoadLayout Hump = new("hump", Road.LongBlockLength, Waypoints,
        static z => Road.HumpHeight * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(z / Road.BlockLength, 1f)), 2));

    public static readonly RoadLayout Bridge = new("bridge", Road.LongBlockLength, Waypoints,
        static z => Road.BridgeRise * MathF.Sin(MathF.PI * MathF.Min(z / Road.BlockLength, 1f)));

    private static readonly RoadLayout[] Layouts = { Flat, Hump, Bridge };

    public static List<Template> Create(WorldMaterials materials)
    {
        var templates = new List<Template>();
        for (int i = 0; i < Layouts.Length; i++)
        {
            var layout = Layouts[i];
            var meshes = GameAssets.Shared.RoadBlocks[i];
            var lanes = GameAssets.Shared.Lanes[i];
            string name = "RoadBlock" + i;
            templates.Add(new Template(name, () => Build(name, layout, meshes, lanes, materials)));
        }
        return templates;
    }

    /// <summary>
    /// A flat stretch drawn behind the road's start, so the waiting camera sees road and fields
    /// under it, not sky. Only looks: no trigger, no waypoints.
    /// </summary>
    public static SceneObject BuildApron(WorldMaterials materials)
    {
        var meshes = GameAssets.Shared.RoadBlocks[0];
        var lanes = GameAssets.Shared.Lanes[0];
        var apron = new SceneObject("Apron");
        AddRoadArt(apron, meshes, lanes, materials);
        apron.AddMeshChild("Ground", Ground(Road.BlockLength, "apron ground"), materials.Art.Scenery);
        return apron;
    }

    /// <summary>The road as every block and the apron draw it: the art's scaled holder, the two lanes, markings and kerbs.</summary>
    private static SceneObject AddRoadArt(SceneObject surface, RoadBlockMeshes meshes, (Mesh Left, Mesh Right) lanes, WorldMaterials materials)
    {
        var art = surface.AddChild(new SceneObject("Art"));
        art.Transform.LocalScale = new Vector3(WorldGeometry.Scale);
        // The two lanes carry the indicator materials; the markings lie just above them.
        surface.AddMeshChild("LeftLane", lanes.Left, materials.LeftLane);
        surface.AddMeshChild("RightLane", lanes.Right, materials.RightLane);
        art.AddMeshChild("Markings", meshes.Markings, materials.Art.Markings);
        art.AddMeshChild("Kerbs", meshes.Kerbs, materials.Art.Painted);
        return art;
    }

    // Just below the art's own ground line, so the two never fight for the same pixels.
    private const float GroundY = -0.006f;

    private static Mesh Ground(float length, string name) => new MeshBuilder()
        .Ground(-Road.GroundHalfWidth, -Road.HalfWidth, 0f, length, GroundY, Color.White)
        .Ground(Road.HalfWidth, Road.GroundHalfWidth, 0f, length, GroundY, Color.White)
        .Build(name);

    /// <summary>
    /// The ground beside the road, drawn once for the whole road under the art's own ground: it
    /// follows the camera, and under a bridge the river lies over it.
    /// </summary>
    public static SceneObject BuildRoadsideGround(WorldMaterials materials)
    {
        var ground = new SceneObject("RoadsideGround");
        ground.AddMesh(Ground(Road.RoadsideGroundLength, "roadside ground"), materials.Art.Scenery);
        ground.AddComponent<RoadsideGround>().Behind = Road.RoadsideGroundBehind;
        return ground;
    }

    private static SceneObject Build(string name, RoadLayout profile, RoadBlockMeshes meshes, (Mesh Left, Mesh Right) lanes, WorldMaterials materials)
    {
        var root = new SceneObject(name) { Tag = Tags.Road };
        // The block's volume and surface boxes are one static body: one to move when the block is recycled.
        root.AddComponent<StaticBodyGroup>();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, Road.TriggerHeight * 0.5f, profile.Length * 0.5f);
        trigger.Size = new Vector3(Road.HalfWidth * 2f + 0.2f, Road.TriggerHeight, profile.Length);
        var waypoint = root.AddComponent<Waypoint>();
        waypoint.Dimongenerateratio = Road.DiamondsPerBlock;

        var surface = root.AddChild(new SceneObject("Surface"));
        var art = AddRoadArt(surface, meshes, lanes, materials);
        if (meshes.Structure is { } structure) art.AddMeshChild("Structure", structure, materials.Art.Painted);
        AddSegmentColliders(surface, profile);
        AddDiamondPoints(surface, profile, waypoint);

        var end = root.AddChild(new SceneObject("End"));
        end.Transform.LocalPosition = new Vector3(0f, 0f, profile.Length);

        LayWaypoints(root, surface, profile, waypoint);
        return root;
    }

    private const float LaidTolerance = 1e-4f;

    private static readonly Template WaypointTemplate = new("Waypoint", static () => new SceneObject("Waypoint"));

    /// <summary>Drawn in this colour by the F4 overlay.</summary>
    private static readonly Color PathColour = Color.FromHex("#FF3FD2");

    /// <summary>
    /// Authors the waypoints with the tools: a run at half the spacing, taken into the list, thinned
    /// to every second waypoint and taken again, then dropped onto the surface. The run ends a quarter
    /// spacing past the last waypoint, halfway to the run's next step, so the tool's running sum cannot
    /// round its way to one step more or less; its count is odd and the thinning keeps the waypoint at
    /// the block's start: the kept ones fall on the layout's spacing, which the build checks.
    /// </summary>
    internal static void LayWaypoints(SceneObject root, SceneObject surface, RoadLayout profile, Waypoint waypoint, float spacing = Road.WaypointSpacing)
    {
        float half = spacing * 0.5f;
        var runStart = surface.AddChild(new SceneObject("WaypointsStart"));
        var runEnd = surface.AddChild(new SceneObject("WaypointsEnd"));
        runEnd.Transform.LocalPosition = new Vector3(0f, 0f, profile.WaypointZ(profile.WaypointCount - 1) + half * 0.5f);

        var points = root.AddChild(new SceneObject("Waypoints"));
        var pointset = points.AddComponent<Pointset>();
        pointset.Startpoint = runStart.Transform;
        pointset.lastpoint = runEnd.Transform;
        pointset.gb = WaypointTemplate;
        pointset.gape = half;
        points.AddComponent<DrawPath>().LineColor = PathColour;
        var setlist = points.AddComponent<Setlist>();
        setlist.current = root;
        setlist.DrowPath = points;
        points.AddComponent<odddestroy>().current = root;

        pointset.start = true;
        pointset.Lay();
        pointset.start = false;
        setlist.setlist = true;
        setlist.Set();
        points.GetComponent<odddestroy>()!.Thin();
        setlist.Set();
        setlist.setlist = false;

        var laid = waypoint.mypoint;
        if (laid.Count != profile.WaypointCount) throw new InvalidOperationException($"Road block '{profile.Name}': {laid.Count} waypoints laid, its layout has {profile.WaypointCount}.");
        for (int i = 0; i < laid.Count; i++)
        {
            var at = laid[i].LocalPosition;
            // The tool adds its spacing up step by step; only a power-of-two spacing lands exactly, so the
            // laid point is checked to be the layout's one and then put exactly on it.
            if (MathF.Abs(at.Z - profile.WaypointZ(i)) > LaidTolerance) throw new InvalidOperationException($"Road block '{profile.Name}': waypoint {i} laid at z {at.Z}, its layout has {profile.WaypointZ(i)}.");
            laid[i].LocalPosition = at with { Y = profile.WaypointY(i), Z = profile.WaypointZ(i) };
        }
    }

    /// <summary>One tilted solid box per straight stretch, so the car rests on the same line it follows.</summary>
    private static void AddSegmentColliders(SceneObject surface, RoadLayout profile)
    {
        int start = 0;
        for (int i = 0; i < profile.WaypointCount; i++)
        {
            // Stretches at the same slope share one box: fewer shapes for the cars to touch one after another.
            if (i + 1 < profile.WaypointCount && SameSlope(profile, i, i + 1)) continue;
            var a = new Vector3(0f, profile.WaypointY(start), profile.WaypointZ(start));
            var b = new Vector3(0f, profile.WaypointY(i + 1), profile.WaypointZ(i + 1));
            var along = b - a;
            float length = along.Length();
            float pitch = -MathF.Atan2(along.Y, along.Z) * 180f / MathF.PI;
            var segment = surface.AddChild(new SceneObject("Segment " + start));
            var up = Vector3.Transform(Vector3.UnitY, EulerMath.FromEuler(pitch, 0f, 0f));
            segment.Transform.LocalPosition = (a + b) * 0.5f - up * (Road.SurfaceThickness * 0.5f);
            segment.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
            var box = segment.AddComponent<BoxCollider>();
            box.Size = new Vector3(Road.HalfWidth * 2f, Road.SurfaceThickness, length + 0.02f);
            start = i + 1;
        }
    }

    private static bool SameSlope(RoadLayout profile, int stretch, int next)
    {
        float Slope(int i) => (profile.WaypointY(i + 1) - profile.WaypointY(i)) / (profile.WaypointZ(i + 1) - profile.WaypointZ(i));
        return MathF.Abs(Slope(stretch) - Slope(next)) < 1e-5f;
    }

    private static void AddDiamondPoints(SceneObject surface, RoadLayout profile, Waypoint waypoint)
    {
        var holder = surface.AddChild(new SceneObject("DiamondPoints"));
        for (int i = 0; i < profile.WaypointCount; i++)
        {
            float z = (profile.WaypointZ(i) + (i + 1 < profile.WaypointCount ? profile.WaypointZ(i + 1) : profile.Length)) * 0.5f;
            foreach (float lane in new[] { WorldGeometry.LeftLane, WorldGeometry.RightLane })
            {
                var point = holder.AddChild(new SceneObject("DiamondPoint"));
                point.Transform.LocalPosition = new Vector3(lane, profile.HeightAt(z) + 0.06f, z);
                waypoint.Dimondgeneratepoint.Add(point.Transform);
            }
        }
    }
}
