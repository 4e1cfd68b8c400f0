namespace LaneLeap.Game.Scene;

/// <summary>The soft shadows under cars and pickups.</summary>
public static class ShadowTuning
{
    /// <summary>Shadow radius over the car's half width and half length: a little past the body, where it fades out.</summary>
    public const float Spread = 0.9f;
    /// <summary>Above the road, in world units, so the shadow never sinks into it.</summary>
    public const float Lift = 0.004f;
    /// <summary>Height of a jump, in world units, at which the shadow has shrunk to half.</summary>
    public const float HalfSizeHeight = 0.15f;
    /// <summary>
    /// A pickup's shadow is written while it is this near the view, past its own size: room for the
    /// camera to move a frame's way after the shadows were written.
    /// </summary>
    public const float ViewMargin = 0.15f;
    /// <summary>The view is taken this much wider: the speed's widening may come after the shadows are written.</summary>
    public const float ViewWidening = SceneTuning.Follow.SpeedWidening + 1f;
}
