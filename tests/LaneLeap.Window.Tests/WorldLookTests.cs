/*
 * Renders small scenes through a real window and judges the look by sampling a few pixels of a
 * saved screenshot. Each test skips without a display, describes its scene in a callback to
 * TestWorld, runs two frames, and checks the exit code before loading the image, so a failed run
 * shows up as such. Expectations are loose thresholds on summed or per-channel byte values, not
 * exact colours. Sample positions are tied to the camera set up in the same test, so moving a
 * camera means reworking them.
 */
using System.Numerics;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Window.Tests;

public sealed class WorldLookTests
{
    [SkippableFact]
    public void A_blob_shadow_darkens_the_ground_most_in_its_middle_and_fades_at_its_rim()
    {
        TestWorld.SkipWithoutDisplay();
        var ground = new Color(0.4f, 0.7f, 0.3f);
        using var world = new TestWorld((scene, _) =>
        {
            scene.RenderSettings.Fog = false;
            // The tiny z offset keeps the downward view from being exactly vertical.
            TestWorld.AddCamera(scene, new Vector3(0f, 6f, -0.01f), Vector3.Zero);
            TestWorld.AddSun(scene, new Vector3(0f, -1f, 0f));
            TestWorld.AddMesh(scene, "Ground", Shapes.Ground("ground", 40f, ground), new Material("ground", Color.White), Vector3.Zero);
            // Raised by 0.01 so the shadow does not share a plane with the ground.
            TestWorld.AddMesh(scene, "Shadow", ShadowArt.Blob(), new ArtMaterials().Shadow, new Vector3(0f, 0.01f, 0f), new Vector3(2f, 1f, 2f));
        });
        string shot = world.PathFor("shadow.png");

        var (_, code) = world.Run(frames: 2, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        int cx = image.Width / 2, cy = image.Height / 2;
        var centre = image[cx, cy];
        // A third of the height is about 2.3 world units at distance 6, just past the shadow's
        // radius of 2.
        var outside = image[cx, cy + image.Height / 3];
        // Half way out from the core to the rim (radius 2 spans about 2/6 of the height at 60 degrees).
        int rimStep = (int)(image.Height / (2 * MathF.Tan(MathF.PI / 6f) * 6f) * 1.6f);
        // At 720 rows one unit is about 104 pixels, so 1.6 units gives a step of 166.
        var fading = image[cx + rimStep, cy];
        Assert.True(Brightness(centre) < Brightness(outside) * 0.65f, $"shadow middle {centre} against ground {outside}");
        Assert.InRange(Brightness(fading), Brightness(centre) + 5, Brightness(outside) - 5);
    }

    [SkippableFact]
    public void The_sky_rises_from_the_fog_colour_at_the_horizon_with_the_sun_where_it_is_set()
    {
        TestWorld.SkipWithoutDisplay();
        var sun = Vector3.Normalize(new Vector3(0.3f, 0.2f, 1f));
        using var world = new TestWorld((scene, _) =>
        {
            var settings = scene.RenderSettings;
            settings.FogColor = TestWorld.FogColor;
            settings.Sky = true;
            settings.SunDirection = sun;
            settings.SunColor = new Color(1f, 0.95f, 0.6f);
            settings.HillHeight = 0.05f;
            // Level, looking along +z: the horizon is the middle row.
            TestWorld.AddCamera(scene, new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 10f));
        });
        string shot = world.PathFor("sky.png");

        var (_, code) = world.Run(frames: 2, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        var camera = world.Runtime.Rendering.MainCamera!;
        var zenith = Bytes(TestWorld.Sky);
        var fog = Bytes(TestWorld.FogColor);
        // Column 5 lies at the far left, away from the sun on the right.
        Assert.True(Pixels.Distance(image[5, 2], zenith) < 20, $"top of the sky {image[5, 2]}, background {zenith}");
        Assert.True(Pixels.Distance(image[5, image.Height / 2 + 20], fog) < 12, $"below the horizon {image[5, image.Height / 2 + 20]}, fog {fog}");
        var atSun = camera.WorldToScreenPoint(camera.Transform.Position + sun * 50f, image.Width, image.Height);
        Assert.True(atSun.X > image.Width / 2f, "the sun is set to the right");
        // Screen points count y upwards from the bottom while image rows count down from the top,
        // hence the flip.
        var sunPixel = image[(int)atSun.X, image.Height - 1 - (int)atSun.Y];
        // The sun colour in bytes is about 255, 242, 153, so low blue tells the disc from a white
        // glare.
        Assert.True(sunPixel.R > 240 && sunPixel.G > 230 && sunPixel.B < 200, $"the sun's disc shows {sunPixel}");
        // Hills stand just above the horizon, darker than the haze there.
        var hill = image[5, image.Height / 2 - 4];
        Assert.True(Brightness(hill) < Brightness(fog) - 15, $"hill {hill} against haze {fog}");
    }

    private static (int R, int G, int B) Bytes(Color c) => ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    /// <summary>
    /// Unweighted channel sum from 0 to 765, so a margin of 15 averages 5 per channel.
    /// </summary>
    private static int Brightness((int R, int G, int B) p) => p.R + p.G + p.B;
}
