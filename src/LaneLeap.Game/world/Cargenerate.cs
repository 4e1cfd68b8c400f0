using System.Numerics;
using LaneLeap.Engine.Audio;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>
/// The traffic spawner: owns the two lane offsets and the traffic speed, creates a traffic car
/// whenever the road asks for one (every <see cref="CoinGeneratetime"/>-th car is the special
/// car), keeps the list of live cars, and switches their ice look and engine sound together.
/// </summary>
public sealed class Cargenerate : GenericS<Cargenerate>
{
    public const int BodyChild = 0;
    public const int WreckChild = 1;
    public const int IceChild = 2;
    /// <summary>A new car heads first for this many waypoints before the end of the list.</summary>
    public const int SpawnWaypointsFromEnd = 3;
    /// <summary>Room in <see cref="Allcar"/> for more cars than the pools hold, so spawning never grows it.</summary>
    private const int AllcarRoom = 128;

    // Set by the scene.
    public Obs obscars = new();
    /// <summary>Sideways offsets of the two lanes.</summary>
    public float[] leftrightvalue = new float[2];
    public float Carspeed;
    public SceneObject? CarPerant;
    public int CoinGeneratetime;
    public int policenumber = 16;

    /// <summary>The cars spawned and not yet gone, oldest first; destroyed ones may linger until they leave.</summary>
    public List<SceneObject> Allcar = new(AllcarRoom);
    public int coincounter = 1;
    public int cargeneratenumber;
    public bool AudioOnOff;
    public bool Iceopen;

    protected override void OnEnable()
    {
        GameEventHendler.OnBoostCollect += AllcarFreeze;
        GameEventHendler.OnStopBoostCollect += StartGernerater;
    }

    protected override void OnDisable()
    {
        GameEventHendler.OnBoostCollect -= AllcarFreeze;
        GameEventHendler.OnStopBoostCollect -= StartGernerater;
    }

    /// <summary>Spawns one traffic car at the given world position, during a run only.</summary>
    public void CarGeneratefunc(Vector3 mygeneratepos)
    {
        if (!Gamemanager.Instance.Gamestart) return;
        // A scene without traffic templates simply has no traffic.
        if (obscars.ObsCar.Length == 0) return;
        cargeneratenumber = ChooseTemplate();
        var car = Instantiate(obscars.ObsCar[cargeneratenumber], mygeneratepos, Quaternion.Identity);
        if (car.GetComponent<Pathfollower>() is { } follower)
        {
            follower.mypos = Pathgeneration.Instance.waypointlist.Count - SpawnWaypointsFromEnd;
            follower.changepath = -mygeneratepos.X;
        }
        AudioOnOff = DataManager.Instance.data!.SoundStatus;
        car.SetParent(CarPerant, worldPositionStays: true);
        StartOrStopEngine(car);
        if (Iceopen) car.GetChild(IceChild).SetActive(true);
        Allcar.Add(car);
        coincounter++;
    }

    /// <summary>The special car on every multiple of the interval; otherwise a random one, never the special one.</summary>
    private int ChooseTemplate()
    {
        bool special = CoinGeneratetime != 0 && coincounter % CoinGeneratetime == 0;
        if (special) return policenumber;
        var random = Runtime.Random;
        int index = random.Range(0, obscars.ObsCar.Length);
        if (index == policenumber) index = random.Range(0, policenumber);
        return WithCopyWaiting(index);
    }

    /// <summary>
    /// The drawn model, or the next one that has a copy waiting when all of its copies are on the
    /// road: a run never builds a car while playing. Never the special car; no extra draw, so a seed replays.
    /// </summary>
    private int WithCopyWaiting(int index)
    {
        var cars = obscars.ObsCar;
        for (int step = 0; step < cars.Length; step++)
        {
            int candidate = (index + step) % cars.Length;
            if (candidate == policenumber) continue;
            if (cars[candidate].Pool is not { FreeCount: 0 }) return candidate;
        }
        return index;
    }

    private void StartOrStopEngine(SceneObject car)
    {
        if (car.GetComponent<AudioSource>() is not { } engine) return;
        if (AudioOnOff) engine.Play();
        else engine.Stop();
    }

    /// <summary>The boost has started: every intact car, and every car born until it ends, wears the ice.</summary>
    public void AllcarFreeze()
    {
        Iceopen = true;
        foreach (var car in Allcar)
            if (car != null && !IsWrecked(car)) car.GetChild(IceChild).SetActive(true);
    }

    /// <summary>The boost has ended: the ice comes off every car, wrecks included.</summary>
    public void StartGernerater()
    {
        Iceopen = false;
        foreach (var car in Allcar)
            if (car != null) car.GetChild(IceChild).SetActive(false);
    }

    public void AllCarSoundOff() => SetAllMuted(true);

    /// <summary>Unmutes only: an engine that was stopped at spawn stays stopped.</summary>
    public void AllCarSoundOn() => SetAllMuted(false);

    private void SetAllMuted(bool muted)
    {
        foreach (var car in Allcar)
            if (car != null && car.GetComponent<AudioSource>() is { } engine) engine.Mute = muted;
    }

    /// <summary>Clears the traffic and the placed power-ups and diamonds; wrecks drive on and leave by themselves.</summary>
    public void CarDistroy()
    {
        foreach (var car in Allcar)
            if (car != null && !IsWrecked(car)) Destroy(car);
        Allcar.Clear();
        var road = Pathgeneration.Instance;
        road.allpowerupclear();
        road.DimondClear();
    }

    public static bool IsWrecked(SceneObject car) => car.GetChild(WreckChild).ActiveSelf;
}
