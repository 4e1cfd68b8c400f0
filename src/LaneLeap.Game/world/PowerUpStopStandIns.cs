using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.World;

/// <summary>
/// The interface's early power-up stops, until the power-up timers exist: each ends with the
/// power-up's completed event, which is what the rest of the game observes. An instance method of
/// the same name on the interface manager wins over these, so then this file goes.
/// </summary>
public static class PowerUpStopStandIns
{
    public static void BoostPopupStop(this UIManager ui) => GameEventHendler.Instance.FreesPowerCompleted();

    public static void ShildPopupStop(this UIManager ui) => GameEventHendler.Instance.ShiledPowerCompleted();
}
