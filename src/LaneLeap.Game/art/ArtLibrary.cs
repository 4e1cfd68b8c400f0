/*
 * Builds the whole model set in one constructor pass and afterwards only hands it out through
 * get-only properties. The public Build is the way in, since the constructor is private; the
 * private generic Build fills a variant list by calling a factory once per index, so a position in
 * the list is the variant number its factory received.
 */
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>Every model the game draws, built once at start-up.</summary>
public sealed class ArtLibrary
{
    public const int BalloonCount = 4;

    private ArtLibrary(float roadLength, float sceneryLength)
    {
        Materials = new ArtMaterials();
        PlayerCars = Build(PlayerCarArt.Count, PlayerCarArt.Build);
        TrafficCars = Build(TrafficCarArt.Count, TrafficCarArt.Build);
        // The order here must follow the numeric values of RoadBlockKind, because readers index
        // the result by that enum; a reordered entry would show the wrong block.
        RoadBlocks = new[] { RoadBlockKind.Flat, RoadBlockKind.Hump, RoadBlockKind.Bridge }
            .Select(k => RoadArt.BuildBlock(k, roadLength)).ToArray();
        // The seed depends only on the kind (kind 0 gets 1, kind 2 gets 3), so kinds differ from
        // each other but keep their seed from run to run.
        SceneryBlocks = Build(SceneryArt.KindCount, k => SceneryArt.BuildBlock(k, sceneryLength, seed: k + 1));
        Balloons = Build(BalloonCount, v => SceneryArt.BuildBalloon(v));
        FuelCan = PickupArt.FuelCan();
        Shield = PickupArt.Shield();
        Boost = PickupArt.Boost();
        DoubleCoin = PickupArt.DoubleCoin();
        Diamond = PickupArt.Diamond();
        Coin = PickupArt.Coin();
    }

    public ArtMaterials Materials { get; }
    public IReadOnlyList<CarModel> PlayerCars { get; }
    public IReadOnlyList<TrafficCarModel> TrafficCars { get; }
    /// <summary>Indexed by <see cref="RoadBlockKind"/>.</summary>
    public IReadOnlyList<RoadBlockMeshes> RoadBlocks { get; }
    public IReadOnlyList<SceneryBlockMeshes> SceneryBlocks { get; }
    public IReadOnlyList<Mesh> Balloons { get; }
    public PickupModel FuelCan { get; }
    public PickupModel Shield { get; }
    public PickupModel Boost { get; }
    public PickupModel DoubleCoin { get; }
    public PickupModel Diamond { get; }
    public Mesh Coin { get; }

    public static ArtLibrary Build(float roadLength = RoadArt.DefaultLength, float sceneryLength = SceneryArt.DefaultLength) =>
        new(roadLength, sceneryLength);

    private static T[] Build<T>(int count, Func<int, T> make)
    {
        var items = new T[count];
        for (int i = 0; i < count; i++) items[i] = make(i);
        return items;
    }
}
