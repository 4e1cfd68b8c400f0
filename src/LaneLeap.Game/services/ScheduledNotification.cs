namespace LaneLeap.Game.Services;

/// <summary>A stored notification and when it falls due.</summary>
public sealed record ScheduledNotification(ReminderNotification Notification, DateTimeOffset DueAt, bool Shown);
