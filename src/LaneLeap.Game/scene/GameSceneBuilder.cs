/*
 * Assembles the whole playable scene from code. Build runs once per scene load and calls the
 * private helpers in a fixed order: world settings and pools, managers, camera, sun and effects,
 * traffic, road, scenery and themes, and last the interface and shop. Later steps use what earlier
 * ones return, chiefly the Gamemanager, the camera and one WorldMaterials set, so moving a step
 * means checking what it takes. The helpers keep no state of their own; they set component fields
 * from the tuning classes, and the components do the work once the scene runs.
 */
using System.Numerics;
using LaneLeap.Engine;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI.Layout;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;
using CameraTuning = LaneLeap.Game.Scene.SceneTuning.Camera;
using CarTuning = LaneLeap.Game.Scene.SceneTuning.Car;
using FollowTuning = LaneLeap.Game.Scene.SceneTuning.Follow;
using RoadTuning = LaneLeap.Game.Scene.SceneTuning.Road;
using SceneryTuning = LaneLeap.Game.Scene.SceneTuning.Scenery;
using Themes = LaneLeap.Game.Scene.SceneTuning.Themes;
using WorldTuning = LaneLeap.Game.Scene.SceneTuning.World;

namespace LaneLeap.Game.Scene;

/// <summary>Build index 1: managers, road, the player's car, camera, sun, scenery and colour themes.</summary>
public static class GameSceneBuilder
{
    public static void Build(LaneLeap.Engine.Scenes.Scene scene, Runtime runtime)
    {
        var art = GameAssets.Shared;
        ApplyWorldSettings(scene);
        // Filled during the start-up screen; a scene loaded sooner fills them here.
        var pools = GamePools.For(runtime);
        // Costs nothing when the pools are already full, as on a second run: Fill remembers how
        // far it got and returns at once.
        pools.FillAll();
        // Built on the pools' own art materials, not a new set, so a theme's recolouring of a
        // shared material shows on pooled copies too.
        var materials = new WorldMaterials(pools.Art);

        var managers = scene.CreateObject("Managers");
        managers.AddComponent<DataManager>();
        managers.AddComponent<GameEventHendler>();
        var gamemanager = managers.AddComponent<Gamemanager>();
        AudioSetup.Create(managers, art.Sounds);
        managers.AddComponent<CustomScriptOfAnalytics>();
        managers.AddComponent<AppEventHandler>();
        scene.CreateObject("Screenshots").AddComponent<CaptureScreenShot>();

        // Comes before the effects, road, themes and coin burst, which all take this camera.
        var camera = BuildCamera(scene);
        gamemanager.maincamera = camera;
        gamemanager.Fualincriment = SceneTuning.FuelRefillStep;
        gamemanager.CombinationmissionStart = SceneTuning.Missions.CombinationmissionStart;
        BuildSun(scene);
        BuildEffects(scene, gamemanager, camera, materials);

        var spawn = scene.CreateObject("Default");
        spawn.Transform.LocalPosition = CarTuning.Spawn;
        // The same point the camera is first aimed at, since both read CarTuning.Spawn.
        gamemanager.Default = spawn;
        var path = scene.CreateObject("Defaultpath");
        path.SetActive(false);
        gamemanager.Defaultpath = path;

        BuildTraffic(scene, pools);
        BuildRoad(scene, materials, pools, camera);
        BuildScenery(scene, materials);
        BuildThemes(managers, camera, materials);


        // A traffic car in the lane at +x lights the "left" indicator (named from the oncoming driver's side).
        var ui = HudBuilder.Build(scene, leftIndicator: materials.RightLane, rightIndicator: materials.LeftLane);
        // Needs the interface root, because the builder reads the Canvas from that object and
        // places the coins under it.
        gamemanager.Coins = CoinBurstBuilder.Build(ui.Owner, camera);
        // The panel is found by the number of its enum value, so UIpenal must keep the order of
        // PanelNames.
        gamemanager.revivepenal = ui.UIpenal[(int)UI.PanelNames.Revivescreen].GetComponent<UI.AnimationList>();
        // The shop places the saved car at the spawn point; the car's own set-up needs the interface in place.
        ShopSetup.Wire(ShopSetup.Configure(scene, gamemanager, materials), ui);
    }

    private static void ApplyWorldSettings(LaneLeap.Engine.Scenes.Scene scene)
    {
        var settings = scene.RenderSettings;
        settings.Fog = true;
        // Entry 0 of the fog palette here and of the sky palette in BuildCamera give the opening
        // look; change the two together to keep them matched.
        settings.FogColor = Themes.Fog[0];
        settings.FogStart = WorldTuning.FogStart;
        settings.FogEnd = WorldTuning.FogEnd;
        settings.AmbientColor = WorldTuning.Ambient;
        settings.Sky = true;
        settings.SunDirection = WorldTuning.SunInSky;
        settings.SunColor = WorldTuning.Sun;
        settings.HillColor = WorldTuning.HillTint;
        settings.HillHeight = WorldTuning.HillHeight;
    }

    private static Camera BuildCamera(LaneLeap.Engine.Scenes.Scene scene)
    {
        var obj = scene.CreateObject("Main Camera");
        obj.Tag = Tags.MainCamera;
        // The follower below gets this same offset, so the opening view already stands where the
        // follower is told to keep it.
        obj.Transform.Position = CarTuning.Spawn + FollowTuning.Offset;
        obj.Transform.LookAt(CarTuning.Spawn);
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<CameraShake>();
        camera.FieldOfView = FollowTuning.StartFieldOfView;
        camera.NearClip = CameraTuning.NearClip;
        camera.FarClip = CameraTuning.FarClip;
        camera.BackgroundColor = Themes.Sky[0];
        var layout = obj.AddComponent<Letterboxing>();
        layout.AuthoredFieldOfView = FollowTuning.StartFieldOfView;
        layout.ReferenceAspect = Canvas.ReferenceResolution.X / Canvas.ReferenceResolution.Y;
        // Reads the ReferenceAspect set just above, so that assignment must stay first.
        layout.fixedHorizontalFOV = Letterboxing.HorizontalFor(FollowTuning.StartFieldOfView, layout.ReferenceAspect);
        var follower = obj.AddComponent<followerscript>();
        follower.xyz = FollowTuning.Offset;
        follower.timex = FollowTuning.SideRate;
        follower.timey = FollowTuning.HeightRate;
        // After the follower and the slow motion have set the view, so the widening sits on top of both.
        obj.AddComponent<SpeedView>().Widening = FollowTuning.SpeedWidening;
        return camera;
    }

    private static void BuildEffects(LaneLeap.Engine.Scenes.Scene scene, Gamemanager gamemanager, Camera camera, WorldMaterials materials)
    {
        var shard = GameAssets.Shared.Shard;
        var life = scene.CreateObject("LifeBurst").AddComponent<BurstEffect>();
        life.ShardMesh = shard;
        life.ShardMaterial = materials.Sparks;
        gamemanager.Lifepartical = life;

        var crash = scene.CreateObject("CrashBurst").AddComponent<BurstEffect>();
        crash.ShardMesh = shard;
        crash.ShardMaterial = materials.Debris;
        // Only the crash burst sets its shard count; the life burst keeps the component's default.
        crash.Shards = 20;
        var effects = scene.CreateObject("CrashEffects").AddComponent<CrashEffects>();
        effects.Burst = crash;
        // Relies on BuildCamera having put a CameraShake on the camera's object.
        effects.Shake = camera.GetComponent<CameraShake>();
    }

    private static void BuildSun(LaneLeap.Engine.Scenes.Scene scene)
    {
        // The light's angle and the sun's direction in the sky are separate tuning values, while
        // the colour is shared; turn both to keep the lighting in line with the visible sun.
        var obj = scene.CreateObject("Sun");
        obj.Transform.EulerAngles = WorldTuning.SunEuler;
        var sun = obj.AddComponent<DirectionalLight>();
        sun.Color = WorldTuning.Sun;
        sun.Intensity = WorldTuning.SunIntensity;
    }

    private static void BuildTraffic(LaneLeap.Engine.Scenes.Scene scene, GamePools pools)
    {
        var spawner = scene.CreateObject("Traffic").AddComponent<Cargenerate>();
        // Left lane first, then right: index 0 is the left lane's value.
        spawner.leftrightvalue = new[] { WorldGeometry.LeftLane, WorldGeometry.RightLane };
        TrafficSetup.Configure(spawner, pools);
    }

    private static void BuildRoad(LaneLeap.Engine.Scenes.Scene scene, WorldMaterials materials, GamePools pools, Camera camera)
    {
        var start = scene.CreateObject("RoadStart");
        start.Transform.Position = RoadTuning.Start;
        var apron = scene.Add(RoadBlockTemplates.BuildApron(materials));
        scene.Add(RoadBlockTemplates.BuildRoadsideGround(materials));
        // Sits one block length behind the road's start on z, so there is ground behind the first
        // block.
        apron.Transform.Position = RoadTuning.Start - new Vector3(0f, 0f, RoadTuning.BlockLength);
        var road = scene.CreateObject("Road").AddComponent<Pathgeneration>();
        road.Owner.AddComponent<PathOverlay>();
        road.Path = RoadBlockTemplates.Create(materials);
        road.numberofblockes = RoadTuning.Blocks;
        road.Maxenable = RoadTuning.Maxenable;
        // Hands over the marker's Transform itself, not a position, so the marker has to be placed
        // before this.
        road.lastpos = start.Transform;
        road.Maxdifficaly = RoadTuning.Maxdifficaly;
        road.Difficalyvalue = RoadTuning.Difficalyvalue;
        var pressure = road.Owner.AddComponent<TrafficPressure>();
        pressure.Road = road;
        pressure.Gentlest = TrafficTuning.Pressure.Gentlest;
        pressure.Densest = TrafficTuning.Pressure.Densest;
        pressure.StepSeconds = TrafficTuning.Pressure.StepSeconds;
        PickupSetup.Configure(road, pools);
        var shadows = scene.CreateObject("PickupShadows").AddComponent<PickupShadows>();
        shadows.Lift = ShadowTuning.Lift;
        shadows.Viewer = camera;
        // Uses the distance at which fog ends, so moving the fog also moves how far pickup shadows
        // reach.
        shadows.Reach = WorldTuning.FogEnd;
        shadows.Margin = ShadowTuning.ViewMargin;
        shadows.Widening = ShadowTuning.ViewWidening;
        // Makes a blob with its own segment count instead of taking the shared car shadow, and
        // sizes the mesh for ShadowCapacity shadows.
        shadows.Owner.AddMesh(shadows.Build(ShadowArt.Blob(ShadowArt.SmallSegments), PickupTuning.ShadowCapacity), materials.Art.Shadow);
    }

    private static void BuildScenery(LaneLeap.Engine.Scenes.Scene scene, WorldMaterials materials)
    {
        var holder = scene.CreateObject("Scenery");
        var pool = holder.AddComponent<Enviroment1>();
        pool.RoadBlocks = SceneryTemplates.Create(materials);
        pool.NumberOfRoadblock = SceneryTuning.Blocks;
        pool.DistanceBetweenRoad = SceneryTuning.Spacing;
        pool.maximumEnable = SceneryTuning.Window;
        pool.currentRoad = SceneryTuning.FirstSlot;
        pool.newpos = Vector2.Zero;
        // The holder carries the pool component and is also the parent given to it for the blocks.
        pool.SetPerant = holder;

        var rig = scene.CreateObject("SceneryRig");
        rig.Transform.Position = new Vector3(0f, 0f, RoadTuning.Start.Z);
        var pacer = rig.AddComponent<SceneryRigPacer>();
        var mover = rig.AddComponent<EffectCameramoove>();
        mover.gamestartinplay = true;
        // The cast drops any fraction, so a spacing of 60.5 would give the rig 60 while the pool
        // keeps 60.5; a whole number keeps the two in step.
        mover.Distance = (int)SceneryTuning.Spacing;
        pacer.Rig = mover;
        pacer.Lead = SceneryTuning.RigLead;
    }

    private static void BuildThemes(SceneObject managers, Camera camera, WorldMaterials materials)
    {
        var themes = managers.AddComponent<ColorEnviroment>();
        // Each palette is copied with ToArray, leaving the tuning values untouched, while the
        // camera and materials are passed by reference, so recolouring them reaches everything
        // drawn with them.
        themes.skyboxColor = new SkyBoxColor { _skcolor = Themes.Sky.ToArray(), Skymetirial = camera };
        themes.fogColour = new FogColour { _skcolor = Themes.Fog.ToArray() };
        // Both lane materials go in with the one road palette; they are the same objects the
        // interface receives as its lane indicators.
        themes.roadColor = new RoadColor { _roadcolor = Themes.Road.ToArray(), Roadmatirial = materials.LeftLane, Roadmatirial1 = materials.RightLane };
        themes.obsEnviromentColor = new ObsEnviromentColor { _obscolor = Themes.Scenery.ToArray(), Obsmatirial = materials.Art.Scenery };
        themes.durationcolor = Themes.TransitionSeconds;
    }
}
