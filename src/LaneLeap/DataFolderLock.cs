using LaneLeap.Engine.Files;

namespace LaneLeap;

/// <summary>
/// One game per data folder: an exclusive lock on a file in it, held for the whole run. The system lets the
/// lock go when the process ends in any way, so a killed game never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lane-leap.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <returns>The held lock, or <see langword="null"/> when another game holds it.</returns>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        // A link or a FIFO planted under the lock's name is removed rather than followed or waited on.
        if (DataFiles.TryRead(path, 0, out _, out _) == DataFileStatus.NotRegular) File.Delete(path);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
