/*
 * Runs the player's car in fixed steps. Start must first build and fill the handling record,
 * because FixedUpdate does nothing without it or before the game has started. A step first adjusts
 * speed, then moves the car, and reads swipes and keys last, so a manoeuvre steers the car from
 * the next step on. Streatemovefunc likewise ends by working out the direction and rotation that
 * its next call uses. Near a waypoint it may start slow motion, whose shared routine works through
 * the Begin, Mid, Zoom and End methods here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Vehicle;

/// <summary>
/// The player's car: drives itself along the road's waypoints, faster while the pointer is held,
/// blends towards its lane, and slows the world for a moment when a manoeuvre nears a waypoint.
/// </summary>
public sealed partial class Carcuntroller : GenericS<Carcuntroller>, IFixedUpdate, ILateUpdate
{
    public const float WaypointReach = 0.25f;
    public const float LaneBlend = 0.2f;
    public const float ThrottleDistance = 0.2f;
    public const float IdleBurn = 0.02f;
    public const float SlowMotionScale = 0.55f;
    public const float SlowMotionNear = 3f;
    public const float SlowMotionFar = 4f;
    public const float SlowMotionZoomFov = 20f;
    public const float SlowMotionFovBlend = 0.05f;
    public const float SlowMotionDur = 0.25f;
    public const float AfterSlowMotionDur = 0.15f;
    private const string SlowMotionLog = "SlowMotionTrue";
    // The timer is always 0 when it is logged.
    private const string SlowTimerLog = "Slowtimer0";

    // Set on the car template.
    public CarName carName;
    public float left;
    public float Right;
    public Transform? car;
    public SceneObject? Blinkobj;
    public float Dur;

    private Vehicals? vehicals;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public float CoverDistance;
    public float SpeedCoverDistance;
    public int Jumpcarcount;
    public int sideflipcount;
    public int path;
    public Rigidbody? currentrb;
    private Vector3 directionOfCharacter;
    private Quaternion tragetedrotation = Quaternion.Identity;
    /// <summary>
    /// Lane offset with its sign turned round: the car aims for the waypoint's X minus this value.
    /// A leftward slide copies Right into it, a rightward one copies left.
    /// </summary>
    public float changepath = WorldGeometry.LaneOffset;
    public float Currentspeed;
    public float rotationvalue = 0.1f;
    public float Timer;
    public int cargeneratepos;
    public float resetfualvelue;
    /// <summary>
    /// Jumpup clears this and refuses to start without it; the end of the jump's body turn sets it
    /// again.
    /// </summary>
    public bool isground = true;
    public bool leftbool;
    public bool rightbool;
    public bool Damagecar;
    public AudioSource? Audio;
    /// <summary>
    /// Jumps and slides clear this and the end of a body turn sets it, so true means slow motion
    /// may not start by itself.
    /// </summary>
    public bool slomo = true;
    public bool Doubleernbool;
    public float _Swipevalue = 0.5f;
    public float _speed = 0.1f;
    public float _Aspeed = 0.1f;
    public int _AMax = 2;
    public float _Amin = 0.6f;
    public int highflipcount;
    public Sequence? fualcomplete;
    /// <summary>
    /// Running total of fuel burnt. A refill raises the baseline resetfualvelue and leaves this
    /// total alone: with total 30, baseline 10 and capacity 40, FuelLeft gives 50 percent.
    /// </summary>
    public float fualdicreserate;
    public int life = 2;
    public int _cointime;
    public static float timergeneratecoin
    {
        get => Engine.Runtime.Current.ClassWide<CoinCountTimer>().Value;
        set => Engine.Runtime.Current.ClassWide<CoinCountTimer>().Value = value;
    }
    public int targetcoin;
    public int powerupcount;
    public int tempcoin;
    public int oddeven;
    public float Slowtimer;
    public float Slowduration = 0.4f;
    public bool onetime;
    public int persentage = 100;
    public float blinktime = 0.4f;
    public float _blinkt;
    public int i;
    public Sequence? _CarBlink;
    public int Dispos;

    public Vehicals? Handling => vehicals;

    protected override void Awake() => Audio = GetComponent<AudioSource>();

    /// <summary>
    /// Each handler added here is removed in OnDisable; keep the two lists matched, or a disabled
    /// car would go on answering events.
    /// </summary>
    protected override void OnEnable()
    {
        GameEventHendler.Onsoundoff += MysoundStatus;
        GameEventHendler.OnStopShildCollect += ShieldpowerUpcompleted;
        GameEventHendler.OnStopBoostCollect += BoostCompleted;
        GameEventHendler.OnStop2xCoinCollect += StopDoubleEarn;
    }

    protected override void OnDisable()
    {
        GameEventHendler.Onsoundoff -= MysoundStatus;
        GameEventHendler.OnStopShildCollect -= ShieldpowerUpcompleted;
        GameEventHendler.OnStopBoostCollect -= BoostCompleted;
        GameEventHendler.OnStop2xCoinCollect -= StopDoubleEarn;
    }

    protected override void Start()
    {
        currentrb = GetComponent<Rigidbody>();
        MeasureBody();
        vehicals = Factoryvehicals.SetProperties(carName);
        // The factory returns a record with all fields 0, so it has to be filled before
        // carMinspeed is read below. A name outside the catalogue gives null, and the car then
        // stays still.
        vehicals?.Properitisofvehicals();
        var manager = Gamemanager.Instance;
        if (manager.Default != null) Transform.Position = manager.Default!.Transform.LocalPosition;
        Currentspeed = vehicals?.carMinspeed ?? 0f;
        manager.CurrentCar = Owner;
        // Blocks leftward slides until the end of a rightward turn clears it in EndBodyTurn.
        leftbool = true;
        AudioManager.Instance.Carsound();
        UIManager.Instance.Sensitivitiy();
        manager.CarSoundOff();
    }

    public void FixedUpdate()
    {
        if (!Gamemanager.Instance.Gamestart || vehicals is null) return;
        if (Runtime.Input.Actions.Held(GameAction.Drive))
            Accelerate();
        else
            Coast();
        Streatemovefunc();
        SwipeTouch();
        DeviceManoeuvres();
    }

    private void Accelerate()
    {
        // The limit is tested before the addition, so speed can settle up to one _speed above
        // carMaxSpeed.
        if (Currentspeed <= vehicals!.carMaxSpeed) Currentspeed += _speed;
        if (Audio is not null && Audio.Pitch < _AMax) Audio.Pitch += _Aspeed;
        SpeedCoverDistance += ThrottleDistance;
    }

    private void Coast()
    {
        if (Currentspeed >= vehicals!.carMinspeed) Currentspeed -= _speed;
        if (Audio is not null && Audio.Pitch > _Amin) Audio.Pitch -= _Aspeed;
        // Burn comes before the gauge update so that the gauge includes this step. With a capacity
        // of 20, one step costs 0.1 percent.
        fualdicreserate += IdleBurn;
        Fualfunc();
    }

    /// <summary>One step of waypoint following.</summary>
    public void Streatemovefunc()
    {
        var waypoints = Pathgeneration.Instance.waypointlist;
        var target = waypoints[path]!;
        var position = Transform.Position;
        if (Vector3.Distance(position, target.Position) < WaypointReach)
        {
            // A step that reaches its waypoint only switches target; the car is not moved until
            // the next step.
            path++;
        }
        else
        {
            Transform.LocalRotation = Blend(Transform.LocalRotation, tragetedrotation, rotationvalue);
            // Closes a fifth of the gap to the lane each step: with changepath 0.5, an X of 0.5
            // becomes 0.3, then 0.14, before the forward push is added.
            position.X += (-changepath - position.X) * LaneBlend;
            Transform.Position = position + directionOfCharacter * Currentspeed * Time.FixedDeltaTime;
        }

        // Read again because path may have just moved on; the list must already hold a waypoint at
        // that index.
        target = waypoints[path]!;
        // The direction is taken from the corrected height, so a car lifted back onto the road
        // does not aim from below it.
        position = KeepOnRoad(waypoints, Transform.Position);
        var toTarget = new Vector3(target.Position.X - position.X - changepath, target.Position.Y - position.Y, target.Position.Z - position.Z);
        // Normalising a zero vector would give NaN and spoil the position for good.
        directionOfCharacter = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        tragetedrotation = EulerMath.FromEuler(target.EulerAngles);
        cargeneratepos = path;
        CoverDistance = position.Z;
        TrySlowMotion(Vector3.Distance(position, target.Position));
    }

    private void TrySlowMotion(float distance)
    {
        // SlowmotionFunc starts a moment without setting onetime, so the running handle is tested
        // too; otherwise Dur and onetime would change in the middle of that moment.
        if (distance < SlowMotionNear || distance > SlowMotionFar || slomo || onetime || _slowMotionRun.IsRunning) return;
        StartSlowMotion();
        Dur = SlowMotionDur;
        onetime = true;
        Runtime.Log.Info(SlowMotionLog);
    }

    private SlowMotionRoutine? _slowMotion;
    private Sequence _slowMotionRun;

    /// <summary>Starts the slow-motion moment at once, whatever the car is doing; one already running plays on to its end.</summary>
    public void SlowmotionFunc() => StartSlowMotion();

    // The routine is shared, so a second start would rewind the running moment and step it twice a frame.
    private void StartSlowMotion()
    {
        if (!_slowMotionRun.IsRunning) _slowMotionRun = StartCoroutine(SlowMotion());
    }

    /// <summary>Zooms in at 0.55 speed, then back out at full speed; each phase is counted in frames.</summary>
    private IEnumerator SlowMotion() => (_slowMotion ??= new SlowMotionRoutine(this)).Arm();

    internal void BeginSlowMotion()
    {
        Slowtimer = 0f;
        Runtime.Log.Info(SlowTimerLog);
        Time.TimeScale = SlowMotionScale;
    }

    internal void MidSlowMotion()
    {
        Slowtimer = 0f;
        Time.TimeScale = 1f;
        highflipcount++;
    }

    internal void EndSlowMotion()
    {
        // The zoom only approaches its goal, so the exact layout value is assigned at the end.
        if (Gamemanager.Instance.maincamera is { } camera) camera.FieldOfView = LayoutFieldOfView();
        onetime = false;
        Dur = AfterSlowMotionDur;
    }

    internal void ZoomSlowMotion(float fov)
    {
        if (Gamemanager.Instance.maincamera is not { } camera) return;
        // Covers 5 percent of the remaining gap per call: from 40 towards 20 it gives 39, then
        // 38.05.
        camera.FieldOfView += (fov - camera.FieldOfView) * SlowMotionFovBlend;
    }

    /// <summary>The sound-off handler: silences the engine.</summary>
    public void MysoundStatus() => Audio?.Stop();
}
