using System.Diagnostics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Hosting;
using LaneLeap.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Runs a runtime in a real window: each frame it reports the window size to the game, ticks it,
/// draws the 3D view and the interface over it, and saves any screenshots asked for. Losing focus
/// pauses the game as the application's pause; the close button quits it.
/// </summary>
public sealed class RaylibHost : IHost
{
    public const int ExitNoDisplay = 3;

    private const int WarmUpFrames = 5;
    private static readonly TimeSpan PreloadBudget = TimeSpan.FromMilliseconds(6);
    private static readonly TimeSpan DrawCallLogInterval = TimeSpan.FromSeconds(10);

    private readonly Runtime _runtime;
    private readonly RaylibHostOptions _options;
    private readonly RaylibInputSource _input = new();
    private readonly DiagnosticsOverlay _overlay = new();
    private readonly DesktopSettingsFile _settings;
    private readonly LaneLeap.Engine.Time.FPSControler _meter = new();
    private WindowPlacement? _windowed;
    private WindowResources? _resources;
    private RaylibAudioBackend? _audio;
    private IInputSource? _previousInput;
    private bool _focusSeen;
    private bool _paused;
    private int _appliedFrameRate = int.MinValue;
    private double _nextDrawCallLog;
    private long _lastFrameStamp;
    // A window left open for the next run keeps what it was opened with.
    private static bool _openWindowAntialiased;
    private static string? _openWindowRenderer;

    public RaylibHost(Runtime runtime, RaylibHostOptions? options = null)
    {
        _runtime = runtime;
        _options = options ?? new RaylibHostOptions();
        _overlay.Visible = _options.ShowDiagnostics;
        _settings = new DesktopSettingsFile(runtime.DataPath, runtime.Log);
    }

    /// <summary>Draw calls of the last drawn frame: one per mesh drawn.</summary>
    public int LastFrameDrawCalls { get; private set; }
    /// <summary>Renderers that could draw in the last frame (enabled, with mesh and material), before culling.</summary>
    public int LastFrameRenderers { get; private set; }
    /// <summary>Triangles the 3D view drew in the last frame, after culling.</summary>
    public int LastFrameTriangles { get; private set; }
    /// <summary>Whether the window got four-sample anti-aliasing.</summary>
    public bool Antialiased { get; private set; }
    /// <summary>The GL driver's name, once the window is open (null where the GL library cannot be asked).</summary>
    public string? GlRendererName { get; private set; }
    public int FramesRun { get; private set; }
    public int FramesDrawn { get; private set; }

    /// <summary>Where the F3 overlay was drawn in the last frame, in window pixels (y down); empty while hidden.</summary>
    internal LaneLeap.Engine.UI.RectF DiagnosticsBounds => _overlay.Bounds;

    /// <summary>Bytes the draw path allocated after the first few frames (which upload and cache); should stay 0.</summary>
    internal long DrawAllocatedBytesAfterWarmUp { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; returns the exit code.</summary>
    public static int Run(Runtime runtime, RaylibHostOptions options) => new RaylibHost(runtime, options).Run();

    public int Run()
    {
        if (!ReuseOpenWindow() && !Open()) return ExitNoDisplay;
        try
        {
            Attach();
            Loop();
            _runtime.Quit();
        }
        finally
        {
            Detach();
        }
        return IHost.ExitOk;
    }

    /// <summary>Closes a window a run left open; nothing when none is.</summary>
    public static void CloseLeftOpenWindow()
    {
        if (IsWindowReady()) CloseWindow();
    }

    private bool ReuseOpenWindow()
    {
        if (!IsWindowReady()) return false;
        if (_options.LeaveWindowOpen && GetScreenWidth() == _options.WindowWidth && GetScreenHeight() == _options.WindowHeight
            && _options.Antialiasing != (_openWindowAntialiased ? AntialiasingMode.Off : AntialiasingMode.On))
        {
            Antialiased = _openWindowAntialiased;
            GlRendererName = _openWindowRenderer;
            return true;
        }
        CloseWindow();
        return false;
    }

    private bool Open()
    {
        var problem = DisplayCheck.Open(out var display);
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        RaylibLog.Quiet();
        bool opened;
        using (display) opened = OpenWindow();
        if (!opened) Console.Error.WriteLine("Cannot open a window: the display did not accept one. Use --headless, or run under xvfb-run.");
        return opened;
    }

    private bool OpenWindow()
    {
        bool wantAntialiasing = _options.Antialiasing == AntialiasingMode.On;
        if (!OpenWindow(wantAntialiasing)) return false;
        GlRendererName = _openWindowRenderer = GlRenderer.Name();
        if (_options.Antialiasing == AntialiasingMode.Auto && !GlRenderer.IsSoftware(GlRendererName))
        {
            // The sample count is fixed when the window opens, so a graphics card gets a second window.
            CloseWindow();
            if (!OpenWindow(true) && !OpenWindow(false)) return false;
        }
        return true;
    }

    private bool OpenWindow(bool antialiasing)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Vsync && !_options.Uncapped) flags |= ConfigFlags.VSyncHint;
        if (antialiasing) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(_options.WindowWidth, _options.WindowHeight, _runtime.App.ProductName);
        Antialiased = _openWindowAntialiased = antialiasing;
        if (!IsWindowReady()) return false;
        if (_options.DesktopWindow) SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        if (_options.DesktopWindow && _settings.LoadWindow() is { } remembered) Place(remembered);
        else if (_options.FitToMonitor) FitToMonitor();
        return true;
    }

    // A portrait window taller than a laptop's screen opens smaller, in the same shape, centred.
    private void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        var (width, height) = WindowFit.Fit(_options.WindowWidth, _options.WindowHeight, monitorWidth, monitorHeight);
        if (width == _options.WindowWidth && height == _options.WindowHeight) return;
        SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    private void Attach()
    {
        // Esc pauses the game; only the close button closes the window.
        SetExitKey(KeyboardKey.Null);
        DisplayLoss.Watch(_runtime);
        _resources = new WindowResources(_runtime.Log, _options, GlRenderer.IsSoftware(GlRendererName));
        DriverWarmUp.Run();
        _runtime.Log.Info($"GL renderer {GlRendererName ?? "unknown"}; anti-aliasing {(Antialiased ? "on" : "off")}.");
        // The window may open in fullscreen (as the player left it): the game's switch starts from what is shown.
        _runtime.App.Fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        _previousInput = _runtime.Input.Source;
        if (!_options.KeepRuntimeInput) _runtime.Input.Source = _input;
        if (_options.Audio && _runtime.Audio is SilentAudioBackend silent) AttachAudio(silent);
    }

    private void AttachAudio(SilentAudioBackend silent)
    {
        _audio = RaylibAudioBackend.TryCreate(_runtime.Log);
        if (_audio is null) return;
        // Loops the game started before the window opened carry on audibly.
        var playing = AudioSources.Collect(_runtime);
        _runtime.Audio = _audio;
        foreach (var source in playing)
            if (silent.IsPlaying(source)) _audio.Play(source);
    }

    private void Loop()
    {
        while (true)
        {
            bool closing = WindowShouldClose();
            bool stop = closing || LimitReached;
            FollowFocus();
            FollowWindow();
            if (!stop)
            {
                _runtime.Tick(_options.FrameSeconds ?? GetFrameTime());
                FramesRun++;
            }
            _audio?.Update();
            bool last = stop || LimitReached || _runtime.App.QuitRequested;
            if (last || !_options.DrawOnlyForScreenshots || _runtime.App.ScreenshotRequested) DrawFrame(last);
            else PollInputEvents();
            if (last) return;
        }
    }

    private bool LimitReached => _options.Frames is int limit && FramesRun >= limit;

    private void FollowFocus()
    {
        bool focused = IsWindowFocused();
        // A window that never had focus (a bare virtual display) has none to lose.
        if (focused) _focusSeen = true;
        if (!_focusSeen || focused != _paused) return;
        _paused = !focused;
        _runtime.Pause(_paused);
    }

    private void FollowWindow()
    {
        var app = _runtime.App;
        bool fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (IsKeyPressed(KeyboardKey.F11)) app.Fullscreen = !fullscreen;
        if (app.Fullscreen != fullscreen)
        {
            ToggleFullscreenWindow();
            // What the window really did, so a monitor that refuses is not asked again every frame.
            app.Fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            var position = GetWindowPosition();
            _windowed = new WindowPlacement(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, false);
        }
        app.ScreenWidth = Math.Max(1, GetRenderWidth());
        app.ScreenHeight = Math.Max(1, GetRenderHeight());
        float aspect = app.ScreenWidth / (float)app.ScreenHeight;
        var cameras = _runtime.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++) cameras[i].Aspect = aspect;
        int frameRate = _options.Uncapped ? 0 : app.TargetFrameRate;
        if (frameRate != _appliedFrameRate)
        {
            _appliedFrameRate = frameRate;
            SetTargetFPS(Math.Max(0, _appliedFrameRate));
        }
    }

    // The window's first frames upload the start-up screen and the game's first meshes.
    private const int ProgramWarmUpFrame = 20;

    /// <summary>Programs compiled ahead by the renderer's warm-up, and those the scenes drew with (SceneRenderer's bits).</summary>
    internal (int Warmed, int Drawn) Programs => _resources is { } r ? (r.Scene.WarmedPrograms, r.Scene.DrawnPrograms) : (0, 0);

    private void DrawFrame(bool last)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        FramesDrawn++;
        var resources = _resources!;
        UploadPreloads(resources.Cache);
        BeginDrawing();
        // The program warm-up is start-up work: its first calls into GL (a sky draw where the scene has
        // none yet) may allocate once, so it is left out of the draw path's count.
        long warmUpBytes = 0;
        if (FramesDrawn >= ProgramWarmUpFrame && !resources.Scene.WarmedUp)
        {
            long beforeWarmUp = GC.GetAllocatedBytesForCurrentThread();
            resources.Scene.WarmUpStep();
            warmUpBytes = GC.GetAllocatedBytesForCurrentThread() - beforeWarmUp;
        }
        resources.Scene.Draw(_runtime, _runtime.App.ScreenWidth, _runtime.App.ScreenHeight);
        LastFrameDrawCalls = resources.Scene.LastFrameDrawCalls;
        LastFrameRenderers = resources.Scene.LastFrameRenderers;
        LastFrameTriangles = resources.Scene.LastFrameTriangles;
        resources.Interface.Draw(_runtime.Ui.Canvases, _runtime.App.ScreenWidth, _runtime.App.ScreenHeight);
        FollowDiagnostics(resources);
        Rlgl.DrawRenderBatchActive();
        if (FramesRun > WarmUpFrames) DrawAllocatedBytesAfterWarmUp += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore - warmUpBytes;
        SaveScreenshots(last);
        EndDrawing();
        resources.Cache.EndFrame();
        RecordFrame();
    }

    private void RecordFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_options.Recorder is { } recorder && _lastFrameStamp != 0)
            recorder.Record(new FrameSample(Stopwatch.GetElapsedTime(_lastFrameStamp, now).TotalSeconds, LastFrameDrawCalls, LastFrameTriangles));
        _lastFrameStamp = now;
    }

    private readonly NativeHeapWarmUp _heapWarmUp = new();
    private bool _heapWarmUpDue;
    // Some preloaded mesh went up: the queue running dry after that, in the same frame or a later one, means the game's meshes are in.
    private bool _preloadedMeshes;

    /// <summary>Uploads meshes and interface images the game asked for ahead of time, a few milliseconds' worth per frame.</summary>
    private void UploadPreloads(GpuCache cache)
    {
        long start = Stopwatch.GetTimestamp();
        var rendering = _runtime.Rendering;
        if (_heapWarmUpDue) _heapWarmUp.Step();
        int uploaded = 0;
        bool more = true;
        while (Stopwatch.GetElapsedTime(start) < PreloadBudget && (more = rendering.TryTakePreload(out var mesh)))
        {
            cache.Get(mesh);
            uploaded++;
        }
        _preloadedMeshes |= uploaded > 0;
        // The game's meshes are in: the next frames grow the C heap for a software GL's first game scene draws.
        _heapWarmUpDue = (_heapWarmUpDue || (_preloadedMeshes && !more && GlRenderer.IsSoftware(GlRendererName))) && !_heapWarmUp.Done;
        while (Stopwatch.GetElapsedTime(start) < PreloadBudget && rendering.TryTakeInterfacePreload(out var texture)) cache.GetForInterface(texture);
    }

    private void FollowDiagnostics(WindowResources resources)
    {
        if (IsKeyPressed(KeyboardKey.F3))
        {
            _overlay.Visible = !_overlay.Visible;
            if (_overlay.Visible) LogDrawCalls();
        }
        _meter.Update(GetFrameTime(), FramesDrawn, (float)GetTime());
        _overlay.Draw(resources.Fonts.Regular, _runtime.App.ScreenHeight, (int)MathF.Round(_meter.Fps), LastFrameDrawCalls, LastFrameTriangles, LastFrameRenderers);
        if (_overlay.Visible && GetTime() >= _nextDrawCallLog) LogDrawCalls();
    }

    private void LogDrawCalls()
    {
        _nextDrawCallLog = GetTime() + DrawCallLogInterval.TotalSeconds;
        _runtime.Log.Info($"Frame {FramesRun}: {LastFrameDrawCalls} draw calls, {LastFrameTriangles} triangles for {LastFrameRenderers} renderers, {_meter.Fps:0} fps.");
    }

    private void SaveScreenshots(bool last)
    {
        while (_runtime.App.TryTakeScreenshotRequest(out var path)) SaveScreenshot(path);
        if (last && _options.ScreenshotPath is { } finalPath) SaveScreenshot(finalPath);
    }

    private void SaveScreenshot(string path)
    {
        var failure = ScreenshotWriter.Save(path);
        if (failure is null) _runtime.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        else _runtime.Log.Warning(failure);
    }

    // Borderless over the whole monitor rather than a mode switch: the desktop stays as it is and
    // switching away is instant.
    private static void ToggleFullscreenWindow() => ToggleBorderlessWindowed();

    private void Place(WindowPlacement placement)
    {
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen) ToggleFullscreenWindow();
    }

    private void RememberWindow()
    {
        if (!_options.DesktopWindow || _windowed is not { } windowed) return;
        _settings.SaveWindow(windowed with { Fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode) });
    }

    private void Detach()
    {
        RememberWindow();
        if (_audio is not null)
        {
            _audio.Dispose();
            _runtime.Audio = new SilentAudioBackend();
            _audio = null;
        }
        _runtime.Input.Source = _previousInput;
        DisplayLoss.Forget(_runtime);
        _resources?.Dispose();
        _resources = null;
        if (!_options.LeaveWindowOpen) CloseWindow();
    }
}
