using LaneLeap.Engine.Time;

namespace LaneLeap.Engine.Hosting;

/// <summary>Runs a runtime without window or sound on a fixed clock, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / GameTime.FrameRate;

    private readonly Runtime _runtime;

    public HeadlessHost(Runtime runtime, double frameSeconds = DefaultFrameSeconds)
    {
        _runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    public double FrameSeconds { get; }

    /// <summary>Runs up to <paramref name="frames"/> frames (or until the game asks to quit), then quits as a player would.</summary>
    public int Run(int frames)
    {
        int ran = 0;
        while (ran < frames && !_runtime.App.QuitRequested)
        {
            _runtime.Tick(FrameSeconds);
            ran++;
        }
        _runtime.Quit();
        return ran;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _runtime.Tick(FrameSeconds);
    }
}
