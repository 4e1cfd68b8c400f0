using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Road blocks in natural units: the block runs from z = 0 to its length along +z, its surface
/// follows a <see cref="RoadProfile"/>, and the two lanes are centred at x = ±<see cref="LaneOffset"/>.
/// </summary>
public static class RoadArt
{
    /// <summary>Lane centres are at x = -LaneOffset (left) and +LaneOffset (right).</summary>
    public const float LaneOffset = 1.0f;
    public const float AsphaltHalfWidth = 2.1f;
    public const float EdgeLineX = 1.85f;
    public const float LineWidth = 0.1f;
    public const float KerbWidth = 0.22f;
    public const float KerbHeight = 0.06f;
    /// <summary>Outer edge of the kerbs; scenery keeps clear of |x| below this.</summary>
    public const float OuterHalfWidth = AsphaltHalfWidth + KerbWidth;
    /// <summary>Height of the ground beside the road; scenery blocks put their grass here.</summary>
    public const float GroundLevel = -0.06f;
    public const float DefaultLength = 24f;
    public const int DefaultSegments = 48;

    private const float MarkLift = 0.01f;
    private const float StraightTolerance = 1e-5f;
    private const float DeckThickness = 0.3f;
    private const float DashPeriod = 2.0f;
    /// <summary>About a car's length: long enough that a flat block's kerbs are a handful of quads.</summary>
    private const float KerbStripeLength = 5.4f;

    // Bridge layout as fractions of the block: ramps, then the span over the water.
    private const float RampEnd = 0.3f;
    private const float RampStart = 0.7f;

    public static RoadProfile FlatProfile(float length = DefaultLength) => new(RoadBlockKind.Flat, length, _ => 0f);

    /// <summary>A smooth rise and fall that peaks at mid-block.</summary>
    public static RoadProfile HumpProfile(float length = DefaultLength, float height = 0.9f) =>
        new(RoadBlockKind.Hump, length, z => height * 0.5f * (1f - MathF.Cos(MathF.Tau * z / length)));

    /// <summary>Ramps up to a level span and back down; the span crosses the water.</summary>
    public static RoadProfile BridgeProfile(float length = DefaultLength, float rise = 1.1f) =>
        new(RoadBlockKind.Bridge, length, z =>
        {
            float t = z / length;
            if (t <= RampEnd) return rise * SmoothStep(t / RampEnd);
            if (t >= RampStart) return rise * SmoothStep((1f - t) / (1f - RampStart));
            return rise;
        });

    public static RoadProfile Profile(RoadBlockKind kind, float length = DefaultLength) => kind switch
    {
        RoadBlockKind.Flat => FlatProfile(length),
        RoadBlockKind.Hump => HumpProfile(length),
        RoadBlockKind.Bridge => BridgeProfile(length),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown road block."),
    };

    public static RoadBlockMeshes BuildBlock(RoadBlockKind kind, float length = DefaultLength, int segments = DefaultSegments) =>
        BuildBlock(Profile(kind, length), segments);

    public static RoadBlockMeshes BuildBlock(float length, Func<float, float> heightAtZ, int segments, bool bridge = false, float[]? bends = null) =>
        BuildBlock(new RoadProfile(bridge ? RoadBlockKind.Bridge : RoadBlockKind.Flat, length, heightAtZ), segments, bends);

    /// <param name="bends">
    /// Where the profile may bend, when it is straight in between (a road laid through waypoints):
    /// the markings and kerbs are cut there and nowhere else, so they lie exactly on it. Else at the even samples.
    /// </param>
    public static RoadBlockMeshes BuildBlock(RoadProfile profile, int segments, float[]? bends = null)
    {
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A road block needs at least one segment.");
        var zs = Samples(profile.Length, segments);
        var cuts = bends ?? zs;
        string name = profile.Kind.ToString().ToLowerInvariant();
        bool bridge = profile.Kind == RoadBlockKind.Bridge;
        return new RoadBlockMeshes(
            profile,
            BuildAsphalt(profile, zs).Build($"road.{name}.asphalt"),
            BuildMarkings(profile, cuts).Build($"road.{name}.markings"),
            UnseenFaces.Drop(BuildKerbs(profile, cuts, bridge).Build($"road.{name}.kerbs")),
            bridge ? UnseenFaces.Drop(BuildBridge(profile, zs).Build($"road.{name}.structure")) : null);
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float[] Samples(float length, int segments)
    {
        var zs = new float[segments + 1];
        for (int i = 0; i <= segments; i++) zs[i] = length * i / segments;
        return zs;
    }

    private static MeshBuilder BuildAsphalt(RoadProfile p, float[] zs)
    {
        var b = new MeshBuilder();
        for (int i = 0; i + 1 < zs.Length; i++)
        {
            float z0 = zs[i], z1 = zs[i + 1], h0 = p.HeightAt(z0), h1 = p.HeightAt(z1);
            for (int half = -1; half <= 1; half += 2)
            {
                float xa = 0f, xb = half * AsphaltHalfWidth;
                b.Quad(new(xa, h0, z0), new(xb, h0, z0), new(xb, h1, z1), new(xa, h1, z1), ArtPalette.Asphalt, Vector3.UnitY);
            }
        }
        return b;
    }

    private static MeshBuilder BuildMarkings(RoadProfile p, float[] zs)
    {
        var b = new MeshBuilder();
        int dashes = Math.Max(1, (int)MathF.Round(p.Length / DashPeriod));
        float period = p.Length / dashes;
        for (int i = 0; i < dashes; i++)
        {
            float start = i * period + period * 0.25f;
            Strip(b, p, zs, -LineWidth * 0.5f, LineWidth * 0.5f, start, start + period * 0.5f, MarkLift, ArtPalette.Marking);
        }
        for (int side = -1; side <= 1; side += 2)
            Strip(b, p, zs, side * EdgeLineX - LineWidth * 0.4f, side * EdgeLineX + LineWidth * 0.4f, 0f, p.Length, MarkLift, ArtPalette.Marking);
        return b;
    }

    /// <summary>A flat band on the surface, split wherever the profile bends so it never floats or sinks.</summary>
    private static void Strip(MeshBuilder b, RoadProfile p, float[] zs, float x0, float x1, float z0, float z1, float lift, Color color)
    {
        var cuts = Cuts(p, zs, z0, z1);
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            float a = cuts[i], c = cuts[i + 1], ha = p.HeightAt(a) + lift, hc = p.HeightAt(c) + lift;
            b.Quad(new(x0, ha, a), new(x1, ha, a), new(x1, hc, c), new(x0, hc, c), color, Vector3.UnitY);
        }
    }

    /// <summary>The samples between z0 and z1 where the profile bends, with both ends.</summary>
    private static List<float> Cuts(RoadProfile p, float[] zs, float z0, float z1)
    {
        var cuts = new List<float> { z0 };
        foreach (float z in zs)
            if (z > z0 && z < z1) cuts.Add(z);
        cuts.Add(z1);
        // Where the road runs straight a cut adds triangles and no shape, so only bends keep theirs.
        for (int i = cuts.Count - 2; i >= 1; i--)
        {
            float a = cuts[i - 1], m = cuts[i], c = cuts[i + 1];
            float straight = p.HeightAt(a) + (p.HeightAt(c) - p.HeightAt(a)) * (m - a) / (c - a);
            if (MathF.Abs(p.HeightAt(m) - straight) < StraightTolerance) cuts.RemoveAt(i);
        }
        return cuts;
    }

    private static bool OverWater(RoadProfile p, float z) => z > p.Length * RampEnd && z < p.Length * RampStart;

    private static float SideBottom(RoadProfile p, float z, bool bridge) =>
        bridge && OverWater(p, z) ? p.HeightAt(z) - DeckThickness : GroundLevel - 0.1f;

    /// <summary>
    /// Red and white stripes of a fixed length whatever the block's length, each cut only where the
    /// road bends; a bridge's kerbs also change their wall where the span meets the ramps.
    /// </summary>
    private static MeshBuilder BuildKerbs(RoadProfile p, float[] zs, bool bridge)
    {
        var b = new MeshBuilder();
        int stripes = Math.Max(1, (int)MathF.Round(p.Length / KerbStripeLength));
        float period = p.Length / stripes;
        var edges = new List<float>();
        for (int i = 0; i <= stripes; i++) edges.Add(i == stripes ? p.Length : i * period);
        if (bridge)
        {
            edges.Add(p.Length * RampEnd);
            edges.Add(p.Length * RampStart);
            edges.Sort();
        }
        for (int e = 0; e + 1 < edges.Count; e++)
        {
            float start = edges[e], end = edges[e + 1];
            if (end - start < StraightTolerance) continue;
            float mid = (start + end) * 0.5f;
            var stripe = (int)(mid / period) % 2 == 0 ? ArtPalette.KerbRed : ArtPalette.KerbWhite;
            var wall = bridge && OverWater(p, mid) ? ArtPalette.Concrete : ArtPalette.ConcreteDark;
            var cuts = Cuts(p, zs, start, end);
            for (int i = 0; i + 1 < cuts.Count; i++)
            {
                float bottom = SideBottom(p, (cuts[i] + cuts[i + 1]) * 0.5f, bridge);
                for (int side = -1; side <= 1; side += 2)
                    KerbPiece(b, p, cuts[i], cuts[i + 1], side, stripe, wall, bottom);
            }
        }
        return b;
    }

    private static void KerbPiece(MeshBuilder b, RoadProfile p, float z0, float z1, int side, Color stripe, Color wall, float bottom)
    {
        float h0 = p.HeightAt(z0), h1 = p.HeightAt(z1);
        float xi = side * AsphaltHalfWidth, xo = side * OuterHalfWidth;
        var outward = new Vector3(side, 0, 0);
        b.Quad(new(xi, h0 + KerbHeight, z0), new(xo, h0 + KerbHeight, z0), new(xo, h1 + KerbHeight, z1), new(xi, h1 + KerbHeight, z1), stripe, Vector3.UnitY);
        b.Quad(new(xi, h0, z0), new(xi, h0 + KerbHeight, z0), new(xi, h1 + KerbHeight, z1), new(xi, h1, z1), stripe, -outward);
        float band0 = h0 - 0.06f, band1 = h1 - 0.06f;
        b.Quad(new(xo, band0, z0), new(xo, h0 + KerbHeight, z0), new(xo, h1 + KerbHeight, z1), new(xo, band1, z1), stripe, outward);
        float bot0 = MathF.Min(bottom, band0 - 0.01f), bot1 = MathF.Min(bottom, band1 - 0.01f);
        b.Quad(new(xo, bot0, z0), new(xo, band0, z0), new(xo, band1, z1), new(xo, bot1, z1), wall, outward);
    }

    private static MeshBuilder BuildBridge(RoadProfile p, float[] zs)
    {
        var b = new MeshBuilder();
        float zA = p.Length * RampEnd, zB = p.Length * RampStart;
        AddDeckUnderside(b, p, zs);
        AddAbutment(b, p, zA, Vector3.UnitZ);
        AddAbutment(b, p, zB, -Vector3.UnitZ);
        for (int k = 0; k <= 2; k++) AddPier(b, p, zA + (zB - zA) * (0.2f + 0.3f * k));
        AddRailings(b, p, zs);
        AddWater(b, zA, zB);
        return b;
    }

    private static void AddDeckUnderside(MeshBuilder b, RoadProfile p, float[] zs)
    {
        for (int i = 0; i + 1 < zs.Length; i++)
        {
            float z0 = zs[i], z1 = zs[i + 1];
            if (!OverWater(p, (z0 + z1) * 0.5f)) continue;
            float y0 = p.HeightAt(z0) - DeckThickness, y1 = p.HeightAt(z1) - DeckThickness;
            b.Quad(new(-OuterHalfWidth, y0, z0), new(OuterHalfWidth, y0, z0), new(OuterHalfWidth, y1, z1), new(-OuterHalfWidth, y1, z1), ArtPalette.ConcreteDark, -Vector3.UnitY);
        }
    }

    /// <summary>The wall where an embankment meets the gap, so the ramps do not look hollow.</summary>
    private static void AddAbutment(MeshBuilder b, RoadProfile p, float z, Vector3 facing)
    {
        float top = p.HeightAt(z) - DeckThickness;
        b.Quad(new(-OuterHalfWidth, GroundLevel - 0.1f, z), new(OuterHalfWidth, GroundLevel - 0.1f, z), new(OuterHalfWidth, top, z), new(-OuterHalfWidth, top, z), facing, ArtPalette.Concrete);
    }

    private static void AddPier(MeshBuilder b, RoadProfile p, float z)
    {
        float top = p.HeightAt(z) - DeckThickness;
        float height = top - GroundLevel;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 1.4f, GroundLevel + height * 0.5f, z), new Vector3(0.38f, height, 0.38f), ArtPalette.Concrete, skipBottom: true);
        b.Box(new Vector3(0, top - 0.08f, z), new Vector3(OuterHalfWidth * 2f - 0.1f, 0.16f, 0.46f), ArtPalette.ConcreteDark, skipBottom: false);
    }

    private static void AddRailings(MeshBuilder b, RoadProfile p, float[] zs)
    {
        const float postHeight = 0.42f, x = OuterHalfWidth - 0.06f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < zs.Length; i += 2)
            {
                float h = p.HeightAt(zs[i]);
                if (h < 0.15f) continue;
                b.Box(new Vector3(side * x, h + KerbHeight + postHeight * 0.5f, zs[i]), new Vector3(0.06f, postHeight, 0.06f), ArtPalette.Railing, skipBottom: true);
            }
            for (int i = 0; i + 1 < zs.Length; i++)
            {
                float h0 = p.HeightAt(zs[i]), h1 = p.HeightAt(zs[i + 1]);
                if (MathF.Min(h0, h1) < 0.15f) continue;
                Rail(b, side * x, h0 + KerbHeight + postHeight, h1 + KerbHeight + postHeight, zs[i], zs[i + 1]);
                Rail(b, side * x, h0 + KerbHeight + postHeight * 0.5f, h1 + KerbHeight + postHeight * 0.5f, zs[i], zs[i + 1]);
            }
        }
    }

    /// <summary>A square bar following the slope between two samples.</summary>
    private static void Rail(MeshBuilder b, float x, float y0, float y1, float z0, float z1)
    {
        const float r = 0.035f;
        var c = ArtPalette.KerbRed;
        b.Quad(new(x - r, y0 + r, z0), new(x + r, y0 + r, z0), new(x + r, y1 + r, z1), new(x - r, y1 + r, z1), c, Vector3.UnitY);
        b.Quad(new(x - r, y0 - r, z0), new(x + r, y0 - r, z0), new(x + r, y1 - r, z1), new(x - r, y1 - r, z1), c, -Vector3.UnitY);
        b.Quad(new(x + r, y0 - r, z0), new(x + r, y0 + r, z0), new(x + r, y1 + r, z1), new(x + r, y1 - r, z1), c, Vector3.UnitX);
        b.Quad(new(x - r, y0 - r, z0), new(x - r, y0 + r, z0), new(x - r, y1 + r, z1), new(x - r, y1 - r, z1), c, -Vector3.UnitX);
    }

    /// <summary>The river under the span, wide enough to run out under the scenery on both sides.</summary>
    private static void AddWater(MeshBuilder b, float zA, float zB)
    {
        const float halfWidth = 40f, foam = 0.35f;
        float y = GroundLevel + 0.04f;
        b.Ground(-halfWidth, halfWidth, zA + foam, zB - foam, y, ArtPalette.Water);
        b.Ground(-halfWidth, halfWidth, zA, zA + foam, y, ArtPalette.WaterFoam);
        b.Ground(-halfWidth, halfWidth, zB - foam, zB, y, ArtPalette.WaterFoam);
    }
}
