namespace LaneLeap.Game.Core;

/// <summary>
/// The hub's twelve subscriber lists, one set per runtime; a raise in progress keeps the list as
/// it began (see <see cref="HandlerList"/>).
/// </summary>
internal sealed class GameEventLists
{
    public readonly HandlerList OnGameOverEvent = new();
    public readonly HandlerList OnMissionCompleted = new();
    public readonly HandlerList OnNewMissionCreate = new();
    public readonly HandlerList OnFualCompleted = new();
    public readonly HandlerList OnMissionFail = new();
    // Every traffic car on the road listens: room for them all, so a car arriving never grows the list.
    public readonly HandlerList Onsoundoff = new(64);
    public readonly HandlerList OnShildCollect = new();
    public readonly HandlerList OnStopShildCollect = new();
    public readonly HandlerList OnBoostCollect = new();
    public readonly HandlerList OnStopBoostCollect = new();
    public readonly HandlerList On2xCoinCollect = new();
    public readonly HandlerList OnStop2xCoinCollect = new();
}
