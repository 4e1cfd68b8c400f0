namespace LaneLeap.Game.Scene;

/// <summary>How one game is started: by the executable, the benchmark or a test.</summary>
public sealed class GameOptions
{
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Build index of the first scene: the start-up screen unless a tool goes straight to the game.</summary>
    public int FirstScene { get; init; } = GameScenes.Startup;
    public bool LogToConsole { get; init; } = true;
    public bool LogToFile { get; init; } = true;
    public LaneLeap.Engine.Audio.IAudioBackend? Audio { get; init; }
    public LaneLeap.Engine.Input.IInputSource? Input { get; init; }
    public bool ThrowOnComponentError { get; init; }
    /// <summary>No network at all: no ad is ever ready, so no revive is offered.</summary>
    public bool Offline { get; init; }
    /// <summary>Replaces the local check for a network (tests choose the answer).</summary>
    public Func<bool>? NetworkProbe { get; init; }
    /// <summary>Replaces the local clock from the first scene on, so the first-run record is dated by it too.</summary>
    public Func<DateTime>? LocalNow { get; init; }
}
