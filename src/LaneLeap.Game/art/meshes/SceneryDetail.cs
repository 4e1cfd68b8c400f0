namespace LaneLeap.Game.Art;

/// <summary>
/// How finely scenery is modelled: near for the blocks around the car, far for those seen a few
/// pixels tall through the fog, distant for those deep in it.
/// </summary>
public enum SceneryDetail
{
    Near,
    Far,
    Distant,
}
