namespace LaneLeap;

internal sealed record LaunchOptions(string? DataDir, int? Frames, string? Screenshot, bool Headless, int? Seed, bool Autoplay, bool StateHash = false)
{
    public bool Uncapped { get; init; }
    public LaneLeap.Engine.Raylib.AntialiasingMode Antialiasing { get; init; }
    /// <summary>No network: no ad is ready, so no revive is offered.</summary>
    public bool Offline { get; init; }
}
