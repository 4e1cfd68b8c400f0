using Microsoft.Win32.SafeHandles;

namespace LaneLeap.Engine.Files;

/// <summary>
/// Files in the data folder are hostile: anyone may have put a link, a FIFO, a device or a huge file there.
/// They are opened only as regular files, without following links, and read with a bound; they are replaced
/// by writing a temporary file created exclusively, flushing it, renaming it over the old one and flushing the
/// folder, so nothing is ever written through a link or left half written.
/// </summary>
public static class DataFiles
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Reads the whole file at <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    /// <param name="problem">Why nothing was read, in words for a log line.</param>
    public static DataFileStatus TryRead(string path, long maxBytes, out byte[]? bytes, out string problem)
    {
        bytes = null;
        try
        {
            using var handle = OpenForReading(path, out DataFileStatus refusal, out problem);
            if (handle is null) return refusal;
            long length = RandomAccess.GetLength(handle);
            if (length > maxBytes)
            {
                problem = $"it is {length} bytes, far larger than it can be";
                return DataFileStatus.TooLarge;
            }
            bytes = new byte[length];
            int read = 0;
            while (read < bytes.Length)
            {
                int n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
                if (n == 0) break;
                read += n;
            }
            if (read < bytes.Length) Array.Resize(ref bytes, read);
            problem = "";
            return DataFileStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.GetType().Name}: {e.Message})";
            return DataFileStatus.Unreadable;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>, or leaves it as it was and throws.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) => Commit(WriteTemporary(path, bytes), path);

    /// <summary>Writes <paramref name="bytes"/> to a new temporary file beside <paramref name="path"/> and flushes it to disk.</summary>
    /// <returns>The temporary file, for <see cref="Commit"/>.</returns>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + TemporarySuffix;
        // A leftover temporary file, or a link planted under its name, goes first: unlinking never touches a link's target.
        File.Delete(temporary);
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>Renames a temporary file over <paramref name="path"/> and flushes the folder; the temporary file is gone either way.</summary>
    public static void Commit(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        SyncFolderOf(path);
    }

    /// <summary>Renames the file at <paramref name="path"/> (of any kind, a folder too: a rename never reads it) to <paramref name="newPath"/>.</summary>
    public static void Rename(string path, string newPath)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, newPath);
        else File.Move(path, newPath, overwrite: false);
        SyncFolderOf(newPath);
    }

    /// <summary>Opens a regular file for appending, creating it when missing; a link or a special file is refused.</summary>
    public static FileStream OpenForAppending(string path)
    {
        if (!LinuxFiles.Supported) return OpenForAppendingManaged(path);
        var handle = LinuxFiles.OpenForAppending(path, out int error);
        if (handle.IsInvalid) throw new IOException(DescribeOpenError(error, "opened"));
        if (!LinuxFiles.IsRegular(handle, out _))
        {
            handle.Dispose();
            throw new IOException("it is not a regular file");
        }
        return new FileStream(handle, FileAccess.Write);
    }

    /// <summary>
    /// Off Linux: what the file system tells of the file is checked before opening it (a link, a folder or a
    /// device is refused), and what was opened must be able to seek, as only a file can. A FIFO nothing reads
    /// still blocks the opening there: no portable check tells it from a file beforehand.
    /// </summary>
    internal static FileStream OpenForAppendingManaged(string path)
    {
        RefuseLink(path);
        const FileAttributes NotAFile = FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint;
        if ((File.Exists(path) || Directory.Exists(path)) && (File.GetAttributes(path) & NotAFile) != 0) throw new IOException("it is not a regular file");
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException("it is not a regular file (a FIFO or a device)");
    }

    /// <summary>Flushes the folder holding <paramref name="path"/>, where the platform allows it.</summary>
    public static void SyncFolderOf(string path)
    {
        if (!LinuxFiles.Supported) return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) LinuxFiles.SyncFolder(folder);
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind, a temporary file is removed by the next write.
        }
    }

    private static SafeFileHandle? OpenForReading(string path, out DataFileStatus refusal, out string problem)
    {
        refusal = DataFileStatus.Read;
        problem = "";
        if (!LinuxFiles.Supported) return OpenManaged(path, out refusal, out problem);
        var handle = LinuxFiles.OpenForReading(path, out int error);
        if (handle.IsInvalid)
        {
            refusal = error switch
            {
                LinuxFiles.NoSuchFile => DataFileStatus.Missing,
                LinuxFiles.TooManyLinks => DataFileStatus.NotRegular,
                _ => DataFileStatus.Unreadable,
            };
            problem = refusal == DataFileStatus.NotRegular ? "it is a link" : DescribeOpenError(error, "read");
            return null;
        }
        if (!LinuxFiles.IsRegular(handle, out _))
        {
            handle.Dispose();
            refusal = DataFileStatus.NotRegular;
            problem = "it is not a regular file (a FIFO, a device or a folder)";
            return null;
        }
        return handle;
    }

    private static SafeFileHandle? OpenManaged(string path, out DataFileStatus refusal, out string problem)
    {
        var info = new FileInfo(path);
        refusal = DataFileStatus.Read;
        problem = "";
        if (info.LinkTarget is not null || Directory.Exists(path))
        {
            refusal = DataFileStatus.NotRegular;
            problem = "it is a link or a folder";
            return null;
        }
        if (!info.Exists)
        {
            refusal = DataFileStatus.Missing;
            problem = "there is no file";
            return null;
        }
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new IOException("it is a link");
    }

    private static string DescribeOpenError(int error, string verb) => error switch
    {
        LinuxFiles.NoSuchFile => "there is no file",
        // Opening a FIFO for writing without blocking fails this way when nothing reads it.
        LinuxFiles.NoReader => "it is not a regular file (a FIFO or a device)",
        LinuxFiles.TooManyLinks => "it is a link",
        LinuxFiles.AccessDenied => $"it may not be {verb} (permission denied)",
        LinuxFiles.NotAFolder => "a part of its path is not a folder",
        LinuxFiles.IsAFolder => "it is a folder",
        _ => $"it could not be {verb} (error {error})",
    };
}
