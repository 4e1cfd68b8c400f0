using System.Text.Json;

namespace LaneLeap.Game.Services;

/// <summary>
/// Our stand-in for a phone's notification service: pending reminders are kept in a small
/// JSON file in the data folder, so a later start can see what was scheduled and when.
/// </summary>
public sealed class LocalNotificationStore : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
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
        if (!File.Exists(_path)) return new List<ScheduledNotification>();
        try
        {
            using var stream = File.OpenRead(_path);
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(stream, JsonOptions) ?? new List<ScheduledNotification>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log($"Notification list '{_path}' could not be read ({e.Message}); starting an empty one.");
            return new List<ScheduledNotification>();
        }
    }

    private void Write(List<ScheduledNotification> list)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(list, JsonOptions));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Notification list '{_path}' could not be written: {e.Message}");
        }
    }
}
