using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;

namespace LaneLeap.Engine;

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public string DataPath { get; init; } = Path.Combine(Path.GetTempPath(), "lane-leap-data");
    public GameLog? Log { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IInputSource? Input { get; init; }
    /// <summary>Tests want component failures to surface; the game logs them and carries on.</summary>
    public bool ThrowOnComponentError { get; init; }
}
