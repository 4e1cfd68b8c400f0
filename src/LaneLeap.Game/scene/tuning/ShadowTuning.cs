namespace LaneLeap.Game.Scene;

/// <summary>The soft shadows under cars.</summary>
public static class ShadowTuning
{
    /// <summary>Shadow radius over the car's half width and half length: a little past the body, where it fades out.</summary>
    public const float Spread = 0.9f;
    /// <summary>Above the road, in world units, so the shadow never sinks into it.</summary>
    public const float Lift = 0.004f;
    /// <summary>Height of a jump, in world units, at which the shadow has shrunk to half.</summary>
    public const float HalfSizeHeight = 0.15f;
}
