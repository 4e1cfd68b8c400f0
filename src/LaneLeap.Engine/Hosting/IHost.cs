namespace LaneLeap.Engine.Hosting;

/// <summary>
/// The run contract of every host, with or without a window: <see cref="Run"/> plays frames until
/// the frame limit, the game's quit request or the host's own end (a closed window), then tells
/// the game once that it is quitting, and returns the process exit code.
/// </summary>
public interface IHost
{
    /// <summary>The game ran and quit as a player would.</summary>
    public const int ExitOk = 0;

    /// <summary>Frames ticked so far.</summary>
    int FramesRun { get; }

    int Run();
}
