using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.World;

/// <summary>
/// Early power-up stops the road generator calls, for as long as the interface and the car do
/// not have them yet: each does the part other components observe. An instance method of the
/// same name wins over these, so once the real ones exist this file is dead and goes.
/// </summary>
public static class PowerUpStopStandIns
{
    /// <summary>The interface's early boost stop ends with the boost's completed event.</summary>
    public static void BoostPopupStop(this UIManager ui) => GameEventHendler.Instance.FreesPowerCompleted();

    /// <summary>The interface's early shield stop ends with the shield's completed event.</summary>
    public static void ShildPopupStop(this UIManager ui) => GameEventHendler.Instance.ShiledPowerCompleted();

    /// <summary>The car's end of the boost: the flag clears (traffic speed is not there yet).</summary>
    public static void BoostCompleted(this Carcuntroller car) => Pathgeneration.Instance.FPGenerate = false;

    /// <summary>The car's end of the shield: its second child hides and the flag clears.</summary>
    public static void ShieldpowerUpcompleted(this Carcuntroller car)
    {
        if (car.Owner.Children.Count > ShieldChild) car.Owner.GetChild(ShieldChild).SetActive(false);
        Pathgeneration.Instance.SPGenerate = false;
    }

    private const int ShieldChild = 1;
}
