using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Scenery blocks beside the road, in the road's natural units: a block covers z from 0 to its
/// length and both sides of the road out to |x| = <see cref="HalfWidth"/>, leaving the road clear.
/// Grass, foliage and hills go into the themed mesh in light greys; everything else keeps its colour.
/// </summary>
public static class SceneryArt
{
    public const int KindCount = 3;
    public const float HalfWidth = 36f;
    public const float DefaultLength = 24f;
    /// <summary>Pieces a block is cut into along the road, so each is culled and given its detail on its own.</summary>
    public const int Chunks = 8;
    /// <summary>
    /// Where the sides of a near themed chunk begin, in the road's units: the view is narrow
    /// (portrait), so beside the car and a few units ahead it takes in little past here, and the
    /// sides there (outer trees, fields, hills) are culled. Cut wider, more of the sides is seen; narrower, the sides cost draws for little.
    /// </summary>
    public const float MiddleHalfWidth = 12f;

    private const float NearX = RoadArt.OuterHalfWidth + 0.01f;
    private const float TreeLine = 4.2f;
    private const float VergeWidth = 0.9f;
    /// <summary>Fields lie in the bands from this one outwards, one cell in <see cref="FieldOdds"/>.</summary>
    private const int FieldBand = 2;
    private const int FieldOdds = 3;
    private const int FieldRows = 6;
    private const float TrackWidth = 1.3f;
    /// <summary>A track lies on the grass, raised just enough that depth rounding never lets the grass through.</summary>
    private const float TrackLift = 0.06f;
    /// <summary>Forest trees per unit of road: thick enough to read as woods, light enough for software GL.</summary>
    private const float ForestDensity = 1.1f;
    // Facets round a far tree's crown; a distant one, a few pixels wide through thick fog, needs fewer.
    private const int FarCrownFacets = 4;
    private const int DistantCrownFacets = 3;
    private static readonly float Ground = RoadArt.GroundLevel;

    /// <summary>
    /// 0 forest, 1 village, 2 hills and meadows. The far detail places the same things in the same
    /// spots from the same seed, with fewer facets and parts, for blocks seen only a few pixels tall.
    /// </summary>
    public static SceneryBlockMeshes BuildBlock(int kind, float length = DefaultLength, int seed = 1, SceneryDetail detail = SceneryDetail.Near)
    {
        if ((uint)kind >= KindCount) throw new ArgumentOutOfRangeException(nameof(kind), kind, $"Scenery kinds are 0 to {KindCount - 1}.");
        var rng = new Random(seed * 7919 + kind);
        var themed = new MeshBuilder();
        var fixedColour = new MeshBuilder();
        var lamps = new MeshBuilder();
        bool far = detail != SceneryDetail.Near;
        int facets = detail == SceneryDetail.Distant ? DistantCrownFacets : FarCrownFacets;
        AddGround(themed, fixedColour, length, rng, far);
        switch (kind)
        {
            case 0: Forest(themed, fixedColour, length, rng, far, facets); break;
            case 1: Village(themed, fixedColour, lamps, length, rng, far, facets); break;
            default: Meadow(themed, fixedColour, length, rng, far, facets); break;
        }
        string n = detail switch { SceneryDetail.Far => $"scenery.{kind}.far", SceneryDetail.Distant => $"scenery.{kind}.distant", _ => $"scenery.{kind}" };
        return new SceneryBlockMeshes(
            UnseenFaces.Drop(themed.Build(n + ".themed")),
            UnseenFaces.Drop(fixedColour.Build(n + ".fixed")),
            lamps.VertexCount > 0 ? UnseenFaces.Drop(lamps.Build(n + ".lamps")) : null);
    }

    /// <summary>
    /// The far fixed-colour mesh less what is under a pixel across from past the distant distance:
    /// trunks, fences, lamp posts, and the doors and windows on house sides, which are edge-on from the road by then.
    /// </summary>
    public static Mesh Distant(Mesh farFixed) => MeshSubset.Keep(farFixed, static (m, t) =>
    {
        var colour = m.Colors[m.Indices[t]];
        if (colour == ArtPalette.Bark || colour == ArtPalette.Wood || colour == ArtPalette.LampPost) return false;
        return colour != ArtPalette.Glass || MathF.Abs(m.Normals[m.Indices[t]].X) < 0.5f;
    });

    /// <summary>A block at every detail, cut into <see cref="Chunks"/> pieces along z.</summary>
    /// <param name="farFrom">
    /// How near the camera comes, in the road's units, to a chunk's near bounds while it is drawn at far
    /// detail; the far and distant levels leave out what no camera that far back sees. 0 keeps it all.
    /// </param>
    /// <param name="distantFrom">The same for the distant level.</param>
    public static SceneryChunk[] BuildChunks(int kind, float length = DefaultLength, int seed = 1, float farFrom = 0f, float distantFrom = 0f)
    {
        var near = BuildBlock(kind, length, seed);
        var far = BuildBlock(kind, length, seed, SceneryDetail.Far);
        var themed = MeshSlicer.AlongZ(near.Themed, Chunks, length);
        var fixedColour = MeshSlicer.AlongZ(near.Fixed, Chunks, length);
        // The lamp heads, a few dozen triangles a block, stay whole in the first chunk: one draw for the block.
        var lamps = near.Lamps;
        var farThemed = MeshSlicer.AlongZ(far.Themed, Chunks, length);
        var farFixed = MeshSlicer.AlongZ(far.Fixed, Chunks, length);
        var distantFixed = MeshSlicer.AlongZ(Distant(far.Fixed), Chunks, length);
        var distantThemed = MeshSlicer.AlongZ(BuildBlock(kind, length, seed, SceneryDetail.Distant).Themed, Chunks, length);
        var chunks = new SceneryChunk[Chunks];
        for (int i = 0; i < Chunks; i++)
        {
            var whole = PartTint.Join($"scenery.{kind}.{i}", themed[i], fixedColour[i]);
            var box = whole.Bounds;
            var farJoined = PartTint.Join($"scenery.{kind}.far.{i}", farThemed[i], farFixed[i]);
            var distantJoined = PartTint.Join($"scenery.{kind}.distant.{i}", distantThemed[i], distantFixed[i]);
            chunks[i] = new SceneryChunk(whole, MeshSlicer.AcrossX(whole, MiddleHalfWidth),
                UnseenFaces.DropFrom(farJoined, box, farFrom), UnseenFaces.DropFrom(distantJoined, box, distantFrom), i == 0 ? lamps : null);
        }
        return chunks;
    }

    /// <summary>A hot-air balloon around the origin: basket bottom at y = 0, about 4 tall. Spins about y.</summary>
    /// <param name="far">Leaves out the ropes, a hair thinner than a pixel from past the near detail's distance.</param>
    public static Mesh BuildBalloon(int variant = 0, bool far = false)
    {
        var schemes = new[]
        {
            (ArtPalette.KerbRed, Color.FromHex("#FFD23F")),
            (Color.FromHex("#3A86FF"), Color.White),
            (Color.FromHex("#8338EC"), Color.FromHex("#FF8FAB")),
            (Color.FromHex("#06D6A0"), Color.FromHex("#FF9F1C")),
        };
        var (a, c) = schemes[((variant % schemes.Length) + schemes.Length) % schemes.Length];
        var b = new MeshBuilder();
        var envelope = new[]
        {
            new Vector2(0.28f, 1.05f), new Vector2(0.75f, 1.6f), new Vector2(1.25f, 2.4f), new Vector2(1.4f, 3.0f),
            new Vector2(1.25f, 3.6f), new Vector2(0.8f, 4.05f), new Vector2(0f, 4.25f),
        };
        b.Lathe(Vector3.Zero, envelope, 12, (ring, seg) => ring == envelope.Length - 2 ? c : seg % 2 == 0 ? a : c);
        b.Box(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.5f), ArtPalette.Wood);
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(0.56f, 0.05f, 0.56f), ArtPalette.Bark);
        for (int i = 0; i < 4 && !far; i++)
        {
            float ang = MathF.PI * 0.25f + MathF.PI * 0.5f * i;
            var foot = new Vector3(MathF.Cos(ang) * 0.24f, 0.42f, MathF.Sin(ang) * 0.24f);
            var top = new Vector3(MathF.Cos(ang) * 0.26f, 1.06f, MathF.Sin(ang) * 0.26f);
            b.Cylinder((foot + top) * 0.5f, top - foot, 0.015f, Vector3.Distance(foot, top), 4, ArtPalette.Bark, ArtPalette.Bark);
        }
        b.Cone(new Vector3(0, 0.7f, 0), 0.12f, 0.3f, 6, ArtPalette.Indicator);
        return b.Build(far ? $"balloon.{variant}.far" : $"balloon.{variant}");
    }

    /// <summary>
    /// Grass in patches of three shades, a pale verge along the kerb, striped fields in the outer
    /// bands and now and then a dirt track out to the fields.
    /// </summary>
    private static void AddGround(MeshBuilder themed, MeshBuilder fixedColour, float length, Random rng, bool far)
    {
        int cellsZ = Math.Max(1, (int)MathF.Round(length / 6f));
        float[] xs = { NearX + VergeWidth, 7f, 14f, 24f, HalfWidth };
        var shades = new[] { ArtPalette.Grass, ArtPalette.GrassShade, Color.Lerp(ArtPalette.Grass, ArtPalette.GrassShade, 0.5f) };
        for (int side = -1; side <= 1; side += 2)
        {
            // The verge in one piece per chunk: a strip the block's length would make the chunk it
            // falls in as long as the block, drawn near and never culled while any of the block shows.
            for (int c = 0; c < Chunks; c++)
                Band(themed, side, NearX, NearX + VergeWidth, length * c / Chunks, length * (c + 1) / Chunks, Ground, ArtPalette.Verge);
            for (int i = 0; i + 1 < xs.Length; i++)
                for (int j = 0; j < cellsZ; j++)
                {
                    float z0 = length * j / cellsZ, z1 = length * (j + 1) / cellsZ;
                    var shade = shades[rng.Next(shades.Length)];
                    if (i >= FieldBand && rng.Next(FieldOdds) == 0) Field(themed, side, xs[i], xs[i + 1], z0, z1, far ? FieldRows / 2 : FieldRows);
                    else Band(themed, side, xs[i], xs[i + 1], z0, z1, Ground, shade);
                }
            if (rng.Next(2) == 0)
            {
                float z = Between(rng, 4f, length - 4f);
                Band(fixedColour, side, NearX + VergeWidth, HalfWidth, z, z + TrackWidth, Ground + TrackLift, ArtPalette.Dirt);
            }
        }
    }

    /// <summary>A ground rectangle on one side of the road, from |x| = near to far.</summary>
    private static void Band(MeshBuilder b, int side, float near, float far, float z0, float z1, float y, Color color)
    {
        float x0 = side * near, x1 = side * far;
        b.Ground(MathF.Min(x0, x1), MathF.Max(x0, x1), z0, z1, y, color);
    }

    /// <summary>Crop rows across the view, so from the road a field reads as stripes.</summary>
    private static void Field(MeshBuilder themed, int side, float near, float far, float z0, float z1, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            float a = z0 + (z1 - z0) * row / rows, b = z0 + (z1 - z0) * (row + 1) / rows;
            Band(themed, side, near, far, a, b, Ground, row % 2 == 0 ? ArtPalette.FieldLight : ArtPalette.FieldDark);
        }
    }

    private static float Side(Random rng) => rng.Next(2) == 0 ? -1f : 1f;

    private static float Between(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    private static Vector3 Spot(Random rng, float length, float nearX, float farX) =>
        new(Side(rng) * Between(rng, nearX, farX), Ground, Between(rng, 0.5f, length - 0.5f));

    private static void Forest(MeshBuilder themed, MeshBuilder fixedColour, float length, Random rng, bool far, int facets)
    {
        int trees = (int)(length * ForestDensity);
        for (int i = 0; i < trees; i++)
        {
            var at = Spot(rng, length, TreeLine, 22f);
            float s = Between(rng, 0.8f, 1.5f);
            switch (rng.Next(3))
            {
                case 0: Pine(themed, fixedColour, at, s, far, facets); break;
                case 1: RoundTree(themed, fixedColour, at, s, far, facets); break;
                default: Poplar(themed, fixedColour, at, s, far, facets); break;
            }
        }
        for (int i = 0; i < 6; i++) Rock(fixedColour, Spot(rng, length, 3.2f, 18f), Between(rng, 0.3f, 0.8f), rng, far);
        Hills(themed, length, rng, 2, far);
    }

    private static void Village(MeshBuilder themed, MeshBuilder fixedColour, MeshBuilder lamps, float length, Random rng, bool far, int facets)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (float z = 2.5f; z < length - 2f; z += Between(rng, 5.5f, 8f))
                House(fixedColour, new Vector3(side * Between(rng, 7f, 9f), Ground, z), rng);
            Fence(fixedColour, side * 4.4f, 0.3f, length - 0.3f, far);
            for (float z = length * 0.25f; z < length; z += length * 0.5f)
                LampPost(fixedColour, lamps, new Vector3(side * 3.1f, Ground, z), side);
        }
        for (int i = 0; i < 10; i++)
        {
            var at = Spot(rng, length, 12f, 22f);
            if (rng.Next(2) == 0) RoundTree(themed, fixedColour, at, Between(rng, 0.9f, 1.4f), far, facets);
            else Pine(themed, fixedColour, at, Between(rng, 0.9f, 1.4f), far, facets);
        }
        Hills(themed, length, rng, 1, far);
    }

    private static void Meadow(MeshBuilder themed, MeshBuilder fixedColour, float length, Random rng, bool far, int facets)
    {
        Hills(themed, length, rng, 4, far);
        for (int i = 0; i < 4; i++)
        {
            var at = Spot(rng, length, 8f, 14f);
            Dome(themed, at, Between(rng, 2.5f, 4f), 1.2f, Between(rng, 2.5f, 4f), far ? 5 : 7, ArtPalette.GrassShade);
        }
        for (int i = 0; i < 10; i++) Rock(fixedColour, Spot(rng, length, 3.3f, 16f), Between(rng, 0.3f, 1.1f), rng, far);
        for (int i = 0; i < 8; i++) RoundTree(themed, fixedColour, Spot(rng, length, TreeLine, 18f), Between(rng, 0.9f, 1.6f), far, facets);
        float fenceX = Side(rng) * 5.5f;
        Fence(fixedColour, fenceX, 1f, length - 1f, far);
    }

    // Seen from the camera's height a cone's base never shows, so it is left out.
    private static void Pine(MeshBuilder themed, MeshBuilder fixedColour, Vector3 at, float s, bool far, int facets)
    {
        Trunk(fixedColour, at + new Vector3(0, 0.35f * s, 0), 0.1f * s, 0.7f * s, far);
        if (far)
        {
            // From afar one cone to the tip stands for the three.
            themed.Cone(at + new Vector3(0, 0.5f * s, 0), 0.8f * s, 1.85f * s, facets, ArtPalette.Foliage, withBase: false);
            return;
        }
        themed.Cone(at + new Vector3(0, 0.5f * s, 0), 0.8f * s, 1.1f * s, 7, ArtPalette.FoliageDark, withBase: false);
        themed.Cone(at + new Vector3(0, 1.05f * s, 0), 0.62f * s, 0.95f * s, 7, ArtPalette.Foliage, withBase: false);
        themed.Cone(at + new Vector3(0, 1.55f * s, 0), 0.42f * s, 0.8f * s, 7, ArtPalette.FoliageLight, withBase: false);
    }

    private static void RoundTree(MeshBuilder themed, MeshBuilder fixedColour, Vector3 at, float s, bool far, int facets)
    {
        Trunk(fixedColour, at + new Vector3(0, 0.45f * s, 0), 0.11f * s, 0.9f * s, far);
        var crown = at + new Vector3(0, 1.35f * s, 0);
        var radii = new Vector3(0.75f * s, 0.7f * s, 0.75f * s);
        if (far)
        {
            Lump(themed, crown + new Vector3(0.1f * s, 0.1f * s, 0), radii * 1.1f, facets, ArtPalette.Foliage);
            return;
        }
        themed.Blob(crown, radii, 7, ArtPalette.Foliage);
        themed.Blob(at + new Vector3(0.3f * s, 1.75f * s, 0.1f * s), new Vector3(0.45f * s, 0.42f * s, 0.45f * s), 6, ArtPalette.FoliageLight);
    }

    private static void Poplar(MeshBuilder themed, MeshBuilder fixedColour, Vector3 at, float s, bool far, int facets)
    {
        Trunk(fixedColour, at + new Vector3(0, 0.3f * s, 0), 0.08f * s, 0.6f * s, far);
        var crown = at + new Vector3(0, 1.5f * s, 0);
        var radii = new Vector3(0.42f * s, 1.1f * s, 0.42f * s);
        if (far) Lump(themed, crown, radii, facets, ArtPalette.FoliageDark);
        else themed.Blob(crown, radii, 6, ArtPalette.FoliageDark, 0.2f);
    }

    /// <summary>
    /// A far-off crown: a few facets from its widest ring up, since its underside is never seen from
    /// above, and no cap under it: the camera rides higher over the road than any crown's foot, and
    /// the road never dips below the scenery's ground.
    /// </summary>
    private static void Lump(MeshBuilder themed, Vector3 center, Vector3 radii, int segments, Color color)
    {
        var profile = new[] { new Vector2(0.8f * radii.X, -0.55f * radii.Y), new Vector2(radii.X, 0.1f * radii.Y), new Vector2(0f, radii.Y) };
        var part = new MeshBuilder().Lathe(Vector3.Zero, profile, segments, (_, _) => color, 0.3f).Build("lump");
        var sides = MeshSubset.Keep(part, static (m, t) => m.Normals[m.Indices[t]].Y > -FacingDown);
        themed.AppendStretched(sides, Matrix4x4.CreateTranslation(center));
    }

    // A cap's facets face straight down; the sides' lowest band leans out by far less.
    private const float FacingDown = 0.99f;

    /// <summary>
    /// A trunk; from afar a single card facing down the road, a pixel or two wide. It has no ends:
    /// its foot stands on the ground and its top inside the crown.
    /// </summary>
    private static void Trunk(MeshBuilder fixedColour, Vector3 center, float radius, float height, bool far)
    {
        if (!far)
        {
            fixedColour.Cylinder(center, Vector3.UnitY, radius, height, 5, ArtPalette.Bark, ArtPalette.Bark, withCaps: false);
            return;
        }
        var half = new Vector3(radius, height * 0.5f, 0f);
        fixedColour.Quad(center - half, center + new Vector3(half.X, -half.Y, 0f), center + half, center + new Vector3(-half.X, half.Y, 0f), -Vector3.UnitZ, ArtPalette.Bark);
    }

    private static void Rock(MeshBuilder fixedColour, Vector3 at, float size, Random rng, bool far)
    {
        var colour = rng.Next(2) == 0 ? ArtPalette.Rock : ArtPalette.RockDark;
        fixedColour.Blob(at + new Vector3(0, size * 0.25f, 0), new Vector3(size, size * 0.6f, size * Between(rng, 0.7f, 1.1f)), far ? 4 : 5, colour, Between(rng, 0.2f, 0.9f));
    }

    /// <summary>Big soft hills on the horizon; few facets so they stay cheap.</summary>
    private static void Hills(MeshBuilder themed, float length, Random rng, int count, bool far)
    {
        for (int i = 0; i < count * 2; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * Between(rng, 24f, 31f), Ground, Between(rng, 0f, length));
            Dome(themed, at, Between(rng, 5f, 8f), Between(rng, 2.5f, 5f), Between(rng, 6f, 10f), far ? 6 : 8, ArtPalette.GrassShade);
        }
    }

    /// <summary>A mound standing on the ground, with its flat foot just below it so no seam shows.</summary>
    private static void Dome(MeshBuilder b, Vector3 foot, float radiusX, float height, float radiusZ, int segments, Color color)
    {
        var profile = new[] { new Vector2(1f, -0.2f), new Vector2(0.82f, 0.45f * height), new Vector2(0.45f, 0.85f * height), new Vector2(0f, height) };
        for (int i = 0; i < profile.Length; i++) profile[i].X *= radiusX;
        var part = new MeshBuilder().Lathe(Vector3.Zero, profile, segments, (_, _) => color, 0.3f).Build("dome");
        b.AppendStretched(part, Matrix4x4.CreateScale(1f, 1f, radiusZ / radiusX) * Matrix4x4.CreateTranslation(foot));
    }

    private static void House(MeshBuilder b, Vector3 at, Random rng)
    {
        var walls = new[] { Color.FromHex("#F6E7C8"), Color.FromHex("#F2C6B4"), Color.FromHex("#CFE3F0"), Color.FromHex("#FFF4E0"), Color.FromHex("#D9EAD3") };
        var roofs = new[] { Color.FromHex("#C0392B"), Color.FromHex("#8E5B3A"), Color.FromHex("#34495E"), Color.FromHex("#D35400") };
        var wall = walls[rng.Next(walls.Length)];
        var roof = roofs[rng.Next(roofs.Length)];
        float w = Between(rng, 2.2f, 3.2f), d = Between(rng, 2.2f, 3f), h = Between(rng, 1.4f, 2.2f);
        b.Box(at + new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), wall, skipBottom: true);
        int style = rng.Next(3);
        if (style == 0) GableRoof(b, at + new Vector3(0, h, 0), w + 0.3f, d + 0.3f, Between(rng, 0.9f, 1.3f), roof);
        else if (style == 1) b.Cone(at + new Vector3(0, h, 0), MathF.Max(w, d) * 0.78f, Between(rng, 0.9f, 1.3f), 4, roof);
        else
        {
            b.Box(at + new Vector3(0, h + 0.08f, 0), new Vector3(w + 0.15f, 0.16f, d + 0.15f), roof, skipBottom: true);
            b.Box(at + new Vector3(w * 0.2f, h + 0.4f, 0), new Vector3(0.3f, 0.5f, 0.3f), ArtPalette.Concrete, skipBottom: true);
        }
        float doorX = at.X > 0 ? -w * 0.5f : w * 0.5f;
        var facing = new Vector3(MathF.Sign(doorX), 0, 0);
        b.FlatDecal(at + new Vector3(doorX, 0.45f, 0), facing, 0.45f, 0.9f, ArtPalette.Wood);
        for (int k = -1; k <= 1; k += 2)
            b.FlatDecal(at + new Vector3(doorX, h * 0.6f, k * d * 0.28f), facing, 0.45f, 0.4f, ArtPalette.Glass);
        b.FlatDecal(at + new Vector3(0, h * 0.6f, -d * 0.5f), -Vector3.UnitZ, 0.5f, 0.45f, ArtPalette.Glass);
    }

    private static void GableRoof(MeshBuilder b, Vector3 eaves, float w, float d, float rise, Color color)
    {
        var profile = new[] { new Vector2(-d * 0.5f, 0), new Vector2(0, rise), new Vector2(d * 0.5f, 0) };
        var part = new MeshBuilder().Prism(profile, 0f, w * 0.5f, w * 0.5f, color).Build("roof");
        b.Append(part, Matrix4x4.CreateTranslation(eaves));
    }

    /// <summary>Posts and two rails; from afar every other post, as a card facing the road.</summary>
    private static void Fence(MeshBuilder b, float x, float z0, float z1, bool far)
    {
        var towardsRoad = new Vector3(-MathF.Sign(x), 0f, 0f);
        for (float z = z0; z <= z1 + 1e-3f; z += far ? 2.4f : 1.2f)
        {
            if (far) b.FlatDecal(new Vector3(x, Ground + 0.3f, z), towardsRoad, 0.08f, 0.6f, ArtPalette.Wood);
            else b.Box(new Vector3(x, Ground + 0.3f, z), new Vector3(0.08f, 0.6f, 0.08f), ArtPalette.Wood, skipBottom: true);
        }
        // Rails come in one piece per chunk, so each chunk's bounds stay its own.
        float piece = (z1 - z0) / Chunks;
        for (int k = 0; k < 2; k++)
            for (int c = 0; c < Chunks; c++)
                b.Box(new Vector3(x, Ground + 0.25f + k * 0.22f, z0 + piece * (c + 0.5f)), new Vector3(0.04f, 0.07f, piece), ArtPalette.Wood);
    }

    private static void LampPost(MeshBuilder b, MeshBuilder lamps, Vector3 at, float side)
    {
        b.Cylinder(at + new Vector3(0, 1.1f, 0), Vector3.UnitY, 0.05f, 2.2f, 6, ArtPalette.LampPost, ArtPalette.LampPost);
        b.Box(at + new Vector3(-side * 0.3f, 2.2f, 0), new Vector3(0.65f, 0.06f, 0.08f), ArtPalette.LampPost);
        lamps.Box(at + new Vector3(-side * 0.55f, 2.13f, 0), new Vector3(0.24f, 0.08f, 0.14f), ArtPalette.LampGlow);
    }
}
