using System.Numerics;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Scene;

/// <summary>Looks and reach of the pickups on the road.</summary>
public static class PickupTuning
{
    /// <summary>A little larger than the world's scale, so a pickup reads at a glance beside a car.</summary>
    public const float ModelScale = WorldGeometry.Scale * 1.4f;

    /// <summary>
    /// Pickups stand 0.1 to 0.2 above the road; their art is lowered by the least of that so it
    /// hovers from just above the asphalt to about roof height.
    /// </summary>
    public const float ArtDrop = 0.1f;
    /// <summary>Diamond spots are already a little above the road.</summary>
    public const float DiamondArtDrop = 0.03f;
    /// <summary>How high the road blocks put their diamond spots over the surface.</summary>
    public const float DiamondSpotHeight = 0.06f;

    /// <summary>Shadow radius over half the pickup's widest footprint: past the art, where it fades out.</summary>
    public const float ShadowSpread = 1.6f;
    /// <summary>Room in the one shadow mesh: every pooled pickup and diamond at once.</summary>
    public const int ShadowCapacity = PooledPickupsEach * 4 + PooledDiamonds;

    /// <summary>Copies built with the scene: a block carries at most one pickup, two diamonds.</summary>
    public const int PooledPickupsEach = 4;
    /// <summary>
    /// Every block's diamonds, and the recycled block's new ones: its old ones go back at the end of
    /// the frame that lays the new ones, so a run with none collected would otherwise build copies.
    /// </summary>
    public const int PooledDiamonds = (SceneTuning.Road.Blocks + 1) * SceneTuning.Road.DiamondsPerBlock;

    public const float SpinDegreesPerSecond = 90f;
    public const float DiamondSpinDegreesPerSecond = 150f;
    public const float BobHeight = 0.01f;
    public const float BobSeconds = 1.4f;

    /// <summary>
    /// From below the road at the highest lift to above the art: the car (0.07 wide, 0.08 tall)
    /// touches it in its own lane, while half a width of 0.04 keeps it clear of a car in the other
    /// lane 0.14 away.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(0.08f, 0.28f, 0.1f);
    public static readonly Vector3 TriggerCenter = new(0f, -0.1f, 0f);

    /// <summary>Diamond spots are 0.06 above the road.</summary>
    public static readonly Vector3 DiamondTriggerSize = new(0.08f, 0.14f, 0.1f);
    public static readonly Vector3 DiamondTriggerCenter = new(0f, 0f, 0f);
}
