using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace LaneLeap.Engine.Files;

/// <summary>
/// The few system calls .NET does not offer: opening without following a link and without waiting for a
/// FIFO's writer, asking what kind of file a handle is, and flushing a folder after a rename.
/// </summary>
internal static partial class LinuxFiles
{
    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint BasicStats = 0x7ff;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int StatxBytes = 256;

    public const int NoSuchFile = 2;
    public const int NoReader = 6;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int TooManyLinks = 40;

    public static bool Supported { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    private static bool IsArm64 => RuntimeInformation.ProcessArchitecture == Architecture.Arm64;
    private static int NoFollow => IsArm64 ? 0x8000 : 0x20000;
    private static int Folder => IsArm64 ? 0x4000 : 0x10000;

    /// <summary>Opens for reading; never follows a link at the last step and never waits on a FIFO.</summary>
    public static SafeFileHandle OpenForReading(string path, out int error) =>
        Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0, out error);

    /// <summary>Opens for appending, creating the file (rw-r--r--) when it is missing.</summary>
    public static SafeFileHandle OpenForAppending(string path, out int error) =>
        Open(path, WriteOnly | Append | Create | NoFollow | NonBlocking | CloseOnExec, 0b110_100_100, out error);

    /// <summary>Whether the handle is a regular file, and its length.</summary>
    public static bool IsRegular(SafeFileHandle handle, out long length)
    {
        byte[] status = new byte[StatxBytes];
        length = 0;
        if (StatusOf((int)handle.DangerousGetHandle(), [0], EmptyPath, BasicStats, status) != 0) return false;
        length = BitConverter.ToInt64(status, StatxSizeOffset);
        return (BitConverter.ToUInt16(status, StatxModeOffset) & FileTypeMask) == RegularFile;
    }

    /// <summary>Makes the folder's entries durable: a rename inside it survives a power cut once this returns.</summary>
    public static void SyncFolder(string folder)
    {
        using var handle = Open(folder, ReadOnly | Folder | CloseOnExec, 0, out int error);
        if (handle.IsInvalid) throw new IOException($"the folder could not be opened (error {error})");
        if (SyncHandle((int)handle.DangerousGetHandle()) != 0)
            throw new IOException($"the folder could not be flushed (error {Marshal.GetLastPInvokeError()})");
    }

    private static SafeFileHandle Open(string path, int flags, int mode, out int error)
    {
        int fd = OpenPath(Terminated(path), flags, mode);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: fd >= 0);
    }

    private static byte[] Terminated(string path)
    {
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int OpenPath(byte[] path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static partial int StatusOf(int folder, byte[] path, int flags, uint mask, byte[] status);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SyncHandle(int fd);
}
