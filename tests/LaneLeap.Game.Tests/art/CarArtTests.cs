/*
 * Checks the generated player and traffic cars against what the game needs of them: size, ground
 * contact, facing, triangle count, names and telling them apart. All models are built once into
 * two static arrays, and most tests take an index into one of them. Mesh measurements come from
 * ArtMeshChecks, while the helpers at the end combine bounds, locate lamps by colour and reduce a
 * car to a few numbers for comparison. The limits are ranges, so a model can be restyled within
 * them.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using LaneLeap.Game.Vehicle;
using static LaneLeap.Game.Tests.Art.ArtMeshChecks;

namespace LaneLeap.Game.Tests.Art;

public class CarArtTests
{
    /// <summary>
    /// Applies to the drawn parts of one car added together, and the count must stay below it.
    /// </summary>
    private const int TriangleBudget = 1500;

    /// <summary>
    /// Shared by the tests in this class, so they must only read the meshes.
    /// </summary>
    private static readonly CarModel[] Players = Enumerable.Range(0, PlayerCarArt.Count).Select(PlayerCarArt.Build).ToArray();
    private static readonly TrafficCarModel[] Traffic = Enumerable.Range(0, TrafficCarArt.Count).Select(TrafficCarArt.Build).ToArray();

    public static TheoryData<int> PlayerIndices => new(Enumerable.Range(0, PlayerCarArt.Count));
    public static TheoryData<int> TrafficIndices => new(Enumerable.Range(0, TrafficCarArt.Count));

    [Theory]
    [MemberData(nameof(PlayerIndices))]
    public void Player_car_fits_the_natural_size_box_and_sits_on_the_ground(int index)
    {
        var car = Players[index];
        var (min, max) = Union(car.Body, car.Wheels, car.Lamps);
        var size = max - min;
        Assert.InRange(size.X, 0.8f, 1.15f);
        Assert.InRange(size.Y, 0.65f, 1.25f);
        Assert.InRange(size.Z, 1.9f, 2.8f);
        // Y = 0 is the ground: wheels may neither float nor sink by more than 0.01.
        Assert.InRange(car.Wheels.Bounds.Min.Y, -0.01f, 0.01f);
        Assert.InRange((min.X + max.X) * 0.5f, -0.02f, 0.02f);
        // Looser than the sideways check, so the front and rear may overhang by different amounts.
        Assert.InRange((min.Z + max.Z) * 0.5f, -0.2f, 0.2f);
        Assert.True(car.Body.TriangleCount + car.Wheels.TriangleCount + car.Lamps.TriangleCount < TriangleBudget);
    }

    [Theory]
    [MemberData(nameof(PlayerIndices))]
    public void Player_car_parts_are_well_formed_and_closed_parts_face_outward(int index)
    {
        var car = Players[index];
        foreach (var m in new[] { car.Body, car.Wheels, car.Lamps, car.Wheel }) AssertWellFormed(m);
        Assert.True(SignedVolume(car.Wheel) > 0f);
        // The extents give the volume of the surrounding box, and the body must enclose more than
        // a fifth of it.
        var size = Size(car.Body);
        // Decals are open, but the shell dominates: an inside-out shell would go negative.
        Assert.True(SignedVolume(car.Body) > 0.2f * size.X * size.Y * size.Z);
        // Wheels must hold as many triangles as one Wheel repeated at each centre, so the combined
        // and single meshes cannot drift apart.
        Assert.Equal(car.Wheels.TriangleCount, car.Wheel.TriangleCount * car.WheelCenters.Length);
    }

    [Fact]
    public void Player_cars_face_forward_with_headlamps_at_plus_z_and_tail_lamps_at_minus_z()
    {
        foreach (var car in Players)
        {
            // Cars are at most 2.8 long and roughly centred, so a mean beyond 0.8 puts the lamps
            // near the end.
            Assert.True(MeanZ(car.Lamps, ArtPalette.HeadLamp) > 0.8f, car.Name);
            Assert.True(MeanZ(car.Lamps, ArtPalette.TailLamp) < -0.8f, car.Name);
        }
    }

    [Fact]
    public void Traffic_cars_face_the_player_along_minus_z()
    {
        foreach (var car in Traffic)
        {
            // The signs are the reverse of the player cars': traffic has its headlamps at minus Z.
            Assert.True(MeanZ(car.Lamps, ArtPalette.HeadLamp) < -0.8f, car.Name);
            Assert.True(MeanZ(car.Lamps, ArtPalette.TailLamp) > 0.8f, car.Name);
        }
    }

    [Fact]
    public void Player_cars_are_numbered_like_the_car_names()
    {
        // Order counts as well as spelling, because the enum's value is used as the index into
        // Players below.
        Assert.Equal(Enum.GetNames<CarName>(), PlayerCarArt.Names);
        foreach (var name in Enum.GetValues<CarName>())
        {
            Assert.Equal(name.ToString(), PlayerCarArt.Build(name.ToString()).Name);
            // Building by enum value must give the same vertices as building by index.
            Assert.Equal(Players[(int)name].Body.Positions, PlayerCarArt.Build(name).Body.Positions);
        }
    }

    /// <summary>
    /// These are the nearest invalid values on either side of the range 0 to Count - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(PlayerCarArt.Count)]
    public void Unknown_player_car_index_is_refused(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerCarArt.Build(index));

    /// <summary>
    /// Enum.Parse accepts digits such as "22" as a value, so a lookup relying on it alone would not
    /// refuse that name.
    /// </summary>
    [Theory]
    [InlineData("Redcar")]
    [InlineData("policecar")]
    [InlineData("22")]
    public void Unknown_player_car_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => PlayerCarArt.Build(name));

    [Fact]
    public void Every_player_car_looks_different_from_every_other()
    {
        AssertPairwiseDistinct(Players.Select(c => (c.Name, Signature(c.Body, c.Lamps))).ToArray());
    }

    [Fact]
    public void Every_traffic_car_looks_different_from_every_other()
    {
        AssertPairwiseDistinct(Traffic.Select(c => (c.Name, Signature(c.Body, c.Lamps))).ToArray());
    }

    [Theory]
    [MemberData(nameof(TrafficIndices))]
    public void Traffic_car_has_a_body_a_charred_wreck_of_the_same_size_and_an_ice_shell_around_it(int index)
    {
        var car = Traffic[index];
        foreach (var m in new[] { car.Body, car.Lamps, car.Wreck, car.Ice }) AssertWellFormed(m);
        var size = Size(car.Body);
        Assert.InRange(size.X, 0.8f, 1.15f);
        Assert.InRange(size.Y, 0.65f, 1.45f);
        Assert.InRange(size.Z, 1.9f, 3.4f);
        Assert.True(car.Body.TriangleCount + car.Lamps.TriangleCount < TriangleBudget);

        var wreckSize = Size(car.Wreck);
        for (int axis = 0; axis < 3; axis++)
            Assert.InRange(wreckSize[axis], size[axis] * 0.75f, size[axis] * 1.1f);
        // The wreck must have less than half the body's brightness. The extra 0.02 gives dark cars
        // some slack: a body at 0.1 allows up to 0.07.
        Assert.True(Luminance(AreaColour(car.Wreck)) < 0.5f * Luminance(AreaColour(car.Body)) + 0.02f, car.Name);
        // No triangle may keep the window colour, however small its share of the average.
        Assert.DoesNotContain(ArtPalette.Glass, TriangleColours(car.Wreck));

        var (bodyMin, bodyMax) = car.Body.Bounds;
        var (iceMin, iceMax) = car.Ice.Bounds;
        // The ice must stick out on all four sides, or the body would show through it.
        Assert.True(iceMin.X < bodyMin.X && iceMin.Z < bodyMin.Z && iceMax.X > bodyMax.X && iceMax.Z > bodyMax.Z, car.Name);
        // The top is treated more gently: the ice may end up to 0.05 below the roof.
        Assert.True(iceMax.Y > bodyMax.Y - 0.05f, car.Name);
        // Demands a solid, outward-facing shell: for a footprint of 1 by 2 the volume must exceed
        // 0.5.
        Assert.True(SignedVolume(car.Ice) > 0.5f * size.X * size.Z * 0.5f, car.Name);
    }

    [Theory]
    [MemberData(nameof(TrafficIndices))]
    public void A_traffic_cars_far_body_fills_the_same_box_in_the_same_colours_with_far_fewer_triangles(int index)
    {
        var car = Traffic[index];
        AssertWellFormed(car.FarBody);
        var (min, max) = car.Body.Bounds;
        var (farMin, farMax) = car.FarBody.Bounds;
        // Fewer facets round a wheel cut into its outline by a hair at most.
        Assert.True(Vector3.Distance(min, farMin) < 0.02f && Vector3.Distance(max, farMax) < 0.02f, car.Name);
        // Sets ignore how often a colour occurs, so the far body may use fewer triangles of each
        // but may not drop or add a colour.
        Assert.Equal(TriangleColours(car.Body).ToHashSet(), TriangleColours(car.FarBody).ToHashSet());
        // With 1000 triangles in the near body, the far one may have at most 749.
        Assert.True(car.FarBody.TriangleCount < car.Body.TriangleCount * 0.75f, $"{car.Name}: {car.FarBody.TriangleCount} of {car.Body.TriangleCount}");
    }

    [Fact]
    public void Only_the_special_traffic_car_carries_a_red_and_blue_light_bar()
    {
        bool HasSirens(TrafficCarModel c)
        {
            // Both colours are required, so a lone red or blue lamp does not count as a light bar.
            var colours = TriangleColours(c.Lamps).ToHashSet();
            return colours.Contains(ArtPalette.SirenRed) && colours.Contains(ArtPalette.SirenBlue);
        }
        for (int i = 0; i < Traffic.Length; i++)
            Assert.Equal(i == TrafficCarArt.SpecialIndex, HasSirens(Traffic[i]));
    }

    private static (Vector3 Min, Vector3 Max) Union(params Mesh[] meshes)
    {
        // Starting from an inside-out box lets the first mesh set both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in meshes)
        {
            min = Vector3.Min(min, m.Bounds.Min);
            max = Vector3.Max(max, m.Bounds.Max);
        }
        return (min, max);
    }

    private static float MeanZ(Mesh m, Color colour)
    {
        var zs = new List<float>();
        // Colours are compared exactly, so a lamp must use the palette entry unchanged to be
        // found.
        for (int i = 0; i < m.VertexCount; i++)
            if (m.Colors[i] == colour) zs.Add(m.Positions[i].Z);
        // Fails with a clear assertion when no vertex has the colour, before Average would throw
        // on an empty list.
        Assert.NotEmpty(zs);
        return zs.Average();
    }

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value as brightness.
    /// </summary>
    private static float Luminance(Vector3 c) => c.X * 0.3f + c.Y * 0.55f + c.Z * 0.15f;

    /// <summary>What a player sees at a glance: overall size, overall colour, and the lamps on top.</summary>
    private static float[] Signature(Mesh body, Mesh lamps)
    {
        var s = Size(body);
        var c = AreaColour(body);
        var l = AreaColour(lamps);
        // The nine numbers count equally in the comparison, so their order only has to match
        // between cars.
        return new[] { s.X, s.Y, s.Z, c.X, c.Y, c.Z, l.X, l.Y, l.Z };
    }

    private static void AssertPairwiseDistinct((string Name, float[] Sig)[] cars)
    {
        // Starting j after i visits each pair once and keeps a car from being compared with
        // itself, where the distance would be 0.
        for (int i = 0; i < cars.Length; i++)
            for (int j = i + 1; j < cars.Length; j++)
            {
                // Differences add up over all features: 0.05 in width and 0.04 in length give
                // 0.09, just enough to pass.
                float d = cars[i].Sig.Zip(cars[j].Sig, (a, b) => MathF.Abs(a - b)).Sum();
                Assert.True(d > 0.08f, $"{cars[i].Name} and {cars[j].Name} are hard to tell apart (distance {d:0.000})");
            }
    }
}
