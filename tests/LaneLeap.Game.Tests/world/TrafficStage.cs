using System.Numerics;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Scene;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.World;

/// <summary>
/// A laid road with the real traffic spawner and templates, the managers the traffic talks to,
/// and a stand-in for the player's car whose waypoint index the test sets by hand (its controller
/// is disabled, so it neither drives nor reads input). The run has started unless asked otherwise.
/// </summary>
internal sealed class TrafficStage : IDisposable
{
    public const float Left = 0.07f;
    public const float Right = -0.07f;
    public const float SpawnLift = 0.05f;

    private SceneObject _player = null!;

    public TrafficStage(bool started = true, bool soundOn = true)
    {
        World = TestGame.Custom((scene, _) =>
        {
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<DataManager>();
            managers.AddComponent<GameEventHendler>();
            managers.AddComponent<Gamemanager>();
            managers.AddComponent<UIManager>();
            AudioSetup.Create(managers, GameAssets.Shared.Sounds);
            var materials = new WorldMaterials();

            var spawner = scene.CreateObject("Traffic").AddComponent<Cargenerate>();
            spawner.leftrightvalue = new[] { Right, Left };
            TrafficSetup.Configure(spawner, materials);

            var start = scene.CreateObject("Start");
            var road = scene.CreateObject("Road").AddComponent<Pathgeneration>();
            road.Path = RoadBlockTemplates.Create(materials);
            road.numberofblockes = 12;
            road.Maxenable = 12;
            road.lastpos = start.Transform;
            road.Maxdifficaly = 3;
            road.Difficalyvalue = 1;

            _player = new SceneObject("Player");
            _player.AddComponent(new Carcuntroller { Enabled = false });
            scene.Add(_player);
        });
        World.Do(() => DataManager.Instance.data!.SoundStatus = soundOn);
        World.Step();
        World.Do(() =>
        {
            Gamemanager.Instance.CurrentCar = _player;
            Gamemanager.Instance.Gamestart = started;
            Spawner = Cargenerate.Instance;
            Road = Pathgeneration.Instance;
            Ui = UIManager.Instance;
            Player = _player.GetComponent<Carcuntroller>()!;
        });
    }

    public TestGame World { get; }
    public Cargenerate Spawner { get; private set; } = null!;
    public Pathgeneration Road { get; private set; } = null!;
    public UIManager Ui { get; private set; } = null!;
    public Carcuntroller Player { get; private set; } = null!;

    public bool Started
    {
        get => World.Do(() => Gamemanager.Instance.Gamestart);
        set => World.Do(() => Gamemanager.Instance.Gamestart = value);
    }

    /// <summary>Asks the spawner for a car as the road does; null when it made none.</summary>
    public SceneObject? Spawn(float lane, float z)
    {
        int before = Spawner.Allcar.Count;
        World.Do(() => Spawner.CarGeneratefunc(new Vector3(lane, SpawnLift, z)));
        return Spawner.Allcar.Count > before ? Spawner.Allcar[^1] : null;
    }

    /// <summary>A car standing still (the boost's speed of 0) once it has found the waypoint ahead of it.</summary>
    public (SceneObject Car, Pathfollower Follower) StandingCar(float lane, float z)
    {
        Spawner.Carspeed = 0f;
        var car = Spawn(lane, z)!;
        var follower = car.GetComponent<Pathfollower>()!;
        int target = LastWaypointBelow(z - Pathfollower.ReachDistance);
        for (int i = 0; i < 200 && follower.mypos != target; i++) World.StepPhysics();
        Assert.Equal(target, follower.mypos);
        return (car, follower);
    }

    /// <summary>Index of the last waypoint whose z lies below the given z.</summary>
    public int LastWaypointBelow(float z)
    {
        var points = Road.waypointlist;
        int found = -1;
        for (int i = 0; i < points.Count; i++)
            if (points[i] is { } p && p.Position.Z < z) found = i;
        return found;
    }

    /// <summary>A trigger volume tagged like the player's shield or blink object, placed over a car.</summary>
    public SceneObject TriggerOver(SceneObject car, string tag)
    {
        return World.Do(() =>
        {
            var volume = World.Runtime.CreateObject(tag);
            volume.Tag = tag;
            volume.Transform.Position = car.Transform.Position + new Vector3(0f, 0.04f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.12f, 0.12f, 0.3f);
            return volume;
        });
    }

    public void Dispose() => World.Dispose();
}
