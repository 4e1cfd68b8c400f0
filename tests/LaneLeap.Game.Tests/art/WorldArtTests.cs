/*
 * Builds the road, scenery, balloon and pickup meshes and checks their geometry and colours. Road
 * tests compare mesh corners and triangle centres with the height function the block was built
 * from, because a flat triangle can meet a curve at its corners and still miss it between them.
 * Surfaces meant for theming must be grey, leaving the hue to the material, while fixed parts
 * carry their own colours. AssertWellFormed, SignedVolume, AreaColour and the other shared checks
 * come from ArtMeshChecks. The last test builds the complete library and looks at its counts and
 * materials.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;
using static LaneLeap.Game.Tests.Art.ArtMeshChecks;

namespace LaneLeap.Game.Tests.Art;

public class WorldArtTests
{
    /// <summary>
    /// Taken from the enum, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<RoadBlockKind> RoadKinds => new(Enum.GetValues<RoadBlockKind>());

    [Theory]
    [MemberData(nameof(RoadKinds))]
    public void Road_profile_starts_and_ends_level_and_changes_smoothly(RoadBlockKind kind)
    {
        var p = RoadArt.Profile(kind, 20f);
        Assert.Equal(kind, p.Kind);
        Assert.Equal(0f, p.HeightAt(0f), 4);
        Assert.Equal(0f, p.EndHeight, 4);
        Assert.Equal(p.HeightAt(p.Length), p.EndHeight);
        const int steps = 400;
        for (int i = 0; i < steps; i++)
        {
            float z0 = p.Length * i / steps, z1 = p.Length * (i + 1) / steps;
            // Each step is a 400th of the block, so a sudden jump shows up as a steep slope: over
            // 20 units a step is 0.05 long, and a jump of 0.1 would give a slope of 2.
            float slope = (p.HeightAt(z1) - p.HeightAt(z0)) / (z1 - z0);
            Assert.InRange(slope, -0.5f, 0.5f);
        }
        float peak = p.HeightAt(p.Length * 0.5f);
        if (kind == RoadBlockKind.Flat) Assert.Equal(0f, peak);
        else Assert.InRange(peak, 0.5f, 2f);
    }

    [Fact]
    public void Profile_points_clamp_to_the_block_and_carry_the_lane_offset()
    {
        var p = RoadArt.HumpProfile(10f, 1f);
        // The crest of a hump is at its middle, so at z = 5 of 10 the height is the full 1.
        Assert.Equal(new Vector3(RoadArt.LaneOffset, 1f, 5f), p.PointAt(5f, RoadArt.LaneOffset));
        Assert.Equal(p.PointAt(10f), p.PointAt(12f));
        // Distances before the start clamp to 0, just as 12 clamps to the end at 10 above.
        Assert.Equal(0f, p.PointAt(-3f).Z);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RoadProfile(RoadBlockKind.Flat, 0f, _ => 0f));
    }

    [Theory]
    [MemberData(nameof(RoadKinds))]
    public void Road_block_surface_follows_its_profile_and_is_tintable(RoadBlockKind kind)
    {
        var block = RoadArt.BuildBlock(kind, 24f, 48);
        var p = block.Profile;
        foreach (var m in new[] { block.Asphalt, block.Markings, block.Kerbs }) AssertWellFormed(m);
        foreach (var v in block.Asphalt.Positions) Assert.Equal(p.HeightAt(v.Z), v.Y, 3);
        // Markings need a small positive gap: level with the asphalt they would flicker against
        // it, and much higher they would seem to float.
        foreach (var v in block.Markings.Positions) Assert.InRange(v.Y - p.HeightAt(v.Z), 0.001f, 0.03f);
        // Across a bend a long marking quad would float or sink between its corners.
        var mi = block.Markings.Indices;
        for (int t = 0; t < mi.Length; t += 3)
        {
            var centre = (block.Markings.Positions[mi[t]] + block.Markings.Positions[mi[t + 1]] + block.Markings.Positions[mi[t + 2]]) / 3f;
            Assert.InRange(centre.Y - p.HeightAt(centre.Z), 0.001f, 0.03f);
        }
        // Nearly white grey, so that a tint from the material comes through with little darkening.
        Assert.All(TriangleColours(block.Asphalt), c => Assert.True(IsGrey(c) && c.R > 0.8f));
        var (min, max) = block.Asphalt.Bounds;
        Assert.Equal(0f, min.Z, 4);
        Assert.Equal(24f, max.Z, 4);
        // The asphalt must reach more than 0.6 beyond both lane centres.
        Assert.True(max.X > RoadArt.LaneOffset + 0.6f && min.X < -RoadArt.LaneOffset - 0.6f);
        Assert.Equal(kind == RoadBlockKind.Bridge, block.Structure is not null);
        if (block.Structure is { } s) AssertWellFormed(s);
    }

    [Fact]
    public void A_flat_block_draws_each_dash_and_edge_line_as_one_quad_however_finely_it_is_cut()
    {
        var coarse = RoadArt.BuildBlock(RoadBlockKind.Flat, 24f, 1).Markings;
        var fine = RoadArt.BuildBlock(RoadBlockKind.Flat, 24f, 48).Markings;
        // Twelve dashes of the two-unit period and the two edge lines.
        Assert.Equal((12 + 2) * 2, fine.TriangleCount);
        // One slice and 48 slices must give the same 28 triangles, as a level road has no bend
        // that needs a cut.
        Assert.Equal(coarse.TriangleCount, fine.TriangleCount);
    }

    /// <summary>
    /// Rebuilds the stripes from the triangles of the right-hand kerb's top: collect their z
    /// extents and colours, sort them along the road, then join neighbours of one colour. The odd
    /// lengths 43 and 97 show how stripes are fitted to blocks that are no whole number of 5-unit
    /// stripes.
    /// </summary>
    [Theory]
    [InlineData(RoadBlockKind.Flat, 43f)]
    [InlineData(RoadBlockKind.Hump, 97f)]
    [InlineData(RoadBlockKind.Bridge, 97f)]
    public void Kerb_stripes_keep_one_length_and_follow_every_bend_however_finely_the_block_is_cut(RoadBlockKind kind, float length)
    {
        var kerbs = RoadArt.BuildBlock(kind, length, 48).Kerbs;
        var p = RoadArt.Profile(kind, length);
        var tops = new List<(float Z0, float Z1, bool Red)>();
        var ki = kerbs.Indices;
        for (int t = 0; t < ki.Length; t += 3)
        {
            Vector3 a = kerbs.Positions[ki[t]], b = kerbs.Positions[ki[t + 1]], c = kerbs.Positions[ki[t + 2]];
            // Skips triangles whose first two corners both lie at the outer edge.
            if (MathF.Abs(a.X) > RoadArt.OuterHalfWidth - 0.01f && MathF.Abs(b.X) > RoadArt.OuterHalfWidth - 0.01f) continue;
            var centre = (a + b + c) / 3f;
            // No vertical part in the cross product means an upright side, not the top. The left
            // kerb is left out so that its stripes do not mix with those of the right one.
            if (MathF.Abs(Vector3.Cross(b - a, c - a).Y) < 1e-6f || centre.X < 0f) continue;
            // The top of the kerb stays its own height over the road, between its corners too.
            Assert.InRange(centre.Y - p.HeightAt(centre.Z) - RoadArt.KerbHeight, -0.005f, 0.005f);
            // A green value below 0.5 in the first corner tells a red stripe from a light one.
            tops.Add((MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), kerbs.Colors[ki[t]].G < 0.5f));
        }
        // Tuples compare by their first item first, so this orders the pieces by where they start
        // along the road.
        tops.Sort();
        // Runs of one colour are stripes: all about the same length, alternating, whatever the block.
        var stripes = new List<float>();
        float start = 0f;
        // Runs one past the last piece so that the final stripe is closed too; at that index there
        // is no next piece to compare or start from.
        for (int i = 1; i <= tops.Count; i++)
        {
            if (i < tops.Count && tops[i].Red == tops[i - 1].Red) continue;
            stripes.Add(tops[i - 1].Z1 - start);
            if (i < tops.Count) start = tops[i].Z0;
        }
        Assert.True(tops[0].Red);
        float spans = kind == RoadBlockKind.Bridge ? 0.2f * length : 0f;
        Assert.All(stripes, s => Assert.InRange(s, 5f - spans, 5.8f));
        // For 43 units this allows 7 to 9 stripes: 43 / 5.8 is 7.4, and 43 / 5 is 8.6, cut to 8
        // plus one.
        Assert.InRange(stripes.Count, (int)(length / 5.8f), (int)(length / 5f) + 1);
        if (kind == RoadBlockKind.Flat) Assert.Equal(RoadArt.BuildBlock(kind, length, 1).Kerbs.TriangleCount, kerbs.TriangleCount);
    }

    [Fact]
    public void Markings_and_kerbs_cut_at_the_given_bends_lie_exactly_on_a_road_laid_through_waypoints()
    {
        // Straight between waypoints 3 apart, as the road blocks are laid: the even samples would cut corners.
        float[] bends = { 0f, 3f, 6f, 9f, 12f };
        // A tent that is level up to z = 3, rises to 1.2 at 6 and is level again from 9, so its
        // slope changes only at listed bends.
        static float Height(float z) => z is > 3f and < 9f ? 0.4f * (3f - MathF.Abs(z - 6f)) : 0f;
        // Seven even slices are 2.86 long and miss the bends. One from 5.71 to 8.57 would pass z =
        // 6 at about 0.99 instead of 1.2, far outside the tolerance below.
        var block = RoadArt.BuildBlock(20f, Height, 7, bends: bends);
        foreach (var (mesh, lift) in new[] { (block.Markings, 0.01f), (block.Kerbs, RoadArt.KerbHeight) })
        {
            var m = mesh.Indices;
            for (int t = 0; t < m.Length; t += 3)
            {
                Vector3 a = mesh.Positions[m[t]], b = mesh.Positions[m[t + 1]], c = mesh.Positions[m[t + 2]];
                if (MathF.Abs(Vector3.Cross(b - a, c - a).Y) < 1e-6f) continue; // the kerbs' sides
                var centre = (a + b + c) / 3f;
                Assert.InRange(centre.Y - Height(centre.Z) - lift, -1e-4f, 1e-4f);
            }
        }
    }

    [Fact]
    public void Lane_centres_are_clear_of_lane_markings()
    {
        var markings = RoadArt.BuildBlock(RoadBlockKind.Flat).Markings;
        // The outer Abs measures the distance to the nearer lane centre, so one test serves both
        // lanes.
        foreach (var v in markings.Positions)
            Assert.True(MathF.Abs(MathF.Abs(v.X) - RoadArt.LaneOffset) > 0.5f, $"marking at x = {v.X}");
        // These two make sure that there is a centre line and an edge line at all; the loop above
        // would also pass on an empty mesh.
        Assert.Contains(markings.Positions, v => MathF.Abs(v.X) < 0.1f);
        Assert.Contains(markings.Positions, v => MathF.Abs(v.X) > RoadArt.LaneOffset + 0.5f);
    }

    [Fact]
    public void Road_block_can_be_built_from_any_height_function()
    {
        // A steady climb of 0.1 per unit over 12 units ends at 1.2, so a block need not end at the
        // height it started from.
        var block = RoadArt.BuildBlock(12f, z => 0.1f * z, 12);
        Assert.Equal(1.2f, block.Profile.EndHeight, 4);
        Assert.Equal(1.2f, block.Asphalt.Bounds.Max.Y, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => RoadArt.BuildBlock(12f, _ => 0f, 0));
    }

    public static TheoryData<int> SceneryKinds => new(Enumerable.Range(0, SceneryArt.KindCount));

    [Theory]
    [MemberData(nameof(SceneryKinds))]
    public void Scenery_block_keeps_off_the_road_and_leaves_theme_colours_to_its_material(int kind)
    {
        var block = SceneryArt.BuildBlock(kind, 24f, seed: 3);
        var meshes = new List<Mesh> { block.Themed, block.Fixed };
        // Lamps are optional, and are held to the same rules when a kind has them.
        if (block.Lamps is { } lamps) meshes.Add(lamps);
        foreach (var m in meshes)
        {
            AssertWellFormed(m);
            foreach (var v in m.Positions)
                Assert.True(MathF.Abs(v.X) >= RoadArt.OuterHalfWidth, $"{m.Name} reaches onto the road at x = {v.X}");
        }
        // Themed parts must be fairly light grey, while the fixed mesh needs at least one real
        // colour.
        Assert.All(TriangleColours(block.Themed), c => Assert.True(IsGrey(c) && c.R > 0.5f));
        Assert.Contains(TriangleColours(block.Fixed), c => !IsGrey(c));
        // The lowest themed point must reach ground level, or there would be a gap below it, but
        // may go no more than 0.3 deeper.
        Assert.InRange(block.Themed.Bounds.Min.Y, RoadArt.GroundLevel - 0.3f, RoadArt.GroundLevel);
    }

    [Fact]
    public void Scenery_blocks_differ_by_kind_and_by_seed()
    {
        var a = SceneryArt.BuildBlock(0, seed: 1).Fixed;
        // Seeds are compared by vertex positions, since two layouts may well have equal triangle
        // counts. The same seed must repeat its positions exactly.
        Assert.NotEqual(a.Positions, SceneryArt.BuildBlock(0, seed: 2).Fixed.Positions);
        Assert.Equal(a.Positions, SceneryArt.BuildBlock(0, seed: 1).Fixed.Positions);
        Assert.NotEqual(a.TriangleCount, SceneryArt.BuildBlock(1, seed: 1).Fixed.TriangleCount);
        // Kinds count from zero, so KindCount is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneryArt.BuildBlock(SceneryArt.KindCount));
    }

    [Fact]
    public void Balloons_float_from_a_basket_at_the_origin_and_come_in_different_colours()
    {
        var balloons = Enumerable.Range(0, ArtLibrary.BalloonCount).Select(v => SceneryArt.BuildBalloon(v)).ToArray();
        foreach (var b in balloons)
        {
            AssertWellFormed(b);
            Assert.Equal(0f, b.Bounds.Min.Y, 3);
            Assert.InRange(Size(b).Y, 3.5f, 5f);
            // A closed surface wound inside out would have a negative signed volume.
            Assert.True(SignedVolume(b) > 0f);
        }
        Assert.Equal(balloons.Length, balloons.Select(b => AreaColour(b)).Distinct().Count());
        // From afar the same envelope and basket, without the ropes.
        for (int v = 0; v < balloons.Length; v++)
        {
            var far = SceneryArt.BuildBalloon(v, far: true);
            AssertWellFormed(far);
            // Equal bounds and nearly equal overall colour let the far model stand in for the near
            // one without a visible jump. It must save at least one triangle yet keep about half.
            Assert.Equal(balloons[v].Bounds, far.Bounds);
            Assert.InRange(far.TriangleCount, balloons[v].TriangleCount / 2, balloons[v].TriangleCount - 1);
            Assert.True(Vector3.Distance(AreaColour(balloons[v]), AreaColour(far)) < 0.02f);
        }
    }

    // Which channel must stand out in each pickup's overall colour: fuel red, coins gold, gems and boost cold.
    public static TheoryData<string, Func<Vector3, bool>> PickupLooks => new()
    {
        { "Fual", c => c.X > c.Y + 0.3f && c.X > c.Z + 0.3f },
        { "ShieldPower", c => c.Z > c.X + 0.2f },
        { "Silinder", c => c.Z >= c.X && c.Z > 0.6f },
        { "Coin", c => c.X > c.Z + 0.4f && c.Y > c.Z + 0.2f },
        { "Dimond", c => c.Y > c.X + 0.3f && c.Z > c.X + 0.3f },
    };

    [Theory]
    [MemberData(nameof(PickupLooks))]
    public void Pickup_is_small_floats_above_the_road_and_has_its_colour(string name, Func<Vector3, bool> looksRight)
    {
        // Names match exactly, as spelled in the table. Single fails both when a pickup is missing
        // and when two share a name.
        var pickup = PickupArt.All().Single(p => p.Name == name);
        // OfType drops the parts that are null, so a pickup without shine or bubble is still
        // checked.
        var parts = new[] { pickup.Solid, pickup.Shine, pickup.Bubble }.OfType<Mesh>().ToArray();
        foreach (var m in parts)
        {
            AssertWellFormed(m);
            Assert.True(m.Bounds.Min.Y > 0f, $"{m.Name} touches the road");
            // Size gives the extents of the bounds, so its length is their diagonal.
            Assert.True(Size(m).Length() < 1.7f, $"{m.Name} is too big");
        }
        Assert.True(SignedVolume(pickup.Solid) > 0f);
        if (pickup.Bubble is { } bubble) Assert.True(SignedVolume(bubble) > 0f);
        // The parts are joined first, so the colour is judged for the pickup as a whole and not
        // part by part.
        var look = AreaColour(new MeshBuilder().AppendAll(parts).Build("look"));
        Assert.True(looksRight(look), $"{name} colour {look}");
    }

    [Fact]
    public void The_whole_library_builds_with_materials_that_tint_only_themed_surfaces()
    {
        var lib = ArtLibrary.Build();
        Assert.Equal(PlayerCarArt.Count, lib.PlayerCars.Count);
        Assert.Equal(TrafficCarArt.Count, lib.TrafficCars.Count);
        Assert.Equal(3, lib.RoadBlocks.Count);
        Assert.Equal(Color.White, lib.Materials.Painted.Color);
        Assert.True(lib.Materials.Ice.Transparent && lib.Materials.Bubble.Transparent);
        Assert.False(lib.Materials.Road.Transparent || lib.Materials.Scenery.Transparent);
        // Each build must own its materials, or tinting the road of one library would recolour the
        // other.
        Assert.NotSame(lib.Materials.Road, ArtLibrary.Build().Materials.Road);
        AssertWellFormed(lib.Coin);
    }
}
