namespace LaneLeap.Game.Core;

/// <summary>The world's scale and the lanes' places, named once; world units unless named otherwise.</summary>
public static class WorldGeometry
{
    /// <summary>Models are built in natural units (a car about one wide); the world is this much smaller.</summary>
    public const float Scale = 0.07f;

    /// <summary>Lane centres sit one model unit either side of the road's middle.</summary>
    public const float LaneOffset = Scale;
    public const float LeftLane = -LaneOffset;
    public const float RightLane = LaneOffset;
}
