using System.Runtime.InteropServices;

namespace LaneLeap.Engine.Threading;

/// <summary>
/// Lowers the calling thread's scheduling priority, for work that must never hold up the frames.
/// .NET's thread priorities do nothing on Linux, so there the thread's nice value is raised.
/// </summary>
public static partial class BackgroundPriority
{
    private const int ProcessScope = 0;
    // The kernel gives a thread with nice 10 about a tenth of the time of one at 0 when both want it.
    private const int Nice = 10;

    public static void LowerCurrentThread()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        if (!OperatingSystem.IsLinux()) return;
        // Best effort: a kernel that refuses, or a C library without gettid, leaves the thread as it was.
        try
        {
            _ = SetPriority(ProcessScope, ThreadId(), Nice);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
