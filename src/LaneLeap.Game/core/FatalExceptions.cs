namespace LaneLeap.Game.Core;

/// <summary>
/// Exceptions that say the process is in trouble, not the file or the folder. Guards that turn a bad
/// file or a failing disk into a result let these pass.
/// </summary>
internal static class FatalExceptions
{
    public static bool IsFatal(Exception exception) =>
        exception is OutOfMemoryException or StackOverflowException or AccessViolationException
            or InvalidProgramException or ThreadInterruptedException;
}
