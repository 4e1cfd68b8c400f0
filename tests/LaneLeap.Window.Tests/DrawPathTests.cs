/*
 * Checks two properties of the drawing code with small scenes built by hand: that it stops
 * allocating once warm, and that it picks up changes to a mesh it has already drawn. The first
 * test mixes solid and translucent meshes, a radial image, text and the diagnostics readout, then
 * reads the host's own allocation count. The second recolours a cube part way through the run and
 * reads the centre pixel of a screenshot.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;

namespace LaneLeap.Window.Tests;

public sealed class DrawPathTests : IClassFixture<SharedWindow>
{
    [SkippableFact]
    public void Drawing_allocates_nothing_per_frame_once_warm()
    {
        TestWorld.SkipWithoutDisplay();
        using var world = new TestWorld((scene, runtime) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 2f, -8f), new Vector3(0f, 1f, 0f));
            TestWorld.AddSun(scene, new Vector3(0.2f, -1f, 0.5f));
            var cube = Shapes.Cube("cube", Color.White);
            var checker = new Texture("checker", 2, 2, [255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255]);
            TestWorld.AddMesh(scene, "Solid", cube, new Material("solid", Color.White) { Texture = checker }, new Vector3(-1f, 1f, 0f));
            // Two half-transparent cubes stand at the same x but at different depths, which brings
            // translucent drawing into the measured frames.
            TestWorld.AddMesh(scene, "Glass A", cube, new Material("glass", new Color(1f, 1f, 1f, 0.5f)), new Vector3(1f, 1f, 0f));
            TestWorld.AddMesh(scene, "Glass B", cube, new Material("glass", new Color(1f, 0f, 1f, 0.5f)), new Vector3(1f, 1f, 3f));
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var ring = new SceneObject("Ring");
            canvas.AddChild(ring);
            ring.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f));
            var image = ring.AddComponent<UiImage>();
            // A fill of 0.6 leaves a partial ring, so the measurement takes in the radial shape
            // and not just a plain rectangle.
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = 0.6f;
            image.Texture = checker;
            var label = new SceneObject("Score");
            canvas.AddChild(label);
            label.AddComponent<UiRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 150f));
            label.AddComponent<UiText>();
            label.AddComponent<ScoreTicker>();
        });
        // The readout is switched on so that its own drawing counts towards the allocation total.
        var host = new RaylibHost(world.Runtime, new RaylibHostOptions { Frames = 40, Vsync = false, Audio = false, ShowDiagnostics = true });

        Assert.Equal(IHost.ExitOk, host.Run());

        // Without this, a run that ended early could report zero bytes without having drawn enough
        // frames to mean anything.
        Assert.Equal(40, host.FramesRun);
        Assert.Equal(0, host.DrawAllocatedBytesAfterWarmUp);
    }

    [SkippableFact]
    public void A_mesh_marked_changed_is_drawn_with_its_new_data()
    {
        TestWorld.SkipWithoutDisplay();
        // Held outside the scene setup because the painter's callback needs it later, while frames
        // are running.
        Mesh? mesh = null;
        using var world = new TestWorld((scene, runtime) =>
        {
            TestWorld.AddCamera(scene, new Vector3(0f, 0f, -3f), Vector3.Zero);
            mesh = Shapes.Cube("cube", new Color(0.9f, 0.1f, 0.1f));
            TestWorld.AddMesh(scene, "Cube", mesh, new Material("unlit", Color.White) { Lit = false }, Vector3.Zero);
            scene.CreateObject("Painter").AddComponent<FramePainter>().Paint = frame =>
            {
                // FramePainter counts from 1, so the cube goes through two frames in red before it
                // changes. The new colour must then replace data already in use, not just be there
                // at the first draw.
                if (frame != 3) return;
                // The array is filled in place and the mesh keeps the same reference, so
                // MarkChanged is what announces the new contents.
                Array.Fill(mesh!.Colors, new Color(0.1f, 0.8f, 0.2f));
                mesh.MarkChanged();
            };
        });
        string shot = world.PathFor("repainted.png");

        var (_, code) = world.Run(frames: 6, screenshot: shot);

        Assert.Equal(IHost.ExitOk, code);
        var image = Pixels.Load(shot);
        // The cube sits at the origin where the camera looks, so the centre pixel lands on it.
        // Unlit white material leaves the vertex colour to decide the result.
        Assert.True(Pixels.IsGreen(image[image.Width / 2, image.Height / 2]), $"centre is {image[image.Width / 2, image.Height / 2]}");
    }
}
