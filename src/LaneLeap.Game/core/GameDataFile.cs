using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace LaneLeap.Game.Core;

/// <summary>
/// The save file of one <see cref="GameData"/> record, kept so that no progress is lost.
/// <para>
/// Saving writes the new record to a temporary file beside the save file and flushes it to disk, copies the
/// current save file (when it holds a record) to the backup the same way, and only then renames the temporary
/// file over the save file. Renames within a folder are atomic, so a process killed at any moment leaves the
/// save file holding the old record or the new one, and the backup holding a good earlier record.
/// </para>
/// <para>
/// Loading never overwrites a file it cannot read: a save file that holds no record is kept aside under a
/// timestamped name, and the backup's record is used when it has one. Failures of the disk or the folder are
/// reported in one log line and a result; nothing here throws at the game.
/// </para>
/// </summary>
public sealed class GameDataFile
{
    /// <summary>A saved record is well under a kilobyte; anything far larger is not one and is not read whole.</summary>
    private const long MaxRecordFileBytes = 1 << 20;

    private readonly Action<string> _log;
    private readonly Func<DateTime> _localNow;
    private readonly CultureInfo _culture;

    /// <param name="path">The save file, for example the data folder followed by "/gameData.Wn".</param>
    /// <param name="log">Receives one line per failure or damaged file.</param>
    /// <param name="localNow">The local clock: first-run values of absent members, and names of damaged files kept aside.</param>
    /// <param name="culture">Formats the first-run <see cref="GameData.lastopentime"/>; the current culture when omitted.</param>
    public GameDataFile(string path, Action<string> log, Func<DateTime> localNow, CultureInfo? culture = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(localNow);
        FilePath = path;
        _log = log;
        _localNow = localNow;
        _culture = culture ?? CultureInfo.CurrentCulture;
    }

    public string FilePath { get; }

    /// <summary>The previous good record, as "gameData.Wn.bak" beside the save file.</summary>
    public string BackupPath => FilePath + ".bak";

    private string TemporaryPath => FilePath + ".tmp";
    private string BackupTemporaryPath => BackupPath + ".tmp";

    /// <summary>Reads the save file; see <see cref="GameDataLoadOutcome"/> for what can come of it.</summary>
    public GameDataLoadResult Load()
    {
        if (!File.Exists(FilePath))
        {
            return new GameDataLoadResult(GameDataLoadOutcome.FirstRun, null, null);
        }
        if (TryReadRecord(FilePath, out GameData? data, out _, out string? problem))
        {
            return new GameDataLoadResult(GameDataLoadOutcome.Loaded, data, null);
        }
        return RecoverFromDamagedFile(problem);
    }

    /// <summary>Replaces the save file with <paramref name="data"/>.</summary>
    /// <returns><see langword="false"/> when the record could not be saved; the previous save file is then untouched.</returns>
    public bool Save(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            byte[] bytes = GameDataWriter.Encode(data);
            CreateFolder();
            WriteToDisk(TemporaryPath, bytes);
            if (!PreserveCurrentFile())
            {
                TryDelete(TemporaryPath);
                return false;
            }
            File.Move(TemporaryPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            TryDelete(TemporaryPath);
            _log($"Could not save the game to '{FilePath}' ({Describe(exception)}); the previous save is untouched.");
            return false;
        }
    }

    /// <summary>
    /// Creates the empty file a first run leaves at the path. A file already there is never replaced: after
    /// <see cref="Load"/> reported a first run, it can only be an empty one or one that holds no record and
    /// could not be moved aside.
    /// </summary>
    /// <returns><see langword="false"/> when there is no empty file at the path afterwards.</returns>
    public bool CreateEmptyFile()
    {
        try
        {
            CreateFolder();
            using (new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
            return true;
        }
        catch (IOException) when (File.Exists(FilePath) && new FileInfo(FilePath).Length == 0)
        {
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            _log(File.Exists(FilePath)
                ? $"Left the file at '{FilePath}' as it is instead of creating an empty save file: it is not empty."
                : $"Could not create the empty save file '{FilePath}' ({Describe(exception)}).");
            return false;
        }
    }

    private GameDataLoadResult RecoverFromDamagedFile(string problem)
    {
        string line = $"Saved game '{FilePath}' holds no record: {problem}.";
        bool backupIsGood = TryReadRecord(BackupPath, out GameData? backup, out byte[]? backupBytes, out string? backupProblem);

        // With a good backup the damaged file is copied aside and then replaced in one rename, so the
        // save file never goes missing; without one it is simply moved aside.
        string? keptAs = KeepAside(FilePath, copy: backupIsGood, out string? keepFailure);
        line += keptAs is not null
            ? $" Kept it as '{keptAs}'."
            : $" Could not move it aside ({keepFailure}); it stays where it is and will not be saved over.";

        if (backupIsGood)
        {
            line += $" Loaded the backup '{BackupPath}' instead.";
            if (keptAs is not null && !TryRestoreFromBackup(backupBytes!, out string? restoreFailure))
            {
                line += $" Could not put the backup back as the save file ({restoreFailure}).";
            }
            _log(line);
            return new GameDataLoadResult(GameDataLoadOutcome.LoadedFromBackup, backup, keptAs);
        }

        line += File.Exists(BackupPath)
            ? $" The backup '{BackupPath}' holds no record either: {backupProblem};{DescribeKeepingAside(BackupPath)}"
            : " There is no backup;";
        _log(line + " starting a new game.");
        return new GameDataLoadResult(GameDataLoadOutcome.FirstRunAfterDamage, null, keptAs);
    }

    private string DescribeKeepingAside(string path)
    {
        string? keptAs = KeepAside(path, copy: false, out string? failure);
        return keptAs is not null ? $" kept it as '{keptAs}';" : $" could not move it aside ({failure});";
    }

    /// <summary>
    /// Before the save file is replaced: copies it to the backup when it holds a record, and keeps it aside when
    /// it holds none. An empty file is what a first run leaves, and there is nothing in it to keep.
    /// </summary>
    /// <returns><see langword="false"/> when the save file holds no record and could not be kept aside.</returns>
    private bool PreserveCurrentFile()
    {
        if (!File.Exists(FilePath) || new FileInfo(FilePath).Length == 0)
        {
            return true;
        }
        if (TryReadRecord(FilePath, out _, out byte[]? bytes, out string? problem))
        {
            RefreshBackup(bytes);
            return true;
        }
        string? keptAs = KeepAside(FilePath, copy: true, out string? failure);
        if (keptAs is null)
        {
            _log($"Could not save the game to '{FilePath}': the file there holds no record ({problem}) and could not be moved aside ({failure}); it was left as it is.");
            return false;
        }
        _log($"Saved game '{FilePath}' held no record when saving over it: {problem}. Kept it as '{keptAs}'.");
        return true;
    }

    // A backup that cannot be refreshed costs only the older backup; the save itself goes on.
    private void RefreshBackup(byte[] bytes)
    {
        try
        {
            WriteToDisk(BackupTemporaryPath, bytes);
            File.Move(BackupTemporaryPath, BackupPath, overwrite: true);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            TryDelete(BackupTemporaryPath);
            _log($"Could not refresh the backup '{BackupPath}' ({Describe(exception)}); it keeps an older record.");
        }
    }

    private bool TryRestoreFromBackup(byte[] bytes, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            WriteToDisk(TemporaryPath, bytes);
            File.Move(TemporaryPath, FilePath, overwrite: true);
            failure = null;
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            TryDelete(TemporaryPath);
            failure = Describe(exception);
            return false;
        }
    }

    private bool TryReadRecord(
        string path,
        [NotNullWhen(true)] out GameData? data,
        [NotNullWhen(true)] out byte[]? bytes,
        [NotNullWhen(false)] out string? problem)
    {
        data = null;
        bytes = null;
        if (!File.Exists(path))
        {
            problem = "there is no file";
            return false;
        }
        try
        {
            bytes = ReadSmallFile(path);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            problem = $"it could not be read ({Describe(exception)})";
            return false;
        }
        if (bytes is null)
        {
            problem = "it is far larger than any saved game";
            return false;
        }
        return GameDataReader.TryDecode(bytes, CreateFirstRun, out data, out problem);
    }

    /// <returns>The file's bytes, or <see langword="null"/> when it is too large to be a saved record.</returns>
    private static byte[]? ReadSmallFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxRecordFileBytes)
        {
            return null;
        }
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private GameData CreateFirstRun() => GameData.CreateFirstRun(_localNow(), _culture);

    private void CreateFolder()
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
    }

    private static void WriteToDisk(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <returns>The new name, or <see langword="null"/> with <paramref name="failure"/> when the file could not be kept.</returns>
    private string? KeepAside(string path, bool copy, out string? failure)
    {
        try
        {
            string keptAs = UnusedDamagedName(path);
            if (copy)
            {
                File.Copy(path, keptAs, overwrite: false);
            }
            else
            {
                File.Move(path, keptAs, overwrite: false);
            }
            failure = null;
            return keptAs;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            failure = Describe(exception);
            return null;
        }
    }

    private string UnusedDamagedName(string path)
    {
        string stem = $"{path}.damaged-{_localNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string name = stem;
        for (int attempt = 2; File.Exists(name) || Directory.Exists(name); attempt++)
        {
            name = $"{stem}-{attempt}";
        }
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            // Left behind, a temporary file is only overwritten by the next save.
        }
    }

    private static string Describe(Exception exception) => $"{exception.GetType().Name}: {exception.Message}";
}
