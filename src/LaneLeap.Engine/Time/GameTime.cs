namespace LaneLeap.Engine.Time;

/// <summary>
/// The clock of one runtime. Frame time is capped and scaled by <see cref="TimeScale"/>;
/// unscaled time is neither. During a physics step <see cref="DeltaTime"/> is the step length.
/// </summary>
public sealed class GameTime
{
    /// <summary>Frames a second the game aims for, and the headless clock's rate.</summary>
    public const int FrameRate = 60;
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>Slack when comparing accrued time against a step or a wait, so rounding never loses one.</summary>
    public const double TimeEpsilon = 1e-7;
    public const float DefaultMaximumDeltaTime = 0.333f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Scaled seconds since start-up, as of this frame.</summary>
    public double TimeAsDouble { get; private set; }
    public float TimeSinceStart => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double FixedTimeAsDouble { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Wall-clock seconds since the runtime started, as the host reports them.</summary>
    public double RealtimeSinceStartup { get; private set; }

    internal double FixedAccumulator;

    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTimeAsDouble += realDelta;
        double capped = Math.Min(realDelta, MaximumDeltaTime);
        double scaled = capped * _timeScale;
        FrameDeltaTime = (float)scaled;
        TimeAsDouble += scaled;
        FixedAccumulator += scaled;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
