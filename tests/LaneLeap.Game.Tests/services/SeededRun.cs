using LaneLeap.Engine;
using LaneLeap.Game.Scene;
using LaneLeap.Game.Services;

namespace LaneLeap.Game.Tests.Services;

/// <summary>The demo player driving from the start-up screen on, as `--headless --autoplay --seed` does.</summary>
internal static class SeededRun
{
    public static Runtime Create(string dataFolder, int seed) => GameSetup.CreateRuntime(new GameOptions
    {
        DataFolder = dataFolder,
        Seed = seed,
        Input = new AutoplayDriver(seed),
        LogToConsole = false,
        LogToFile = false,
        ThrowOnComponentError = true,
    });
}
