using System.Globalization;
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Time;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.UI;

/// <summary>
/// One coin of the burst a jump's coins make: it appears where the car is on screen, spreads to
/// its own point, then flies to the coin counter, in unscaled time so slow motion does not slow it.
/// </summary>
public sealed class CoinEffect : GenericS<CoinEffect>
{
    public UiRect? UI_Element;
    public UiRect? CanvasRect;
    public Canvas? canvas;
    public Camera? Cam;
    public UiRect? Targetpos;
    public UiRect[] Target = Array.Empty<UiRect>();
    public AnimationCurve? animation;
    public AnimationCurve? Expand;
    public LaneLeap.Engine.Scenes.SceneObject? Coin;
    public float Duration;
    public int num;
    public float ATimer;
    public float LongDuration;
    public float Timer;

    public const float SpreadSample = 0.1f;
    public const float FlightSample = 0.05f;

    protected override void Start() => CanvasRect = canvas?.GetComponent<UiRect>();

    /// <summary>Starts this coin with its index within the burst.</summary>
    public void calculate(int number)
    {
        SetShown(true);
        var car = Gamemanager.Instance.CurrentCar;
        if (Cam is null || CanvasRect is null || Coin is null || car == null) return;
        var start = StartOnCanvas(car!.Transform.Position);
        Runtime.Log.Info(StartLine(start));
        UI_Element = Coin.GetComponent<UiRect>();
        if (UI_Element is not null) UI_Element.AnchoredPosition = start;
        num = number;
        OtherDirection();
    }

    /// <summary>
    /// The car's place on screen as an offset from the canvas's centre. The view fills the window
    /// while the canvas keeps its portrait shape and is centred in it, so the window's pixels are
    /// taken back through the canvas's fit rather than read as fractions of the canvas.
    /// </summary>
    private Vector2 StartOnCanvas(Vector3 world)
    {
        float width = Runtime.App.ScreenWidth, height = Runtime.App.ScreenHeight;
        var viewport = Cam!.WorldToViewportPoint(world);
        var (scale, offset) = Canvas.Fit(width, height);
        var onCanvas = (new Vector2(viewport.X * width, viewport.Y * height) - offset) / scale;
        var rect = CanvasRect!.CanvasRect;
        return onCanvas - rect.Center;
    }

    // Room for two floats of any size in fixed-point form.
    private readonly char[] _startLine = new char[96];

    /// <summary>The start point as the log shows it (the vector's own "F1" text) in a reused buffer: a coin burst allocates nothing.</summary>
    internal ReadOnlySpan<char> StartLine(Vector2 start)
    {
        var line = _startLine.AsSpan();
        var invariant = CultureInfo.InvariantCulture;
        line[0] = '<';
        start.X.TryFormat(line[1..], out int at, "F1", invariant);
        at++;
        line[at++] = ',';
        line[at++] = ' ';
        start.Y.TryFormat(line[at..], out int written, "F1", invariant);
        at += written;
        line[at++] = '>';
        return line[..at];
    }

    // A coin can be sent again mid-flight, so each phase keeps its routines in a pool, made with the
    // coin: the first bursts of a run allocate nothing.
    private const int RoutinesAhead = 2;
    private RoutinePool<StepRoutine>? _spreads;
    private RoutinePool<StepRoutine>? _flights;

    protected override void Awake()
    {
        _spreads = new RoutinePool<StepRoutine>(() => new StepRoutine(BeginSpread, SpreadStep, EndSpread, null, waitFirst: false));
        _flights = new RoutinePool<StepRoutine>(() => new StepRoutine(BeginFlight, FlightStep, Landed, null, waitFirst: false));
        _spreads.Warm(RoutinesAhead);
        _flights.Warm(RoutinesAhead);
    }

    public Sequence OtherDirection() => _spreads!.Start(this, _spreads.Free().Arm());

    public Sequence Translatecoin() => _flights!.Start(this, _flights.Free().Arm());

    private void BeginSpread() => Timer = 0f;

    private void EndSpread() => Translatecoin();

    private void BeginFlight() => ATimer = 0f;

    /// <summary>One frame of the spread; false once it has lasted its time.</summary>
    internal bool SpreadStep()
    {
        if (Timer >= Duration) return false;
        if (UI_Element is not null && num < Target.Length)
            UI_Element.AnchoredPosition = Approach(UI_Element.AnchoredPosition, Target[num].AnchoredPosition, Expand, SpreadSample);
        Timer += Time.UnscaledDeltaTime;
        return true;
    }

    /// <summary>One frame of the flight to the counter; false once it has lasted its time.</summary>
    internal bool FlightStep()
    {
        if (ATimer >= LongDuration) return false;
        if (UI_Element is not null && Targetpos is not null)
            UI_Element.AnchoredPosition = Approach(UI_Element.AnchoredPosition, Targetpos.AnchoredPosition, animation, FlightSample);
        ATimer += Time.UnscaledDeltaTime;
        return true;
    }

    internal void Landed() => SetShown(false);

    private static Vector2 Approach(Vector2 p, Vector2 q, AnimationCurve? curve, float at)
    {
        float e = Math.Clamp(curve?.Evaluate(at) ?? 1f, 0f, 1f);
        return p + (q - p) * e;
    }

    private void SetShown(bool shown)
    {
        if (GetComponent<UiImage>() is { } image) image.Enabled = shown;
    }
}
