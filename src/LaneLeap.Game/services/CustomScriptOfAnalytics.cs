/*
 * Passes game start and end to the registered EventsFile, if there is one; its file opens a frame
 * after Start, and events sent earlier wait in its bounded queue.
 */
using System.Collections;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Services;

/// <summary>Progression events for the analytics service: a game started, a game ended with its mission number.</summary>
public sealed class CustomScriptOfAnalytics : GenericS<CustomScriptOfAnalytics>
{
    public const string StatusStart = "start";
    public const string StatusComplete = "complete";
    public const string GameStarts = "Game Starts";
    public const string MissionNumber = "Mission Number: ";

    /// <summary>
    /// Looked up on each use, so a null result just skips that call.
    /// </summary>
    private EventsFile? Events => Runtime.Services.TryGet<EventsFile>(out var events) ? events : null;

    protected override void Start() => StartCoroutine(InitialiseNextFrame());

    private IEnumerator InitialiseNextFrame()
    {
        yield return null;
        Events?.Open();
    }

    public void gameStartEvent() => Events?.Progression(StatusStart, GameStarts);

    public void gameEndsEvent()
    {
        // Needs data to be set already: the ! checks nothing at run time.
        int mission = DataManager.Instance.data!.Currentmissionnumber;
        // Mission 3 is written as score 3; the name stays constant.
        Events?.Progression(StatusComplete, MissionNumber, mission);
        AppEventHandler.Instance.LogMitionEvent(mission);
    }
}
