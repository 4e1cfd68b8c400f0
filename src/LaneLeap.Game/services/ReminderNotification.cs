namespace LaneLeap.Game.Services;

/// <summary>One local notification as the game schedules it.</summary>
public sealed record ReminderNotification(
    int Id,
    long DelayMilliseconds,
    string Title,
    string Message,
    byte AccentRed,
    byte AccentGreen,
    byte AccentBlue,
    byte AccentAlpha,
    bool Sound,
    bool Vibration,
    bool Lights,
    string LargeIcon,
    string? SoundName,
    string Channel);
