using LaneLeap.Game.Core;

namespace LaneLeap.Game.Services;

/// <summary>App events for the social service: the app's activation, a mission's end and scores.</summary>
public sealed class AppEventHandler : GenericS<AppEventHandler>
{
    public const string CompletedMission = "Completed_Mission";
    public const string Score = "Score";

    private EventsFile? Events => Runtime.Services.TryGet<EventsFile>(out var events) ? events : null;

    protected override void Awake() => Activate();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Activate();
    }

    // The service opens on first use; either way the activation is logged.
    private void Activate()
    {
        if (Events is not { } events) return;
        if (!events.IsOpen) events.Open();
        events.Activation();
    }

    public void LogMitionEvent(int value) => Events?.AppEvent(CompletedMission, CompletedMission, value);

    public void LogScoreEvent(int value) => Events?.AppEvent(Score, Score, value);
}
