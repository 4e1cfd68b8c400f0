/*
 * Moves a run between its states through one flag, the car's sound and the constraints on the
 * car's body, acting on whichever car was last assigned. While enabled it listens to the event
 * hub, so game over, a new mission and a completed mission arrive as events. The saved record must
 * be loaded before Start, which takes the level from it.
 */
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Core;

/// <summary>
/// Owns the run flag, the player's current car and level, and the operations that start,
/// pause, resume, freeze and free a run.
/// </summary>
public sealed partial class Gamemanager : GenericS<Gamemanager>
{
    public const int NeverSleep = -1;

    /// <summary>True exactly while a run counts.</summary>
    public bool Gamestart;
    public bool missioncompleted;

    // Set by the scene.
    public SceneObject? Default;
    public SceneObject? Defaultpath;
    public float Fualincriment;
    public Camera? maincamera;
    public ClipAnimator? ZoomAnimationCoin;
    public BurstEffect? Lifepartical;
    public CoinEffect[] Coins = Array.Empty<CoinEffect>();

    private SceneObject? _Currentcar;
    private int _currentlevel;

    public SceneObject? CurrentCar
    {
        get => _Currentcar;
        // Assign through the property, not the field: the follower is retargeted here, also when
        // the value is null.
        set
        {
            _Currentcar = value;
            followerscript.Instance.Target = value;
        }
    }

    public int Currentlevel
    {
        get => _currentlevel;
        // Writes through to the record in memory only; nothing is saved to disk here.
        set
        {
            _currentlevel = value;
            DataManager.Instance.data!.CurrentLevel = value;
        }
    }

    protected override void Awake()
    {
        Runtime.App.SleepTimeout = NeverSleep;
        Runtime.App.TargetFrameRate = GameTime.FrameRate;
    }

    protected override void OnEnable()
    {
        GameEventHendler.OnGameOverEvent += Gameover;
        GameEventHendler.OnNewMissionCreate += randommitionset;
        GameEventHendler.OnMissionCompleted += Carfrees;
    }

    /// <summary>
    /// Mirrors OnEnable pair by pair; a handler left subscribed would still run while disabled, and
    /// twice after enabling again.
    /// </summary>
    protected override void OnDisable()
    {
        GameEventHendler.OnGameOverEvent -= Gameover;
        GameEventHendler.OnNewMissionCreate -= randommitionset;
        GameEventHendler.OnMissionCompleted -= Carfrees;
    }

    protected override void Start()
    {
        Defaultpath?.SetActive(true);
        Currentlevel = DataManager.Instance.data!.CurrentLevel;
    }

    public void Gamestartedfunc()
    {
        Gamestart = true;
        CarSoundStart();
        AudioManager.Instance.GameplaySound();
    }

    /// <summary>
    /// Leaves the body's constraints alone; only the flag and the sound change.
    /// </summary>
    public void Pausegame()
    {
        Gamestart = false;
        CarSoundOff();
    }

    public void Playgame()
    {
        CarSoundStart();
        // A completed mission may have left the body frozen, so resuming releases it as well.
        if (CarBody is { } body) CarConstraints.Drive(body);
        Gamestart = true;
    }

    public void Unfresscar()
    {
        if (CarBody is { } body) CarConstraints.Drive(body);
    }

    /// <summary>
    /// Freezes the body but leaves Gamestart as it was; Unfresscar or Playgame releases it.
    /// </summary>
    public void Carfrees()
    {
        AudioManager.Instance.MissionCompletedSound();
        if (CarBody is { } body) CarConstraints.Freeze(body);
    }

    public void CarSoundStart()
    {
        SetCarMuted(false);
        Cargenerate.Instance.AllCarSoundOn();
    }

    public void CarSoundOff()
    {
        SetCarMuted(true);
        Cargenerate.Instance.AllCarSoundOff();
    }

    public void Gameover()
    {
        Gamestart = false;
        AudioManager.Instance.MissionFailSound();
        WriteMissionFailText();
    }

    /// <summary>The effect of a life lost, where the car is.</summary>
    public void Savelifeplay()
    {
        if (Lifepartical is null) return;
        // Without a car the effect plays where it already stands.
        var at = _Currentcar != null ? _Currentcar!.Transform.Position : Lifepartical.Transform.Position;
        Lifepartical.Play(at);
    }

    /// <summary>
    /// Looked up on each call, so it follows a change of car; null without a car or a body, and
    /// callers then skip the constraints.
    /// </summary>
    private Rigidbody? CarBody => _Currentcar == null ? null : _Currentcar!.GetComponent<Rigidbody>();

    private void SetCarMuted(bool muted)
    {
        if (_Currentcar != null && _Currentcar!.GetComponent<AudioSource>() is { } source) source.Mute = muted;
    }
}
