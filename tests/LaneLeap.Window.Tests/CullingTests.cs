/*
 * Checks what the renderer leaves out or simplifies, by counting the draw calls and triangles of
 * the last frame against a small scene whose distances are known. Two tests build scenes for fog,
 * far meshes and bounds; others call the visible distance and software GL rules directly, without
 * a window. The last opens windows to see which anti-aliasing mode results. Tests that open a
 * window are skipped where there is no display.
 */
using System.Numerics;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Window.Tests;

public sealed class CullingTests
{
    private const float FogEnd = 60f;

    /// <summary>
    /// The camera stands at z -5, so Near is 10 away, Mid 25, Far 45 and Fogged 70. With fog ending
    /// at 60 the first three are drawn; without fog Fogged is drawn too, which makes four.
    /// </summary>
    [SkippableTheory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void Fog_hides_what_lies_past_its_end_and_far_meshes_stand_in_from_afar(bool fog, int expectedDraws)
    {
        TestWorld.SkipWithoutDisplay();
        var cube = Shapes.Cube("cube", Color.White);
        var farCube = Shapes.Ground("far", 1f, Color.White);
        using var world = new TestWorld((scene, _) =>
        {
            scene.RenderSettings.Fog = fog;
            scene.RenderSettings.FogStart = 10f;
            scene.RenderSettings.FogEnd = FogEnd;
            TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f));
            var solid = new Material("solid", Color.White);
            foreach (var (name, z) in new[] { ("Near", 5f), ("Far", 40f) })
            {
                var detailed = TestWorld.AddMesh(scene, name, cube, solid, new Vector3(0f, 1f, z));
                detailed.FarMesh = farCube;
                // Near at 10 stays below this limit and keeps its cube, while Far at 45 passes it
                // and draws the far mesh.
                detailed.FarDistance = 30f;
            }
            TestWorld.AddMesh(scene, "Mid", cube, solid, new Vector3(0f, 1f, 20f));
            // Inside the camera's far clip (1000) but wholly past the fog's end.
            TestWorld.AddMesh(scene, "Fogged", cube, solid, new Vector3(0f, 1f, FogEnd + 5f));
        });

        var (host, code) = world.Run(frames: 2);

        Assert.Equal(IHost.ExitOk, code);
        Assert.Equal(expectedDraws, host.LastFrameDrawCalls);
        // Exactly one draw, Far's, uses the far mesh, so the others are cubes: two with fog, three
        // without. The triangle sum would show a wrong level even when the number of draws is
        // right.
        int cubes = expectedDraws - 1;
        Assert.Equal(cubes * cube.TriangleCount + farCube.TriangleCount, host.LastFrameTriangles);
    }

    [SkippableFact]
    public void A_piece_changes_level_by_its_wholes_bounds_and_is_culled_by_the_mesh_it_draws()
    {
        TestWorld.SkipWithoutDisplay();
        var cube = Shapes.Cube("cube", Color.White);
        var farQuad = Shapes.Ground("far", 1f, Color.White);
        // A far level lying well ahead of its near mesh, which stands behind the camera.
        var ahead = Shapes.Ground("far ahead", 1f, Color.White);
        // The object using this mesh stands at z -20, so the shift of 25 puts its far level around
        // z 5, in front of the camera at z -5. The positions are edited in place, hence the
        // MarkChanged call before the mesh is drawn.
        for (int i = 0; i < ahead.Positions.Length; i++) ahead.Positions[i] += new Vector3(0f, 0f, 25f);
        ahead.MarkChanged();
        // Starts 65 ahead of the camera, past the far distance of 30, so both pieces must choose
        // their far level whatever their own position says.
        var wholeFarOff = (new Vector3(-0.5f, -0.5f, 60f), new Vector3(0.5f, 0.5f, 61f));
        using var world = new TestWorld((scene, _) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f));
            var solid = new Material("solid", Color.White);
            // Near by its own bounds (10 away), far by its whole's (65 away).
            var piece = TestWorld.AddMesh(scene, "Piece", cube, solid, new Vector3(0f, 1f, 5f));
            piece.FarMesh = farQuad;
            piece.FarDistance = 30f;
            piece.DetailBounds = wholeFarOff;
            // Behind the camera near, in view at its far level.
            var behind = TestWorld.AddMesh(scene, "Behind", cube, solid, new Vector3(0f, 0.5f, -20f));
            behind.FarMesh = ahead;
            behind.FarDistance = 30f;
            behind.DetailBounds = wholeFarOff;
        });

        var (host, code) = world.Run(frames: 2);

        Assert.Equal(IHost.ExitOk, code);
        // Both pieces are drawn, each at its far level, and no cube triangles are counted. Culling
        // Behind by its near mesh would leave one draw; choosing the level by a piece's own bounds
        // would bring a cube back for Piece.
        Assert.Equal(2, host.LastFrameDrawCalls);
        Assert.Equal(farQuad.TriangleCount + ahead.TriangleCount, host.LastFrameTriangles);
    }

    /// <summary>
    /// The nearer of far clip and fog end wins: 38 against 200 gives 38, 500 against 200 gives 200.
    /// Fog switched off, or a fog end of 0, leaves the far clip in force, so an unset fog end
    /// cannot hide the whole scene.
    /// </summary>
    [Fact]
    public void The_far_plane_comes_in_to_the_fog_end_only_while_fog_is_on()
    {
        var camera = new Camera { NearClip = 0.1f, FarClip = 200f };
        var settings = new RenderSettings { Fog = true, FogStart = 5f, FogEnd = 38f };
        Assert.Equal(38f, SceneRenderer.VisibleDistance(camera, settings));
        settings.FogEnd = 500f;
        Assert.Equal(200f, SceneRenderer.VisibleDistance(camera, settings));
        settings.Fog = false;
        Assert.Equal(200f, SceneRenderer.VisibleDistance(camera, settings));
        settings.Fog = true;
        settings.FogEnd = 0f;
        Assert.Equal(200f, SceneRenderer.VisibleDistance(camera, settings));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_gl_is_told_by_its_renderer_name(string? name, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(name));

    [SkippableFact]
    public void Anti_aliasing_defaults_to_off_on_software_gl_and_can_be_forced_on()
    {
        TestWorld.SkipWithoutDisplay();
        using var auto = new TestWorld((scene, _) => TestWorld.AddCamera(scene, Vector3.Zero, Vector3.UnitZ));
        var (autoHost, _) = auto.Run(frames: 1);
        // The renderer name is known only once a window has run, so the skip comes after the first
        // run. On hardware GL the default is not tested here.
        Skip.IfNot(GlRenderer.IsSoftware(autoHost.GlRendererName), $"The display's GL is '{autoHost.GlRendererName}', not software.");
        Assert.False(autoHost.Antialiased);

        using var forced = new TestWorld((scene, _) => TestWorld.AddCamera(scene, Vector3.Zero, Vector3.UnitZ));
        // The host is built by hand because this run needs its own anti-aliasing option; the scene
        // is the same bare camera as before.
        var host = new RaylibHost(forced.Runtime, new RaylibHostOptions { Frames = 1, Vsync = false, Audio = false, Antialiasing = AntialiasingMode.On });
        Assert.Equal(IHost.ExitOk, host.Run());
        Assert.True(host.Antialiased);
    }
}
