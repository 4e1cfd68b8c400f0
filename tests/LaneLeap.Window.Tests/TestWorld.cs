using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Raylib;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Window.Tests;

/// <summary>A kit game with one scene built by the test, run in a real window, and helpers to fill it.</summary>
internal sealed class TestWorld : IDisposable
{
    public static readonly Color Sky = new(0.55f, 0.75f, 0.95f);
    public static readonly Color FogColor = new(0.80f, 0.86f, 0.93f);

    /// <summary>Set to a folder to keep the screenshots for looking at them.</summary>
    private const string KeepOutputVariable = "LANE_LEAP_WINDOW_TEST_OUTPUT";

    private readonly ScratchFolder _folder = new(create: true);
    private readonly string? _keep = Environment.GetEnvironmentVariable(KeepOutputVariable);
    private readonly TestGame _game;

    public TestWorld(Action<Scene, Runtime> build)
    {
        _game = TestGame.Custom((scene, runtime) =>
        {
            runtime.App.ProductName = "Lane Leap window test";
            build(scene, runtime);
        }, dataFolder: _folder.Path);
    }

    public Runtime Runtime => _game.Runtime;
    public GameLog Log => _game.Log;
    public string PathFor(string file) => Path.Combine(string.IsNullOrEmpty(_keep) ? _folder.Path : _keep, file);

    public static void SkipWithoutDisplay() =>
        Skip.IfNot(DisplayCheck.DisplayAvailable, "No display: window tests run under xvfb-run.");

    public (RaylibHost Host, int ExitCode) Run(int frames, string? screenshot = null, int width = 540, int height = 960)
    {
        var host = new RaylibHost(Runtime, WindowRun(frames, width, height, screenshot, photos: false));
        int code = host.Run();
        return (host, code);
    }

    /// <summary>
    /// A run that photographs moments: a fixed 60 Hz clock, and only the photographed frames (and
    /// the last) drawn; the frames between tick as fast as the game runs. With <paramref name="keepInput"/>
    /// the runtime's scripted input stays in place of the window's devices.
    /// </summary>
    public static RaylibHostOptions PhotoRun(int frames, int width = 540, int height = 960, bool keepInput = false) =>
        WindowRun(frames, width, height, screenshot: null, photos: true, keepInput);

    // A silent run in the class's shared window; a photo run also fixes the clock and draws only the pictures.
    private static RaylibHostOptions WindowRun(int frames, int width, int height, string? screenshot, bool photos, bool keepInput = false) => new()
    {
        Frames = frames,
        ScreenshotPath = screenshot,
        WindowWidth = width,
        WindowHeight = height,
        Vsync = false,
        Audio = false,
        FrameSeconds = photos ? HeadlessHost.DefaultFrameSeconds : null,
        DrawOnlyForScreenshots = photos,
        LeaveWindowOpen = true,
        KeepRuntimeInput = keepInput,
    };

    public static SceneObject AddCamera(Scene scene, Vector3 position, Vector3 lookAt)
    {
        var obj = scene.CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.FieldOfView = 60f;
        return obj;
    }

    public static void AddSun(Scene scene, Vector3 direction)
    {
        var obj = scene.CreateObject("Sun");
        obj.Transform.LookAt(Vector3.Normalize(direction));
        obj.AddComponent<DirectionalLight>().Intensity = 0.9f;
    }

    public static MeshRenderer AddMesh(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }
}
