using System.Globalization;
using System.Text.Json;
using LaneLeap.Engine.Files;

namespace LaneLeap.Game.Services;

/// <summary>
/// Our stand-in for a phone's notification service: pending reminders are kept in a small
/// JSON file in the data folder, so a later start can see what was scheduled and when.
/// The file is read like every file of the data folder: a regular file only, with a bound, checked
/// against its schema; a damaged one is renamed aside and the store carries on empty.
/// </summary>
public sealed class LocalNotificationStore : ILocalNotifications
{
    public const string FileName = "notifications.json";

    /// <summary>A list of reminders under one id is a few hundred bytes.</summary>
    public const long MaxFileBytes = 64 << 10;

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true, MaxDepth = 8 };
    private readonly string _path;
    private readonly Func<DateTimeOffset> _now;
    private readonly Action<string> _log;

    public LocalNotificationStore(string dataFolder, Func<DateTimeOffset> now, Action<string> log)
    {
        _path = Path.Combine(dataFolder, FileName);
        _now = now;
        _log = log;
    }

    public string FilePath => _path;

    public IReadOnlyList<ScheduledNotification> Pending => Read();

    public void Schedule(ReminderNotification notification)
    {
        var list = Read();
        list.RemoveAll(n => n.Notification.Id == notification.Id);
        list.Add(new ScheduledNotification(notification, _now().AddMilliseconds(notification.DelayMilliseconds), Shown: false));
        Write(list);
    }

    /// <summary>Due reminders count as shown; clearing removes them and keeps the pending ones.</summary>
    public void ClearShowingNotifications()
    {
        var list = Read();
        var now = _now();
        int removed = list.RemoveAll(n => n.Shown || n.DueAt <= now);
        if (removed > 0) Write(list);
    }

    private List<ScheduledNotification> Read()
    {
        var status = DataFiles.TryRead(_path, MaxFileBytes, out byte[]? bytes, out string problem);
        if (status == DataFileStatus.Missing) return new List<ScheduledNotification>();
        if (status == DataFileStatus.Unreadable)
        {
            _log($"Notification list '{_path}' could not be read ({problem}); starting an empty one.");
            return new List<ScheduledNotification>();
        }
        if (status == DataFileStatus.Read && TryParse(bytes!, out var list, out problem)) return list;
        KeepAside(problem);
        return new List<ScheduledNotification>();
    }

    private static bool TryParse(byte[] bytes, out List<ScheduledNotification> list, out string problem)
    {
        list = new List<ScheduledNotification>();
        try
        {
            var read = JsonSerializer.Deserialize<List<ScheduledNotification?>>(bytes, JsonOptions);
            if (read is null)
            {
                problem = "it holds no list";
                return false;
            }
            foreach (var entry in read)
            {
                if (entry?.Notification is not { Title: not null, Message: not null, LargeIcon: not null, Channel: not null })
                {
                    problem = "an entry is empty or incomplete";
                    return false;
                }
                list.Add(entry);
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    private void KeepAside(string problem)
    {
        string keptAs = $"{_path}.damaged-{_now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            DataFiles.Rename(_path, keptAs);
            _log($"Notification list '{_path}' is damaged ({problem}); kept it as '{keptAs}' and started an empty one.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Notification list '{_path}' is damaged ({problem}) and could not be moved aside ({e.Message}); starting an empty one.");
        }
    }

    private void Write(List<ScheduledNotification> list)
    {
        // Only into the folder made at start-up: one that has gone is an unmounted disk, not to be filled.
        if (!Directory.Exists(Path.GetDirectoryName(_path))) return;
        try
        {
            DataFiles.Replace(_path, JsonSerializer.SerializeToUtf8Bytes(list, JsonOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Notification list '{_path}' could not be written: {e.Message}");
        }
    }
}
