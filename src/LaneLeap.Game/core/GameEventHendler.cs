/*
 * Connects code that announces game moments with code that reacts to them, without either knowing
 * the other. Subscribers use the static events and need no hub instance, while announcing goes
 * through instance methods. Both ends resolve to the same HandlerList in the current runtime's
 * GameEventLists, so the hub holds no subscribers itself.
 */
using LaneLeap.Engine;

namespace LaneLeap.Game.Core;

/// <summary>
/// The game event hub. Events carry no data; the lists are class-wide (they outlive a scene
/// reload), and subscribers add their handlers when enabled and remove them when disabled.
/// Removing takes out the most recent equal registration; removing an absent one does nothing.
/// </summary>
public sealed class GameEventHendler : GenericS<GameEventHendler>
{
    /// <summary>
    /// Looked up afresh on each use and not cached in a static field, so handlers are added to,
    /// removed from and raised on the set of whichever runtime is current.
    /// </summary>
    private static GameEventLists Lists => Runtime.Current.ClassWide<GameEventLists>();

    /// <summary>
    /// With explicit accessors there is no backing delegate, so an event cannot be invoked by its
    /// own name even inside this class; raising has to go through Lists.
    /// </summary>
    public static event Action OnGameOverEvent { add => Lists.OnGameOverEvent.Add(value); remove => Lists.OnGameOverEvent.Remove(value); }
    public static event Action OnMissionCompleted { add => Lists.OnMissionCompleted.Add(value); remove => Lists.OnMissionCompleted.Remove(value); }
    public static event Action OnNewMissionCreate { add => Lists.OnNewMissionCreate.Add(value); remove => Lists.OnNewMissionCreate.Remove(value); }
    public static event Action OnFualCompleted { add => Lists.OnFualCompleted.Add(value); remove => Lists.OnFualCompleted.Remove(value); }
    public static event Action OnMissionFail { add => Lists.OnMissionFail.Add(value); remove => Lists.OnMissionFail.Remove(value); }
    public static event Action Onsoundoff { add => Lists.Onsoundoff.Add(value); remove => Lists.Onsoundoff.Remove(value); }
    /// <summary>
    /// The collect and stop events of a power are independent lists. The hub does not remember
    /// which power is active or check that a stop follows a collect.
    /// </summary>
    public static event Action OnShildCollect { add => Lists.OnShildCollect.Add(value); remove => Lists.OnShildCollect.Remove(value); }
    public static event Action OnStopShildCollect { add => Lists.OnStopShildCollect.Add(value); remove => Lists.OnStopShildCollect.Remove(value); }
    public static event Action OnBoostCollect { add => Lists.OnBoostCollect.Add(value); remove => Lists.OnBoostCollect.Remove(value); }
    public static event Action OnStopBoostCollect { add => Lists.OnStopBoostCollect.Add(value); remove => Lists.OnStopBoostCollect.Remove(value); }
    public static event Action On2xCoinCollect { add => Lists.On2xCoinCollect.Add(value); remove => Lists.On2xCoinCollect.Remove(value); }
    public static event Action OnStop2xCoinCollect { add => Lists.OnStop2xCoinCollect.Add(value); remove => Lists.OnStop2xCoinCollect.Remove(value); }

    /// <summary>
    /// A new event needs three matching parts: a list in GameEventLists, an event here and a method
    /// raising that same list.
    /// </summary>
    public void GameOverfunc() => Lists.OnGameOverEvent.Invoke();
    public void MissionComfunc() => Lists.OnMissionCompleted.Invoke();
    public void NewMissioncreated() => Lists.OnNewMissionCreate.Invoke();
    public void Fualcompleted() => Lists.OnFualCompleted.Invoke();
    public void MissionFail() => Lists.OnMissionFail.Invoke();
    public void SoundOfffuc() => Lists.Onsoundoff.Invoke();
    public void ShiledPowerCollect() => Lists.OnShildCollect.Invoke();
    public void ShiledPowerCompleted() => Lists.OnStopShildCollect.Invoke();
    /// <summary>
    /// Method and event names differ for this pair: FreesPowerCollect and FreesPowerCompleted raise
    /// the boost events, so search by list name to find the subscribers.
    /// </summary>
    public void FreesPowerCollect() => Lists.OnBoostCollect.Invoke();
    public void FreesPowerCompleted() => Lists.OnStopBoostCollect.Invoke();
    public void CoinPowerCollect() => Lists.On2xCoinCollect.Invoke();
    public void CoinPowerCompleted() => Lists.OnStop2xCoinCollect.Invoke();
}
