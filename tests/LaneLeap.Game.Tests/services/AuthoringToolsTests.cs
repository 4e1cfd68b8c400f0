/*
 * Covers the tools that put waypoints on road blocks and the overlay that shows them. Pointset
 * lays numbered waypoints at a fixed spacing, odddestroy removes every second one, and Setlist
 * takes a block's waypoint list anew. Their tests build small object trees by hand and call the
 * tools' methods directly, with no game running. Two more compare the waypoints made through
 * RoadBlockTemplates with their layouts, and the overlay test steps a whole game and presses a
 * key.
 */
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.Services;

public class AuthoringToolsTests
{
    private static readonly Template Point = new("Point", static () => new SceneObject("Point"));

    private static (SceneObject Tool, Pointset Pointset) Tool(float startZ, float endZ, float gape)
    {
        var tool = new SceneObject("Tool");
        var start = tool.AddChild(new SceneObject("Start"));
        start.Transform.LocalPosition = new Vector3(0f, 0f, startZ);
        var end = tool.AddChild(new SceneObject("End"));
        end.Transform.LocalPosition = new Vector3(0f, 0f, endZ);
        var pointset = tool.AddComponent<Pointset>();
        pointset.Startpoint = start.Transform;
        pointset.lastpoint = end.Transform;
        pointset.gb = Point;
        pointset.gape = gape;
        pointset.start = true;
        return (tool, pointset);
    }

    /// <summary>
    /// Start and End are children of the tool as well, so waypoints are picked out by their name
    /// prefix.
    /// </summary>
    private static List<SceneObject> Laid(SceneObject tool) => tool.Children.Where(c => c.Name.StartsWith(Pointset.WaypointPrefix, StringComparison.Ordinal)).ToList();

    [Fact]
    public void Pointset_lays_waypoints_evenly_along_z_at_the_tools_x_and_y_and_a_second_run_adds_none()
    {
        // The start marker is at 0.5, yet the first waypoint is expected at z 0: the markers give
        // only the length. At the far end of it, z 1.5, none is laid.
        var (tool, pointset) = Tool(startZ: 0.5f, endZ: 2f, gape: 0.5f);
        tool.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);

        pointset.Lay();
        pointset.Lay();

        var laid = Laid(tool);
        // Length is |2| - |0.5| = 1.5: waypoints at z 0, 0.5 and 1.
        Assert.Equal(new[] { "Waypoint--0", "Waypoint--1", "Waypoint--2" }, laid.Select(p => p.Name));
        Assert.Equal(new[] { new Vector3(0.3f, 0.1f, 0f), new Vector3(0.3f, 0.1f, 0.5f), new Vector3(0.3f, 0.1f, 1f) }, laid.Select(p => p.Transform.Position));
        Assert.All(laid, p => Assert.Equal(Quaternion.Identity, p.Transform.Rotation));
        Assert.Equal(3, pointset.i);
    }

    /// <summary>
    /// First a good spacing with the switch off, then the switch on with a zero and a negative
    /// spacing, whose steps would never come to the end.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0f)]
    [InlineData(true, -0.25f)]
    public void Pointset_lays_nothing_while_off_or_without_a_spacing_that_reaches_the_end(bool start, float gape)
    {
        var (tool, pointset) = Tool(0f, 1f, gape);
        pointset.start = start;
        pointset.Lay();
        Assert.Empty(Laid(tool));
    }

    /// <summary>
    /// The tool sits on the Waypoints child but is pointed at the block, whose list starts with the
    /// same objects in the same order as the children.
    /// </summary>
    private static (SceneObject Block, odddestroy Tool) Block(int count)
    {
        var block = new SceneObject("Block");
        var waypoint = block.AddComponent<Waypoint>();
        var points = block.AddChild(new SceneObject("Waypoints"));
        for (int i = 0; i < count; i++) waypoint.mypoint.Add(points.AddChild(new SceneObject("Waypoint--" + i)).Transform);
        var tool = points.AddComponent<odddestroy>();
        tool.current = block;
        return (block, tool);
    }

    private static string[] Alive(SceneObject block) => block.FindChild("Waypoints")!.Children.Select(c => c.Name).ToArray();

    /// <summary>
    /// Six lose 0, 2 and 4; five lose 1 and 3. Choosing the first one to go by whether the count is
    /// even or odd keeps the last waypoint in place, and a single one is not removed.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 1, 3, 5 })]
    [InlineData(5, new[] { 0, 2, 4 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1 })]
    public void Odddestroy_removes_every_second_waypoint_from_the_first_when_even_and_the_second_when_odd(int count, int[] kept)
    {
        var (block, tool) = Block(count);
        // A copy, because Thin takes the removed waypoints out of the list itself and they are
        // needed below to see that they were destroyed.
        var points = block.GetComponent<Waypoint>()!.mypoint.ToList();

        tool.Thin();

        Assert.Equal(kept.Select(i => "Waypoint--" + i), Alive(block));
        for (int i = 0; i < count; i++) Assert.Equal(!kept.Contains(i), points[i].Owner.IsDestroyed);
        Assert.Equal(kept.Select(i => points[i]), block.GetComponent<Waypoint>()!.mypoint);
    }

    [Fact]
    public void Odddestroy_walks_from_the_start_again_on_a_second_run_over_the_same_block()
    {
        var (block, tool) = Block(8);
        var setlist = block.AddComponent<Setlist>();
        setlist.current = block;
        setlist.DrowPath = block.FindChild("Waypoints");
        block.FindChild("Waypoints")!.AddComponent<DrawPath>();
        setlist.setlist = true;

        tool.Thin();
        Assert.Equal(new[] { "Waypoint--1", "Waypoint--3", "Waypoint--5", "Waypoint--7" }, Alive(block));
        // The list left is the kept four: thinned again, with or without taking it anew, it halves again.
        tool.Thin();
        // Positions count, not names: of 1, 3, 5 and 7 the first and third go, which leaves 3 and
        // 7.
        Assert.Equal(new[] { "Waypoint--3", "Waypoint--7" }, Alive(block));
        Assert.Equal(4, tool.l);

        // After the list is taken anew, the two waypoints left, 3 and 7, lose the first.
        setlist.Set();
        tool.Thin();
        Assert.Equal(new[] { "Waypoint--7" }, Alive(block));
        Assert.Equal(2, tool.l);
    }

    [Fact]
    public void Every_road_block_is_authored_with_the_tools_onto_its_layouts_waypoints()
    {
        var templates = RoadBlockTemplates.Create(new WorldMaterials());
        var layouts = new[] { RoadBlockTemplates.Flat, RoadBlockTemplates.Hump, RoadBlockTemplates.Bridge };
        // Templates and layouts are paired by index, so the array above has to keep the order in
        // which Create returns them.
        for (int t = 0; t < templates.Count; t++)
        {
            var block = templates[t].Build(Vector3.Zero, Quaternion.Identity);
            var layout = layouts[t];
            var mypoint = block.GetComponent<Waypoint>()!.mypoint;
            var path = block.GetChild(2).GetComponent<DrawPath>()!;
            path.Rebuild();

            Assert.Equal(3, block.Children.Count);
            Assert.Equal(Enumerable.Range(0, layout.WaypointCount).Select(i => new Vector3(0f, layout.WaypointY(i), layout.WaypointZ(i))), mypoint.Select(p => p.Position));
            Assert.Equal(path.nodes, mypoint);
            // The same waypoints in separate lists, so that a change to one list doesn't reach the
            // other.
            Assert.NotSame(path.nodes, mypoint);
            Assert.All(mypoint, p => Assert.False(p.Owner.IsDestroyed));
        }
        // The pacing the game is tuned for: twelve waypoints a quarter apart on every block.
        Assert.Equal(12, RoadBlockTemplates.Flat.WaypointCount);
        // Counted from 0, the twelfth waypoint is at 11 * 0.25 = 2.75.
        Assert.Equal(2.75f, RoadBlockTemplates.Hump.WaypointZ(11));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.35f)]
    [InlineData(0.4f)]
    public void The_tools_lay_a_blocks_waypoints_exactly_on_its_layout_at_any_spacing(float spacing)
    {
        var waypoints = RoadLayout.Even(SceneTuning.Road.BlockLength, spacing);
        foreach (var layout in new[]
        {
            new RoadLayout("flat", SceneTuning.Road.BlockLength, waypoints, static _ => 0f),
            new RoadLayout("hump", SceneTuning.Road.LongBlockLength, waypoints, static z => 0.06f * MathF.Sin(z)),
        })
        {
            var root = new SceneObject("Block");
            var waypoint = root.AddComponent<Waypoint>();
            RoadBlockTemplates.LayWaypoints(root, root.AddChild(new SceneObject("Surface")), layout, waypoint, spacing);

            // Compared without a tolerance: the layout and the tools have to arrive at the same
            // float for every waypoint, even at spacings such as 0.1 or 0.3 that a float can't
            // hold exactly.
            Assert.Equal(Enumerable.Range(0, layout.WaypointCount).Select(i => new Vector3(0f, layout.WaypointY(i), layout.WaypointZ(i))), waypoint.mypoint.Select(p => p.Position));
        }
    }

    [Fact]
    public void F4_draws_the_active_blocks_paths_with_a_sphere_at_every_waypoint_until_pressed_again()
    {
        using var world = TestGame.Game();
        world.Step();
        var lines = world.Runtime.Rendering.DebugLines;
        Assert.True(lines.Spheres.IsEmpty);

        world.Press(Key.F4);
        var road = world.Manager<Pathgeneration>();
        var active = road.pathlist.Where(b => b.ActiveInHierarchy).Select(b => b.GetComponent<Waypoint>()!.mypoint).ToList();
        Assert.Equal(active.Sum(p => p.Count), lines.Spheres.Length);
        // A path of n waypoints has n - 1 lines, so twelve waypoints give eleven.
        Assert.Equal(active.Sum(p => p.Count - 1), lines.Lines.Length);
        var first = active[0];
        // The colour is read from the drawn sphere itself, so this asks only that the first sphere
        // and the first line share one.
        Assert.Equal(new DebugSphere(first[0].Position, DrawPath.NodeRadius, lines.Spheres[0].Color), lines.Spheres[0]);
        Assert.Equal(new DebugLine(first[0].Position, first[1].Position, lines.Spheres[0].Color), lines.Lines[0]);
        Assert.NotEqual(Color.Clear, lines.Lines[0].Color);
        // Laid again every frame into the same buffers.
        var overlay = world.Manager<PathOverlay>();
        // Calls Update directly, so that only the overlay's own work is metered and not that of
        // whole frames.
        long allocated = world.Do(() =>
        {
            var meter = AllocationMeter.Start();
            for (int frame = 0; frame < 10; frame++) overlay.Update();
            return meter.Bytes;
        });
        Assert.Equal(0, allocated);

        world.Press(Key.F4);
        Assert.True(lines.Spheres.IsEmpty);
        Assert.True(lines.Lines.IsEmpty);
    }
}
