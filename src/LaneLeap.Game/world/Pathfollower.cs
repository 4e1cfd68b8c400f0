using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.World;

/// <summary>
/// Drives a traffic car down the shared waypoint list towards the player in its own lane, lights
/// the indicator of its side while it approaches and raises its engine pitch, closes both once it
/// has passed, wrecks itself on the player's shield or blink, and leaves when its road is recycled.
/// </summary>
public sealed class Pathfollower : Component, IFixedUpdate, IPooledReset
{
    /// <summary>The lane whose cars light the left indicator.</summary>
    public const float LeftLaneChangepath = WorldGeometry.LeftLane;
    /// <summary>A waypoint this close ahead in z counts as reached.</summary>
    public const float ReachDistance = 0.05f;
    public const float Lift = 0.005f;
    public const int NearFrom = 1;
    public const int NearTo = 9;
    public const int PassedFrom = -8;
    public const int PassedTo = -3;
    public const float PitchStep = 0.01f;
    /// <summary>The usual top of an audio pitch range; without it a long approach would climb without end.</summary>
    public const float PitchCeiling = 3f;

    /// <summary>Index of the waypoint the car heads for; only decreases.</summary>
    public int mypos;
    /// <summary>Sideways shift of the path: the car keeps to x = -changepath relative to the waypoints.</summary>
    public float changepath;
    public Vector3 directionOfCharacter;
    public Quaternion tragetedrotation = Quaternion.Identity;
    public float rotationvalue = 0.1f;
    public Rigidbody? currentrb;
    public AudioSource? Myaudio;
    public BoxCollider? Mycollider;

    // The player's controller, looked up again only when the game manager's current car changes.
    private SceneObject? _playerObject;
    private Carcuntroller? _player;

    protected override void Start()
    {
        currentrb = GetComponent<Rigidbody>();
        Myaudio = GetComponent<AudioSource>();
        Mycollider = GetComponent<BoxCollider>();
        Owner.GetChild(Cargenerate.BodyChild).Transform.Rotate(new Vector3(0f, 180f, 0f));
        if (Myaudio is not null) Myaudio.Pitch = 0f;
    }

    private string _builtTag = Tags.Traffic;

    // Made with the copy: a pooled car subscribes again every time it comes back.
    private readonly Action _audioOff;

    public Pathfollower() => _audioOff = MyAudioOff;

    protected override void Awake() => _builtTag = Owner.Tag;

    /// <summary>A pooled car back on the road is whole again: body shown, no wreck or ice, solid, tagged as built.</summary>
    public void OnTakenFromPool()
    {
        Enabled = true;
        Owner.Tag = _builtTag;
        Owner.GetChild(Cargenerate.BodyChild).SetActive(true);
        Owner.GetChild(Cargenerate.WreckChild).SetActive(false);
        Owner.GetChild(Cargenerate.IceChild).SetActive(false);
        if (currentrb is not null) currentrb.UseGravity = true;
        if (Mycollider is not null) Mycollider.IsTrigger = false;
        if (Myaudio is not null) Myaudio.Pitch = 0f;
    }

    protected override void OnEnable() => GameEventHendler.Onsoundoff += _audioOff;

    protected override void OnDisable() => GameEventHendler.Onsoundoff -= _audioOff;

    public void MyAudioOff() => Myaudio?.Stop();

    public void FixedUpdate()
    {
        if (!Gamemanager.Instance.Gamestart) return;
        var waypoints = Pathgeneration.Instance.waypointlist;
        var target = mypos >= 0 && mypos < waypoints.Count ? waypoints[mypos] : null;
        if (target is null)
        {
            Leave();
            return;
        }
        DriveTowards(target);
        UpdateIndicator();
    }

    /// <summary>Its stretch of road is gone: the car goes, taking the oldest entry of the spawner's list with it.</summary>
    private void Leave()
    {
        Destroy(Owner);
        var cars = Cargenerate.Instance.Allcar;
        if (cars.Count > 0) cars.RemoveAt(0);
        // The object goes at the end of the frame; a second physics step in this frame must not remove another entry.
        Enabled = false;
    }

    private void DriveTowards(Transform target)
    {
        var position = Transform.Position;
        var point = target.Position;
        if (point.Z >= position.Z - ReachDistance)
        {
            mypos--;
            return;
        }
        var toTarget = point - position;
        toTarget.X -= changepath;
        toTarget.Y += Lift;
        directionOfCharacter = Vector3.Normalize(toTarget);
        tragetedrotation = EulerMath.FromEuler(target.EulerAngles);
        var rotation = Quaternion.Lerp(Transform.LocalRotation, tragetedrotation, rotationvalue);
        // A pose written to the transform makes the physics teleport the body; on a straight road the rotation has settled.
        if (!rotation.Equals(Transform.Rotation)) Transform.Rotation = rotation;
        var next = position + directionOfCharacter * Cargenerate.Instance.Carspeed * Time.FixedDeltaTime;
        if (currentrb is not null) currentrb.MovePosition(next);
        else Transform.Position = next;
    }

    private void UpdateIndicator()
    {
        if (PlayerCar() is not { } player) return;
        int d = mypos - player.cargeneratepos;
        bool left = changepath == LeftLaneChangepath;
        if (d >= NearFrom && d <= NearTo)
        {
            if (left) UIManager.Instance.LeftIndicator();
            else UIManager.Instance.RightIndicator();
            RaisePitch();
        }
        if (d >= PassedFrom && d <= PassedTo)
        {
            if (left) UIManager.Instance.Leftindicatorclose();
            else UIManager.Instance.Rightindicatorclose();
            if (Myaudio is not null) Myaudio.Pitch = 0f;
        }
    }

    private void RaisePitch()
    {
        if (Myaudio is null) return;
        Myaudio.Pitch = MathF.Min(Myaudio.Pitch + PitchStep, PitchCeiling);
    }

    private Carcuntroller? PlayerCar()
    {
        var car = Gamemanager.Instance.CurrentCar;
        if (car == null) return null;
        if (!ReferenceEquals(car, _playerObject))
        {
            _playerObject = car;
            _player = car!.GetComponent<Carcuntroller>();
        }
        return _player;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Shield))
        {
            UIManager.Instance.distroyconunt++;
            Wreck();
            AudioManager.Instance.ObsCarblasst();
        }
        if (other.CompareTag(Tags.Blink))
        {
            Wreck();
            AudioManager.Instance.ObsCarblasst();
        }
    }

    /// <summary>Shows the wreck instead of the body; the wreck no longer collides with the player's car but keeps following the road.</summary>
    public void Wreck()
    {
        Owner.GetChild(Cargenerate.BodyChild).SetActive(false);
        Owner.GetChild(Cargenerate.WreckChild).SetActive(true);
        if (currentrb is not null) currentrb.UseGravity = false;
        if (Mycollider is not null) Mycollider.IsTrigger = true;
    }
}
