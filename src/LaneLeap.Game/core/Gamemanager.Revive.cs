using LaneLeap.Game.UI;

namespace LaneLeap.Game.Core;

public sealed partial class Gamemanager
{
    /// <summary>The tweened parts of the revive offer, closed when a revive is granted.</summary>
    public AnimationList? revivepenal;

    /// <summary>A revive ad was watched to the end: the offer closes and the same run goes on, with a full tank and both lives.</summary>
    public void ReviveSetup()
    {
        revivepenal?.AnimationPenal(false);
        Playgame();
        var ui = UIManager.Instance;
        ui.Stopfillvalue();
        ui.Resetfual();
        ui.Continugame();
    }
}
