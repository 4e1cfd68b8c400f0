using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using LaneLeap.Engine.Files;

namespace LaneLeap.Game.Core;

/// <summary>
/// The save file of one <see cref="GameData"/> record, kept so that no progress is lost.
/// <para>
/// Saving writes the new record to a temporary file created exclusively beside the save file and flushes it,
/// copies the current save file (when it holds a record) to the backup the same way, and only then renames the
/// temporary file over the save file and flushes the folder
/// (see <see cref="DataFiles"/>). A process killed at any moment leaves the save file holding the old record or
/// the new one, and the backup holding a good earlier record.
/// </para>
/// <para>
/// Loading never overwrites a file it cannot read: a save file that holds no record (a link, a FIFO, a device, a
/// huge or damaged file) is renamed aside under a timestamped name, and the backup's record is used when it has
/// one, also when the save file is missing. A folder or file that cannot be read is reported as unavailable, not
/// as a first run. Failures are reported in one log line and a result; nothing here throws at the game.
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

    /// <summary>Reads the save file; see <see cref="GameDataLoadOutcome"/> for what can come of it.</summary>
    public GameDataLoadResult Load()
    {
        var status = Read(FilePath, out GameData? data, out byte[]? bytes, out string? problem);
        switch (status)
        {
            case ReadResult.Record:
                return new GameDataLoadResult(GameDataLoadOutcome.Loaded, data, null);
            case ReadResult.Missing:
                return LoadWithoutSaveFile();
            case ReadResult.Unreadable:
                _log($"Saved game '{FilePath}' could not be read: {problem}. It is left as it is and will not be saved over.");
                return new GameDataLoadResult(GameDataLoadOutcome.Unavailable, null, null);
            default:
                // The empty file a first run leaves until its first save is no damage, unless a backup says a save was made.
                if (bytes is { Length: 0 } && Read(BackupPath, out _, out _, out _) == ReadResult.Missing)
                {
                    return new GameDataLoadResult(GameDataLoadOutcome.FirstRun, null, null);
                }
                return RecoverFromDamagedFile(problem!);
        }
    }

    /// <summary>
    /// Whether saving a record that was not loaded from disk would replace progress: a save file or a backup is
    /// there, or the folder cannot be seen at all (an unmounted disk is not an empty one).
    /// </summary>
    public bool HoldsProgress()
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is null || !Directory.Exists(folder)) return true;
        return IsOccupied(FilePath) || IsOccupied(BackupPath);
    }

    /// <summary>Replaces the save file with <paramref name="data"/>.</summary>
    /// <returns><see langword="false"/> when the record could not be saved; the previous save file is then untouched.</returns>
    public bool Save(GameData data) => Encode(data) is { } bytes && SaveEncoded(bytes);

    /// <summary>The bytes <see cref="SaveEncoded"/> writes, or <see langword="null"/> (logged) when the record cannot be encoded.</summary>
    public byte[]? Encode(GameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            return GameDataWriter.Encode(data);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            _log($"Could not save the game to '{FilePath}' ({Describe(exception)}); the previous save is untouched.");
            return null;
        }
    }

    /// <summary>Replaces the save file with a record <see cref="GameDataWriter.Encode"/> made; safe to call off the main thread.</summary>
    /// <returns><see langword="false"/> when the record could not be saved; the previous save file is then untouched.</returns>
    public bool SaveEncoded(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            // The folder is made once at start-up; one that has gone since is an unmounted disk or share, not to be filled.
            string temporary = DataFiles.WriteTemporary(FilePath, bytes);
            if (!PreserveCurrentFile())
            {
                DataFiles.TryDelete(temporary);
                return false;
            }
            DataFiles.Commit(temporary, FilePath);
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            _log($"Could not save the game to '{FilePath}' ({Describe(exception)}); the previous save is untouched.");
            return false;
        }
    }

    /// <summary>
    /// Creates the empty file a first run leaves at the path. A file already there is never replaced: after
    /// <see cref="Load"/> reported a first run, it can only be an empty one or one that holds no record and
    /// could not be moved aside. Nothing is created in a folder that is not there.
    /// </summary>
    /// <returns><see langword="false"/> when there is no empty file at the path afterwards.</returns>
    public bool CreateEmptyFile()
    {
        try
        {
            using (new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
            return true;
        }
        catch (IOException) when (new FileInfo(FilePath) is { Exists: true, Length: 0, LinkTarget: null })
        {
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            _log(IsOccupied(FilePath)
                ? $"Left the file at '{FilePath}' as it is instead of creating an empty save file: it is not empty."
                : $"Could not create the empty save file '{FilePath}' ({Describe(exception)}).");
            return false;
        }
    }

    /// <summary>No save file: the backup's record when it has one (put back as the save file), else a first run.</summary>
    private GameDataLoadResult LoadWithoutSaveFile()
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is null || !Directory.Exists(folder))
        {
            _log($"The data folder of '{FilePath}' is not there; the saved game cannot be read and will not be saved over.");
            return new GameDataLoadResult(GameDataLoadOutcome.Unavailable, null, null);
        }
        var status = Read(BackupPath, out GameData? backup, out byte[]? backupBytes, out string? problem);
        switch (status)
        {
            case ReadResult.Missing:
                return new GameDataLoadResult(GameDataLoadOutcome.FirstRun, null, null);
            case ReadResult.Record:
                string line = $"Saved game '{FilePath}' is missing; loaded the backup '{BackupPath}' instead.";
                if (!TryRestoreFromBackup(backupBytes!, out string? restoreFailure))
                {
                    line += $" Could not put the backup back as the save file ({restoreFailure}).";
                }
                _log(line);
                return new GameDataLoadResult(GameDataLoadOutcome.LoadedFromBackup, backup, null);
            case ReadResult.Unreadable:
                _log($"Saved game '{FilePath}' is missing and its backup could not be read: {problem}. Neither will be saved over.");
                return new GameDataLoadResult(GameDataLoadOutcome.Unavailable, null, null);
            default:
                _log($"Saved game '{FilePath}' is missing and the backup '{BackupPath}' holds no record: {problem};{DescribeKeepingAside(BackupPath)} starting a new game.");
                return new GameDataLoadResult(GameDataLoadOutcome.FirstRunAfterDamage, null, null);
        }
    }

    private GameDataLoadResult RecoverFromDamagedFile(string problem)
    {
        string line = $"Saved game '{FilePath}' holds no record: {problem}.";
        var backupStatus = Read(BackupPath, out GameData? backup, out byte[]? backupBytes, out string? backupProblem);

        string? keptAs = KeepAside(FilePath, out string? keepFailure);
        line += keptAs is not null
            ? $" Kept it as '{keptAs}'."
            : $" Could not move it aside ({keepFailure}); it stays where it is and will not be saved over.";

        if (backupStatus == ReadResult.Record)
        {
            line += $" Loaded the backup '{BackupPath}' instead.";
            if (keptAs is not null && !TryRestoreFromBackup(backupBytes!, out string? restoreFailure))
            {
                line += $" Could not put the backup back as the save file ({restoreFailure}).";
            }
            _log(line);
            return new GameDataLoadResult(GameDataLoadOutcome.LoadedFromBackup, backup, keptAs);
        }

        line += backupStatus == ReadResult.Missing
            ? " There is no backup;"
            : $" The backup '{BackupPath}' holds no record either: {backupProblem};{DescribeKeepingAside(BackupPath)}";
        _log(line + " starting a new game.");
        return new GameDataLoadResult(GameDataLoadOutcome.FirstRunAfterDamage, null, keptAs);
    }

    private string DescribeKeepingAside(string path)
    {
        string? keptAs = KeepAside(path, out string? failure);
        return keptAs is not null ? $" kept it as '{keptAs}';" : $" could not move it aside ({failure});";
    }

    /// <summary>
    /// Before the save file is replaced: copies it to the backup when it holds a record, and keeps it aside when
    /// it holds none. An empty file is what a first run leaves, and there is nothing in it to keep.
    /// </summary>
    /// <returns><see langword="false"/> when the save file could not be read or kept aside; it is then left as it is.</returns>
    private bool PreserveCurrentFile()
    {
        var status = Read(FilePath, out _, out byte[]? bytes, out string? problem);
        switch (status)
        {
            case ReadResult.Missing:
                return true;
            case ReadResult.Record:
                RefreshBackup(bytes!);
                return true;
            case ReadResult.Unreadable:
                _log($"Could not save the game to '{FilePath}': the file there could not be read ({problem}); it was left as it is.");
                return false;
        }
        if (bytes is { Length: 0 })
        {
            return true;
        }
        string? keptAs = KeepAside(FilePath, out string? failure);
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
            DataFiles.Replace(BackupPath, bytes);
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            _log($"Could not refresh the backup '{BackupPath}' ({Describe(exception)}); it keeps an older record.");
        }
    }

    private bool TryRestoreFromBackup(byte[] bytes, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            DataFiles.Replace(FilePath, bytes);
            failure = null;
            return true;
        }
        catch (Exception exception) when (!FatalExceptions.IsFatal(exception))
        {
            failure = Describe(exception);
            return false;
        }
    }

    private enum ReadResult { Record, Missing, Damaged, Unreadable }

    /// <summary>Reads a record from a regular file of record size; links, special files and huge files count as damaged.</summary>
    private ReadResult Read(string path, out GameData? data, out byte[]? bytes, out string? problem)
    {
        data = null;
        switch (DataFiles.TryRead(path, MaxRecordFileBytes, out bytes, out string refusal))
        {
            case DataFileStatus.Missing:
                problem = "there is no file";
                return ReadResult.Missing;
            case DataFileStatus.Unreadable:
                problem = refusal;
                return ReadResult.Unreadable;
            case DataFileStatus.Read:
                return GameDataReader.TryDecode(bytes!, CreateFirstRun, out data, out problem) ? ReadResult.Record : ReadResult.Damaged;
            default:
                problem = refusal;
                return ReadResult.Damaged;
        }
    }

    private static bool IsOccupied(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is not null || Directory.Exists(path) || (info.Exists && info.Length > 0);
    }

    private GameData CreateFirstRun() => GameData.CreateFirstRun(_localNow(), _culture);


    /// <returns>The new name, or <see langword="null"/> with <paramref name="failure"/> when the file could not be kept.</returns>
    private string? KeepAside(string path, out string? failure)
    {
        try
        {
            // A rename, never a copy: the file may be a link to a device or far larger than any record.
            string keptAs = UnusedDamagedName(path);
            DataFiles.Rename(path, keptAs);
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
        for (int attempt = 2; File.Exists(name) || Directory.Exists(name) || new FileInfo(name).LinkTarget is not null; attempt++)
        {
            name = $"{stem}-{attempt}";
        }
        return name;
    }

    private static string Describe(Exception exception) => $"{exception.GetType().Name}: {exception.Message}";
}
