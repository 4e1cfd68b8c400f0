using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Hosting;

/// <summary>Runs a runtime without window or sound on a fixed clock, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IHost
{
    public const double DefaultFrameSeconds = 1.0 / GameTime.FrameRate;

    private readonly Runtime _runtime;

    public HeadlessHost(Runtime runtime, double frameSeconds = DefaultFrameSeconds)
    {
        _runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    public double FrameSeconds { get; }
    /// <summary>Run this many frames, then quit as a player would; null runs until the game quits.</summary>
    public int? Frames { get; init; }
    public int FramesRun { get; private set; }

    public int Run()
    {
        while ((Frames is not int limit || FramesRun < limit) && !_runtime.App.QuitRequested) Step();
        _runtime.Quit();
        return IHost.ExitOk;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _runtime.Tick(FrameSeconds);
            FramesRun++;
        }
    }
}
