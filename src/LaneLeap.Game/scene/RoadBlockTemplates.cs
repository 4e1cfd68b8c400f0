using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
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
    public const string RoadTag = "road";

    public static readonly RoadProfile Flat = new("flat", Road.BlockLength, Road.WaypointSpacing, static _ => 0f);

    public static readonly RoadProfile Hump = new("hump", Road.BlockLength, Road.WaypointSpacing,
        static z => Road.HumpHeight * MathF.Pow(MathF.Sin(MathF.PI * z / Road.BlockLength), 2));

    public static readonly RoadProfile Bridge = new("bridge", Road.BlockLength, Road.WaypointSpacing,
        static z => Road.BridgeRise * MathF.Sin(MathF.PI * z / Road.BlockLength));

    public static List<Template> Create(RoadMaterials materials)
    {
        return new List<Template>
        {
            Create("RoadBlock0", Flat, materials),
            Create("RoadBlock1", Hump, materials),
            Create("RoadBlock2", Bridge, materials),
        };
    }

    public static Template Create(string name, RoadProfile profile, RoadMaterials materials)
    {
        var surfaceMesh = BuildSurface(profile, Color.White).Build(name + " surface");
        var markingMesh = BuildMarkings(profile).Build(name + " markings");
        var groundMesh = new MeshBuilder()
            .Ground(-Road.GroundHalfWidth, -Road.HalfWidth - 0.02f, 0f, profile.Length, -0.01f, Color.White)
            .Ground(Road.HalfWidth + 0.02f, Road.GroundHalfWidth, 0f, profile.Length, -0.01f, Color.White)
            .Build(name + " ground");
        return new Template(name, () => Build(name, profile, surfaceMesh, markingMesh, groundMesh, materials));
    }

    private static SceneObject Build(string name, RoadProfile profile, Mesh surfaceMesh, Mesh markingMesh, Mesh groundMesh, RoadMaterials materials)
    {
        var root = new SceneObject(name) { Tag = RoadTag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, Road.TriggerHeight * 0.5f, profile.Length * 0.5f);
        trigger.Size = new Vector3(Road.HalfWidth * 2f + 0.2f, Road.TriggerHeight, profile.Length);
        var waypoint = root.AddComponent<Waypoint>();
        waypoint.Dimongenerateratio = Road.DiamondsPerBlock;

        var surface = root.AddChild(new SceneObject("Surface"));
        AddRenderer(surface, "Asphalt", surfaceMesh, materials.Asphalt);
        AddRenderer(surface, "Markings", markingMesh, materials.Markings);
        AddRenderer(surface, "Ground", groundMesh, materials.Ground);
        AddSegmentColliders(surface, profile);
        AddDiamondPoints(surface, profile, waypoint);

        var end = root.AddChild(new SceneObject("End"));
        end.Transform.LocalPosition = new Vector3(0f, 0f, profile.Length);

        var points = root.AddChild(new SceneObject("Waypoints"));
        for (int i = 0; i < profile.WaypointCount; i++)
        {
            var point = points.AddChild(new SceneObject("Waypoint--" + i));
            point.Transform.LocalPosition = new Vector3(0f, profile.WaypointY(i), profile.WaypointZ(i));
            waypoint.mypoint.Add(point.Transform);
        }
        return root;
    }

    private static void AddRenderer(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var obj = parent.AddChild(new SceneObject(name));
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>One tilted solid box per straight stretch, so the car rests on the same line it follows.</summary>
    private static void AddSegmentColliders(SceneObject surface, RoadProfile profile)
    {
        for (int i = 0; i < profile.WaypointCount; i++)
        {
            var a = new Vector3(0f, profile.WaypointY(i), profile.WaypointZ(i));
            var b = new Vector3(0f, profile.WaypointY(i + 1), profile.WaypointZ(i + 1));
            var along = b - a;
            float length = along.Length();
            float pitch = -MathF.Atan2(along.Y, along.Z) * 180f / MathF.PI;
            var segment = surface.AddChild(new SceneObject("Segment " + i));
            var up = Vector3.Transform(Vector3.UnitY, EulerMath.FromEuler(pitch, 0f, 0f));
            segment.Transform.LocalPosition = (a + b) * 0.5f - up * (Road.SurfaceThickness * 0.5f);
            segment.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
            var box = segment.AddComponent<BoxCollider>();
            box.Size = new Vector3(Road.HalfWidth * 2f, Road.SurfaceThickness, length + 0.02f);
        }
    }

    private static void AddDiamondPoints(SceneObject surface, RoadProfile profile, Waypoint waypoint)
    {
        var holder = surface.AddChild(new SceneObject("DiamondPoints"));
        for (int i = 0; i < profile.WaypointCount; i++)
        {
            float z = profile.WaypointZ(i) + profile.Spacing * 0.5f;
            foreach (float lane in new[] { -Road.LaneOffset, Road.LaneOffset })
            {
                var point = holder.AddChild(new SceneObject("DiamondPoint"));
                point.Transform.LocalPosition = new Vector3(lane, profile.HeightAt(z) + 0.06f, z);
                waypoint.Dimondgeneratepoint.Add(point.Transform);
            }
        }
    }

    private static MeshBuilder BuildSurface(RoadProfile profile, Color asphalt)
    {
        var mb = new MeshBuilder();
        int steps = profile.WaypointCount;
        float w = Road.HalfWidth;
        for (int i = 0; i < steps; i++)
        {
            float z0 = profile.WaypointZ(i), z1 = profile.WaypointZ(i + 1);
            float y0 = profile.WaypointY(i), y1 = profile.WaypointY(i + 1);
            var up = Vector3.Normalize(new Vector3(0f, z1 - z0, -(y1 - y0)));
            mb.Quad(new Vector3(-w, y0, z0), new Vector3(w, y0, z0), new Vector3(w, y1, z1), new Vector3(-w, y1, z1), up, asphalt);
            float d = Road.SurfaceThickness;
            mb.Quad(new Vector3(-w, y0, z0), new Vector3(-w, y0 - d, z0), new Vector3(-w, y1 - d, z1), new Vector3(-w, y1, z1), -Vector3.UnitX, Road.Kerb);
            mb.Quad(new Vector3(w, y0, z0), new Vector3(w, y0 - d, z0), new Vector3(w, y1 - d, z1), new Vector3(w, y1, z1), Vector3.UnitX, Road.Kerb);
        }
        return mb;
    }

    private static MeshBuilder BuildMarkings(RoadProfile profile)
    {
        var mb = new MeshBuilder();
        const float lift = 0.003f, half = 0.006f, dash = 0.6f, gap = 0.6f;
        for (float z = 0f; z < profile.Length - 0.01f; z += dash + gap)
            Strip(mb, profile, 0f, half, z, MathF.Min(z + dash, profile.Length), lift);
        for (float z = 0f; z < profile.Length - 0.01f; z += profile.Spacing)
        {
            float z1 = MathF.Min(z + profile.Spacing, profile.Length);
            Strip(mb, profile, -Road.HalfWidth + 0.02f, half, z, z1, lift);
            Strip(mb, profile, Road.HalfWidth - 0.02f, half, z, z1, lift);
        }
        return mb;
    }

    private static void Strip(MeshBuilder mb, RoadProfile profile, float x, float half, float z0, float z1, float lift)
    {
        float y0 = profile.HeightAt(z0) + lift, y1 = profile.HeightAt(z1) + lift;
        mb.Quad(new Vector3(x - half, y0, z0), new Vector3(x + half, y0, z0), new Vector3(x + half, y1, z1), new Vector3(x - half, y1, z1), Vector3.UnitY, Color.White);
    }
}
