using System.Globalization;
using LaneLeap.Engine;

namespace LaneLeap.Game.Core;

/// <summary>
/// The saved record read on a worker while the start-up screen shows, so the game scene's first
/// frame does not read the file. Taken once, by the first game scene's <see cref="DataManager"/>;
/// reloads read the file as before. What the read had to report (a damaged file kept aside) is
/// logged when the record is taken, on the game's thread.
/// </summary>
public sealed class RecordPreload
{
    private readonly List<string> _reports = new();
    private Task<GameDataLoadResult>? _reading;
    private string _path = "";
    private bool _taken;

    /// <summary>Starts reading the runtime's save file on a worker, once per runtime.</summary>
    public static void Begin(Runtime runtime)
    {
        var preload = runtime.ClassWide<RecordPreload>();
        if (preload._reading is not null || preload._taken) return;
        var app = runtime.App;
        preload._path = Path.Combine(runtime.DataPath, DataManager.FileName);
        // The worker only adds to the list; it is read once the read has finished.
        var file = new GameDataFile(preload._path, preload._reports.Add, () => app.LocalNow(), CultureInfo.CurrentCulture);
        preload._reading = Task.Run(file.Load);
    }

    /// <summary>True once a read started here has finished and waits to be taken.</summary>
    internal bool IsRead => !_taken && _reading is { IsCompleted: true };

    /// <summary>
    /// The record read ahead from <paramref name="path"/>, waiting for the read if it is still going; null when
    /// none was read ahead for that file, it was taken already, or the read failed (the caller reads the file itself).
    /// </summary>
    internal GameDataLoadResult? Take(string path, Action<string> log)
    {
        if (_taken || _reading is not { } reading || !string.Equals(path, _path, StringComparison.Ordinal)) return null;
        _taken = true;
        _reading = null;
        try
        {
            reading.Wait();
        }
        catch (AggregateException)
        {
            return null;
        }
        foreach (var report in _reports) log(report);
        _reports.Clear();
        return reading.Result;
    }
}
