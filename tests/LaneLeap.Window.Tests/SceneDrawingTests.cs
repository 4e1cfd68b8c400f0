/*
 * Draws small hand-built scenes in a real window and checks the result by pixel colour and by the
 * host's draw counters. Each test fills a TestWorld through a callback and runs it for two or
 * three frames; those that look at pixels then load the screenshot. Expected positions come from
 * the engine's own camera projection, so a disagreement between that model and the drawn picture
 * fails a test. The class fixture lets the runs share one window.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

public sealed class SceneDrawingTests : IClassFixture<SharedWindow>
{
    private static readonly Vector3 RedCenter = new(2.5f, 1f, 0f);
    private static readonly Vector3 BlueCenter = new(-2.5f, 1f, 0f);

    private static void BuildCubesOnFoggyGround(Scene scene, Runtime runtime)
    {
        var settings = scene.RenderSettings;
        // The cubes lie 14 to 15 units from the camera, a little past the fog start, so they keep
        // their colours. The ground reaches 200 units from the origin, far beyond the fog end at
        // 60.
        settings.Fog = true;
        settings.FogColor = TestWorld.FogColor;
        settings.FogStart = 10f;
        settings.FogEnd = 60f;
        // Off-centre and turned a little, so a wrongly mapped camera moves the cubes on screen.
        TestWorld.AddCamera(scene, new Vector3(2.5f, 4f, -14f), new Vector3(1f, 1f, 0f));
        TestWorld.AddSun(scene, new Vector3(0.3f, -1f, 0.6f));
        // Both materials are white, so the colours seen come from the mesh vertices.
        var white = new Material("ground", Color.White);
        TestWorld.AddMesh(scene, "Ground", Shapes.Ground("ground", 400f, new Color(0.35f, 0.55f, 0.3f)), white, Vector3.Zero);
        var plain = new Material("plain", Color.White);
        TestWorld.AddMesh(scene, "Red", Shapes.Cube("red", new Color(0.9f, 0.1f, 0.1f)), plain, RedCenter, new Vector3(2f));
        TestWorld.AddMesh(scene, "Blue", Shapes.Cube("blue", new Color(0.1f, 0.2f, 0.9f)), plain, BlueCenter, new Vector3(2f));
    }

    [SkippableFact]
    public void Cubes_appear_on_their_own_side_over_a_ground_fading_into_fog()
    {
        TestWorld.SkipWithoutDisplay();
        using var world = new TestWorld(BuildCubesOnFoggyGround);
        string shot = world.PathFor("cubes.png");

        var (host, code) = world.Run(frames: 3, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        // This is the default size of TestWorld.Run, which the call above leaves unchanged.
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColors() > 5, "the frame is nearly uniform");
        // The camera looks along +z with +x on its right, so red belongs in the right half and
        // blue in the left. Requiring zero pixels in the wrong half catches a mirrored picture,
        // which a count of the right half alone would not explain.
        int half = image.Width / 2;
        int redRight = image.Count(half, 0, image.Width, image.Height, Pixels.IsRed);
        int redLeft = image.Count(0, 0, half, image.Height, Pixels.IsRed);
        int blueLeft = image.Count(0, 0, half, image.Height, Pixels.IsBlue);
        int blueRight = image.Count(half, 0, image.Width, image.Height, Pixels.IsBlue);
        Assert.True(redRight > 2000 && redLeft == 0, $"red cube at +x: {redRight} px right, {redLeft} px left");
        Assert.True(blueLeft > 2000 && blueRight == 0, $"blue cube at -x: {blueLeft} px left, {blueRight} px right");
        // Where the engine's own camera model puts each cube's centre, the window shows that cube.
        var camera = world.Runtime.Rendering.MainCamera!;
        foreach (var (center, isColor, name) in new[] { (RedCenter, (Func<(int, int, int), bool>)Pixels.IsRed, "red"), (BlueCenter, Pixels.IsBlue, "blue") })
        {
            // The centre is inside the cube, but the line of sight to it meets the cube's surface
            // first, so that pixel must show the cube's colour.
            var screen = camera.WorldToScreenPoint(center, image.Width, image.Height);
            Assert.InRange(screen.X, 0f, image.Width - 1f);
            Assert.InRange(screen.Y, 0f, image.Height - 1f);
            // Screen points count y from the bottom and image rows from the top: at height 960, y
            // = 0 is row 959. The range checks above keep both indices inside the picture.
            var pixel = image[(int)screen.X, image.Height - 1 - (int)screen.Y];
            Assert.True(isColor(pixel), $"{name} cube centre projects to ({screen.X:F0}, {screen.Y:F0}) where the frame shows {pixel}");
        }

        // The ground faces up: drawn at the bottom (not culled as a back face), fogged near the horizon.
        var near = image[half, image.Height - 5];
        // FogColor in bytes: 0.80, 0.86 and 0.93 times 255 give 204, 219 and 237.
        var fog = (R: 204, G: 219, B: 237);
        Assert.True(Pixels.Distance(near, fog) > 120, $"near ground {near} should keep its own colour");
        // The middle column passes between the two cubes, so the first change of colour down it is
        // the ground.
        int horizon = FindHorizon(image, half);
        Assert.True(horizon > 0, "no ground below the sky");
        // Two rows below the change, the sample is past the edge itself but still on very distant
        // ground.
        Assert.True(Pixels.Distance(image[half, horizon + 2], fog) < 30, $"distant ground {image[half, horizon + 2]} should be fog-coloured");
        // One draw each for the ground, the red cube and the blue cube.
        Assert.Equal(3, host.LastFrameDrawCalls);
    }

    [SkippableFact]
    public void Below_the_horizon_an_empty_world_shows_the_sky_haze_in_the_fog_colour()
    {
        TestWorld.SkipWithoutDisplay();
        // Nothing but the sky, looking down past the horizon: the cells wholly below it are never drawn.
        using var world = new TestWorld((scene, runtime) =>
        {
            scene.RenderSettings.Sky = true;
            scene.RenderSettings.FogColor = TestWorld.FogColor;
            // Dropping 5 over 10 forward tilts the view down about 27 degrees, which puts the
            // horizon in the upper part of the frame.
            var camera = TestWorld.AddCamera(scene, new Vector3(0f, 5f, 0f), new Vector3(0f, 0f, 10f));
            // This blue is about 430 from the fog colour by Pixels.Distance, so a background
            // showing through below the horizon cannot pass for haze.
            camera.GetComponent<Camera>()!.BackgroundColor = new Color(0.1f, 0.2f, 0.6f);
        });
        string shot = world.PathFor("haze.png");

        var (_, code) = world.Run(frames: 3, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        var fog = (R: 204, G: 219, B: 237);
        // Row 20 is above the horizon. Without this check, a frame filled with plain fog colour
        // would pass the loop below.
        Assert.True(Pixels.Distance(image[image.Width / 2, 20], fog) > 20, $"the sky overhead {image[image.Width / 2, 20]} should not be haze");
        foreach (var (x, y) in new[] { (5, image.Height - 5), (image.Width / 2, image.Height - 5), (image.Width - 5, image.Height * 3 / 4) })
            Assert.True(Pixels.Distance(image[x, y], fog) < 4, $"below the horizon ({x}, {y}) shows {image[x, y]}, not the haze {fog}");
    }

    /// <summary>The first row from the top, in one column, where the sky colour ends.</summary>
    private static int FindHorizon(Pixels image, int x)
    {
        // The top pixel is the reference, so the column must start in the sky. TestWorld's sky,
        // about (140, 191, 242), is 97 from the fog colour, well over the limit of 6. A column
        // with no such change gives -1, which the caller rejects.
        var sky = image[x, 0];
        for (int y = 1; y < image.Height; y++)
            if (Pixels.Distance(image[x, y], sky) > 6) return y;
        return -1;
    }

    [SkippableFact]
    public void Every_kind_of_surface_has_a_world_program_that_compiles_and_draws_its_colour()
    {
        TestWorld.SkipWithoutDisplay();
        // A single red texel gives the same sample at any texture coordinate, so a white textured
        // cube must come out red.
        var red = new Texture("red", 1, 1, [255, 0, 0, 255]);
        // Flat and lit, plain and textured, lit with a rim, and part-tinted: each kind draws with its own program.
        var partTinted = new Material("part-tinted", new Color(1f, 0f, 0f)) { PartTinted = true };
        // Each entry pairs a material and a place with the colour expected there. The unlit
        // entries use tight limits, above 250 or below 5, because no shading alters them; the lit
        // ones use the looser predicates.
        var kinds = new (string Name, Material Material, Vector3 At, Func<(int R, int G, int B), bool> Looks)[]
        {
            // The colour tints vertices of alpha 1; those of alpha 0 keep their own (white) colour.
            ("part-tinted, tinted", partTinted, new Vector3(-1.4f, -1.4f, 0f), Pixels.IsRed),
            ("part-tinted, own colour", partTinted, new Vector3(1.4f, -1.4f, 0f), Pixels.IsWhite),
            ("flat", new Material("flat", Color.White) { Lit = false }, new Vector3(-1.2f, 3.4f, 0f), p => p.R > 250 && p.G > 250 && p.B > 250),
            ("flat textured", new Material("flat textured", Color.White) { Lit = false, Texture = red }, new Vector3(1.2f, 3.4f, 0f), p => p.R > 250 && p.G < 5 && p.B < 5),
            ("lit", new Material("lit", Color.White), new Vector3(-1.2f, 1f, 0f), Pixels.IsWhite),
            ("lit textured", new Material("lit textured", Color.White) { Texture = red }, new Vector3(1.2f, 1f, 0f), Pixels.IsRed),
            ("lit rim", new Material("lit rim", Color.White) { Rim = 0.5f }, new Vector3(0f, -1.4f, 0f), Pixels.IsWhite),
        };
        using var world = new TestWorld((scene, runtime) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 1f, -9f), new Vector3(0f, 1f, 0f));
            TestWorld.AddSun(scene, new Vector3(0.3f, -1f, 0.6f));
            var cube = Shapes.Cube("cube", Color.White);
            // Vertex alpha 0 here marks the part that keeps its own colour. The loop picks this
            // mesh by the end of the entry's name, so renaming that entry changes what is drawn.
            var ownColour = Shapes.Cube("own colour", new Color(1f, 1f, 1f, 0f));
            foreach (var kind in kinds) TestWorld.AddMesh(scene, kind.Name, kind.Name.EndsWith("own colour", StringComparison.Ordinal) ? ownColour : cube, kind.Material, kind.At);
        });
        string shot = world.PathFor("kinds.png");

        var (host, code) = world.Run(frames: 3, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        Assert.Equal(0, world.Log.WarningCount);
        // Seven entries, seven draws: the two part-tinted cubes share a material but still count
        // separately.
        Assert.Equal(kinds.Length, host.LastFrameDrawCalls);
        var image = Pixels.Load(shot);
        var camera = world.Runtime.Rendering.MainCamera!;
        foreach (var kind in kinds)
        {
            // The unscaled cube reaches 0.5 from its centre, so this point is the middle of the
            // face turned towards the camera at z = -9.
            var screen = camera.WorldToScreenPoint(kind.At - new Vector3(0f, 0f, 0.5f), image.Width, image.Height);
            var pixel = image[(int)screen.X, image.Height - 1 - (int)screen.Y];
            Assert.True(kind.Looks(pixel), $"{kind.Name} drew {pixel}");
        }
    }

    [SkippableFact]
    public void Draw_calls_count_only_renderers_in_view()
    {
        TestWorld.SkipWithoutDisplay();
        using var world = new TestWorld((scene, runtime) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 2f, -10f), new Vector3(0f, 1f, 0f));
            TestWorld.AddSun(scene, new Vector3(0f, -1f, 1f));
            var cube = Shapes.Cube("cube", Color.White);
            var solid = new Material("solid", new Color(0.8f, 0.8f, 0.8f));
            var glass = new Material("glass", new Color(0.3f, 0.6f, 1f, 0.5f));
            TestWorld.AddMesh(scene, "A", cube, solid, new Vector3(-2f, 1f, 0f));
            TestWorld.AddMesh(scene, "B", cube, solid, new Vector3(0f, 1f, 0f));
            TestWorld.AddMesh(scene, "Glass", cube, glass, new Vector3(2f, 1f, -2f));
            // The camera stands at z = -10 and looks towards +z, so this cube is behind it.
            TestWorld.AddMesh(scene, "Behind", cube, solid, new Vector3(0f, 1f, -30f));
            TestWorld.AddMesh(scene, "Beyond far clip", cube, solid, new Vector3(0f, 1f, 2000f));
            // It stands among the visible cubes, so being disabled is the one thing that keeps it
            // out of the counts. The next object does the same for a missing mesh.
            TestWorld.AddMesh(scene, "Off", cube, solid, new Vector3(1f, 1f, 0f)).Enabled = false;
            TestWorld.AddMesh(scene, "No mesh", cube, solid, Vector3.Zero).Mesh = null;
        });

        var (host, code) = world.Run(frames: 2);

        Assert.Equal(IHost.ExitOk, code);
        // A, B and Glass are drawn. A and B share mesh and material yet count as two.
        Assert.Equal(3, host.LastFrameDrawCalls);
        // The renderer count adds the cubes behind the camera and beyond the far clip to those
        // three. The disabled renderer and the one without a mesh are left out.
        Assert.Equal(5, host.LastFrameRenderers);
    }
}
