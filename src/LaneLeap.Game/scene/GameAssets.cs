using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Scene;

/// <summary>
/// Meshes and sound clips, made once per process: they never change after building, so every
/// game (and every test) can share them. Materials are per scene (<see cref="WorldMaterials"/>).
/// </summary>
public sealed class GameAssets
{
    private static readonly Lazy<GameAssets> Instance = new(() => new GameAssets(), LazyThreadSafetyMode.ExecutionAndPublication);

    private GameAssets()
    {
        Sounds = GameSounds.Create();
        PlayerCars = Build(PlayerCarArt.Count, PlayerCarArt.Build);
        TrafficCars = Build(TrafficCarArt.Count, TrafficCarArt.Build);
        float sceneryLength = SceneTuning.Scenery.Spacing / WorldGeometry.Scale;
        SceneryBlocks = Build(SceneryArt.KindCount, k => SceneryArt.BuildChunks(k, sceneryLength, seed: k + 1,
            SceneTuning.Scenery.FarDetailDistance / WorldGeometry.Scale, SceneTuning.Scenery.DistantDetailDistance / WorldGeometry.Scale));
        Balloons = Build(ArtLibrary.BalloonCount, v => SceneryArt.BuildBalloon(v));
        FarBalloons = Build(ArtLibrary.BalloonCount, v => SceneryArt.BuildBalloon(v, far: true));
        RoadBlocks = new[] { RoadFor(RoadBlockTemplates.Flat, false), RoadFor(RoadBlockTemplates.Hump, false), RoadFor(RoadBlockTemplates.Bridge, true) };
        Lanes = new[] { LanesFor(RoadBlockTemplates.Flat), LanesFor(RoadBlockTemplates.Hump), LanesFor(RoadBlockTemplates.Bridge) };
        FuelCan = PickupArt.FuelCan();
        Shield = PickupArt.Shield();
        Boost = PickupArt.Boost();
        DoubleCoin = PickupArt.DoubleCoin();
        Diamond = PickupArt.Diamond();
        BlobShadow = ShadowArt.Blob();
        Shard = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build("shard");
        // The shield pickup's bubble, stretched round the car when the shield is up.
        ShieldBubble = Shield.Bubble ?? Shard;
    }

    public static GameAssets Shared => Instance.Value;

    private static Task<GameAssets>? _loading;

    /// <summary>
    /// Starts building on a worker thread (the start-up screen calls this), so the game scene finds
    /// everything made; asking for <see cref="Shared"/> before it is done waits for it.
    /// </summary>
    public static Task<GameAssets> BeginLoading() =>
        LazyInitializer.EnsureInitialized(ref _loading, static () => Task.Run(static () => Instance.Value));

    /// <summary>Every mesh the game scene draws, for uploading to the GPU before it is first drawn.</summary>
    public IReadOnlyList<Mesh> Meshes()
    {
        var all = new List<Mesh>();
        void Add(Mesh? mesh)
        {
            if (mesh is not null) all.Add(mesh);
        }
        foreach (var car in PlayerCars) { Add(car.Body); Add(car.Wheels); Add(car.Lamps); }
        foreach (var car in TrafficCars) { Add(car.Body); Add(car.FarBody); Add(car.Lamps); Add(car.Wreck); Add(car.Ice); }
        foreach (var chunks in SceneryBlocks)
            foreach (var chunk in chunks)
            {
                foreach (var piece in chunk.NearPieces) Add(piece);
                Add(chunk.Far); Add(chunk.Distant); Add(chunk.Lamps);
            }
        foreach (var balloon in Balloons) Add(balloon);
        foreach (var balloon in FarBalloons) Add(balloon);
        foreach (var road in RoadBlocks) { Add(road.Asphalt); Add(road.Markings); Add(road.Kerbs); Add(road.Structure); }
        foreach (var (left, right) in Lanes) { Add(left); Add(right); }
        foreach (var pickup in new[] { FuelCan, Shield, Boost, DoubleCoin, Diamond }) { Add(pickup.Solid); Add(pickup.Shine); Add(pickup.Bubble); }
        Add(ShieldBubble);
        Add(Shard);
        Add(BlobShadow);
        return all;
    }

    public GameSounds Sounds { get; }
    public IReadOnlyList<CarModel> PlayerCars { get; }
    public IReadOnlyList<TrafficCarModel> TrafficCars { get; }
    /// <summary>Each scenery kind in chunks along the road, at near and far detail.</summary>
    public IReadOnlyList<SceneryChunk[]> SceneryBlocks { get; }
    public IReadOnlyList<Mesh> Balloons { get; }
    /// <summary>The balloons as drawn past the scenery's far detail distance, in the same order.</summary>
    public IReadOnlyList<Mesh> FarBalloons { get; }
    /// <summary>Flat, hump and bridge, in template order, drawn on the same lines the waypoints follow.</summary>
    public IReadOnlyList<RoadBlockMeshes> RoadBlocks { get; }
    /// <summary>The left and right lane surfaces of each block, in template order.</summary>
    public IReadOnlyList<(Mesh Left, Mesh Right)> Lanes { get; }
    public PickupModel FuelCan { get; }
    public PickupModel Shield { get; }
    public PickupModel Boost { get; }
    public PickupModel DoubleCoin { get; }
    public PickupModel Diamond { get; }
    public Mesh ShieldBubble { get; }
    /// <summary>The soft round shadow under cars.</summary>
    public Mesh BlobShadow { get; }
    /// <summary>A unit cube for effect shards.</summary>
    public Mesh Shard { get; }

    private static RoadBlockMeshes RoadFor(RoadLayout layout, bool bridge)
    {
        float scale = WorldGeometry.Scale;
        // The bridge's railings and deck keep their even spacing; markings and kerbs bend where the road does, at its waypoints.
        const int segments = 48;
        var bends = new float[layout.WaypointCount];
        for (int i = 0; i < bends.Length; i++) bends[i] = layout.WaypointZ(i) / scale;
        return RoadArt.BuildBlock(layout.Length / scale, z => layout.HeightAt(z * scale) / scale, segments, bridge, bends);
    }

    private static (Mesh, Mesh) LanesFor(RoadLayout layout) => (LaneSurface.Build(layout, true), LaneSurface.Build(layout, false));

    private static T[] Build<T>(int count, Func<int, T> make)
    {
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = make(i);
        return items;
    }
}
