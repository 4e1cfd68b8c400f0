namespace LaneLeap.Game.Services;

/// <summary>The local-notification service: schedules reminders and clears the ones on display.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules a notification; a pending one with the same id is replaced.</summary>
    void Schedule(ReminderNotification notification);

    void ClearShowingNotifications();
}
