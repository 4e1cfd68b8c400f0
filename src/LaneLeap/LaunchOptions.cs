namespace LaneLeap;

internal sealed record LaunchOptions(string? DataDir, int? Frames, string? Screenshot, bool Headless, int? Seed, bool Autoplay, bool StateHash = false,
    bool Offline = false);
