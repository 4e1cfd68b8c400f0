namespace LaneLeap.Game.Core;

/// <summary>
/// Update orders of the components whose frame must come before another's; everything else runs
/// at the default order 0, in the order it was enabled.
/// </summary>
public static class UpdateOrders
{
    /// <summary>The camera shake takes its offset away before the follower places the camera.</summary>
    public const int CameraShake = -1;
    /// <summary>The pacer sets the scenery rig's rate before the rig moves by it.</summary>
    public const int SceneryRigPacer = -1;
}
