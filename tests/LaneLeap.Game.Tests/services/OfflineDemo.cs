using LaneLeap.Engine;
using LaneLeap.Engine.Hosting;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

/// <summary>
/// The demo player in a headless game with no network: every game over goes straight to PLAY
/// AGAIN, so no revive offer or ad stretches the run.
/// </summary>
internal sealed class OfflineDemo : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly HeadlessHost _host;

    public OfflineDemo(int seed)
    {
        Driver = new AutoplayDriver(seed);
        Runtime = GameSetup.CreateRuntime(new GameOptions
        {
            DataFolder = _folder, Seed = seed, Input = Driver, LogToConsole = false, LogToFile = false,
            ThrowOnComponentError = true, Offline = true,
        });
        _host = new HeadlessHost(Runtime);
    }

    public AutoplayDriver Driver { get; }
    public Runtime Runtime { get; }

    /// <summary>What happens depends on the seed's run: plays until it has, checking every so many frames, within a bound.</summary>
    public int PlayUntil(Func<bool> done, int maxFrames, int framesBetweenChecks)
    {
        int frames = 0;
        while (frames < maxFrames && !done())
        {
            _host.Step(framesBetweenChecks);
            frames += framesBetweenChecks;
        }
        return frames;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _folder.Dispose();
    }
}
