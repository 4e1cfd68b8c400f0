namespace LaneLeap.Game.Core;

/// <summary>
/// The hub's twelve subscriber lists, one set per runtime. Delegates are immutable, so a
/// subscribe or unsubscribe swaps the whole list and a raise in progress keeps its own.
/// </summary>
internal sealed class GameEventLists
{
    public Action? OnGameOverEvent;
    public Action? OnMissionCompleted;
    public Action? OnNewMissionCreate;
    public Action? OnFualCompleted;
    public Action? OnMissionFail;
    public Action? Onsoundoff;
    public Action? OnShildCollect;
    public Action? OnStopShildCollect;
    public Action? OnBoostCollect;
    public Action? OnStopBoostCollect;
    public Action? On2xCoinCollect;
    public Action? OnStop2xCoinCollect;
}
