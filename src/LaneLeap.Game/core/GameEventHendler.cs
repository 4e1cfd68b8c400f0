using LaneLeap.Engine;

namespace LaneLeap.Game.Core;

/// <summary>
/// The game event hub. Events carry no data; the lists are class-wide (they outlive a scene
/// reload), and subscribers add their handlers when enabled and remove them when disabled.
/// Removing takes out the most recent equal registration; removing an absent one does nothing.
/// </summary>
public sealed class GameEventHendler : GenericS<GameEventHendler>
{
    private static GameEventLists Lists => Runtime.Current.ClassWide<GameEventLists>();

    public static event Action OnGameOverEvent { add => Lists.OnGameOverEvent += value; remove => Lists.OnGameOverEvent -= value; }
    public static event Action OnMissionCompleted { add => Lists.OnMissionCompleted += value; remove => Lists.OnMissionCompleted -= value; }
    public static event Action OnNewMissionCreate { add => Lists.OnNewMissionCreate += value; remove => Lists.OnNewMissionCreate -= value; }
    public static event Action OnFualCompleted { add => Lists.OnFualCompleted += value; remove => Lists.OnFualCompleted -= value; }
    public static event Action OnMissionFail { add => Lists.OnMissionFail += value; remove => Lists.OnMissionFail -= value; }
    public static event Action Onsoundoff { add => Lists.Onsoundoff += value; remove => Lists.Onsoundoff -= value; }
    public static event Action OnShildCollect { add => Lists.OnShildCollect += value; remove => Lists.OnShildCollect -= value; }
    public static event Action OnStopShildCollect { add => Lists.OnStopShildCollect += value; remove => Lists.OnStopShildCollect -= value; }
    public static event Action OnBoostCollect { add => Lists.OnBoostCollect += value; remove => Lists.OnBoostCollect -= value; }
    public static event Action OnStopBoostCollect { add => Lists.OnStopBoostCollect += value; remove => Lists.OnStopBoostCollect -= value; }
    public static event Action On2xCoinCollect { add => Lists.On2xCoinCollect += value; remove => Lists.On2xCoinCollect -= value; }
    public static event Action OnStop2xCoinCollect { add => Lists.OnStop2xCoinCollect += value; remove => Lists.OnStop2xCoinCollect -= value; }

    public void GameOverfunc() => Lists.OnGameOverEvent?.Invoke();
    public void MissionComfunc() => Lists.OnMissionCompleted?.Invoke();
    public void NewMissioncreated() => Lists.OnNewMissionCreate?.Invoke();
    public void Fualcompleted() => Lists.OnFualCompleted?.Invoke();
    public void MissionFail() => Lists.OnMissionFail?.Invoke();
    public void SoundOfffuc() => Lists.Onsoundoff?.Invoke();
    public void ShiledPowerCollect() => Lists.OnShildCollect?.Invoke();
    public void ShiledPowerCompleted() => Lists.OnStopShildCollect?.Invoke();
    public void FreesPowerCollect() => Lists.OnBoostCollect?.Invoke();
    public void FreesPowerCompleted() => Lists.OnStopBoostCollect?.Invoke();
    public void CoinPowerCollect() => Lists.On2xCoinCollect?.Invoke();
    public void CoinPowerCompleted() => Lists.OnStop2xCoinCollect?.Invoke();
}
