using System.Text.Json;
using LaneLeap.Engine.Files;

namespace LaneLeap.Game.Services;

/// <summary>
/// The local stand-in for the analytics and social services: one JSON object a line in a file of
/// the data folder, the older half kept aside once the file reaches its size limit. Events that come
/// before the file is opened wait in memory. The file is opened and written by a worker, as the log is:
/// its first opening would cost the game scene's first frame milliseconds. A file that cannot be written
/// costs one log line; the game goes on without it.
/// </summary>
public sealed class EventsFile : IDisposable
{
    public const string FileName = "events.jsonl";
    public const string RotatedName = "events.1.jsonl";
    public const long RotateAtBytes = 1024 * 1024;
    // Before the file opens only a handful of events come; a runaway caller must not eat memory.
    public const int MaxQueued = 256;

    private readonly string _path;
    private readonly string _rotatedPath;
    private readonly Func<DateTimeOffset> _clock;
    private readonly Action<string> _warn;
    private readonly Queue<byte[]> _queued = new();
    private readonly MemoryStream _line = new();
    private LineFileWriter? _writer;

    public EventsFile(string dataFolder, Func<DateTimeOffset> clock, Action<string> warn)
    {
        _path = System.IO.Path.Combine(dataFolder, FileName);
        _rotatedPath = System.IO.Path.Combine(dataFolder, RotatedName);
        _clock = clock;
        _warn = warn;
    }

    public string Path => _path;
    public bool IsOpen { get; private set; }
    public int QueuedCount => _queued.Count;

    /// <summary>Has the file opened for appending and what waited written; a second call does nothing.</summary>
    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        string path = _path;
        var warn = _warn;
        _writer = new LineFileWriter(_path, _rotatedPath, RotateAtBytes,
            e => warn($"Events file '{path}' cannot be written, events are dropped: {e.Message}"), "Events file");
        while (_queued.TryDequeue(out var line)) _writer.Append(line);
    }

    /// <summary>Writes every event so far to the file before returning; a failure is warned of by then.</summary>
    public void Flush() => _writer?.Flush();

    /// <summary>Writes what is still queued and closes the file.</summary>
    public void Dispose() => _writer?.Dispose();

    /// <summary>A progression event of the analytics service.</summary>
    public void Progression(string status, string name, int? score = null) => Write(w =>
    {
        w.WriteString("service", "analytics");
        w.WriteString("status", status);
        w.WriteString("name", name);
        if (score is { } s) w.WriteNumber("score", s);
    });

    /// <summary>An app event of the social service, with its two parameters.</summary>
    public void AppEvent(string name, string type, int value) => Write(w =>
    {
        w.WriteString("service", "social");
        w.WriteString("name", name);
        w.WriteString("Type", type);
        w.WriteNumber("Value", value);
    });

    /// <summary>The social service's activation of the app.</summary>
    public void Activation() => Write(static w =>
    {
        w.WriteString("service", "social");
        w.WriteString("name", "activate_app");
    });

    private void Write(Action<Utf8JsonWriter> body)
    {
        _line.SetLength(0);
        using (var writer = new Utf8JsonWriter(_line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _clock());
            body(writer);
            writer.WriteEndObject();
        }
        if (_writer is not null) _writer.Append(_line.GetBuffer().AsSpan(0, (int)_line.Length));
        else if (_queued.Count < MaxQueued) _queued.Enqueue(_line.ToArray());
    }
}
