namespace LaneLeap.TestKit;

/// <summary>
/// How long each test frame is, and the time scale it is held at. The physics step stays 0.02 s,
/// so at these rates frames with no step, one step and (in slow motion never, at 60 Hz rarely) two interleave.
/// </summary>
public readonly record struct FrameRate(double FrameSeconds, float? HeldTimeScale, string Name)
{
    public const float SlowMotionScale = 0.55f;

    public static readonly FrameRate Hz60 = new(1.0 / 60.0, null, "60 Hz");
    public static readonly FrameRate Hz144 = new(1.0 / 144.0, null, "144 Hz");
    /// <summary>60 Hz frames with the world held at the car's slow-motion time scale.</summary>
    public static readonly FrameRate SlowMotion = new(1.0 / 60.0, SlowMotionScale, "slow motion");

    /// <summary>The rate of that name, for test tables (which take plain values).</summary>
    public static FrameRate Named(string name) => name switch
    {
        "60 Hz" => Hz60,
        "144 Hz" => Hz144,
        "slow motion" => SlowMotion,
        _ => throw new ArgumentException($"No frame rate is called \"{name}\".", nameof(name)),
    };

    public override string ToString() => Name;
}
