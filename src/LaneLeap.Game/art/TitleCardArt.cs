using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The start-up card's little world, in natural units: a stretch of two-lane road over grass,
/// one set of lane dashes that the card scrolls, and the first player car. Cheap enough to make
/// while the game scene's assets are still being built.
/// </summary>
public sealed class TitleCardArt
{
    public const float RoadHalfWidth = 2.2f;
    public const float Length = 120f;
    public const float DashLength = 2.4f;
    public const float DashSpacing = 6f;

    private static readonly Lazy<TitleCardArt> Instance = new(() => new TitleCardArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    private TitleCardArt()
    {
        var grass = Color.FromHex("#7CC46A");
        var asphalt = Color.FromHex("#5B606C");
        var kerbRed = Color.FromHex("#E0463C");
        var white = Color.FromHex("#F7F3E3");
        var ground = new MeshBuilder()
            .Ground(-60f, -RoadHalfWidth, -20f, Length, -0.01f, grass)
            .Ground(RoadHalfWidth, 60f, -20f, Length, -0.01f, grass)
            .Ground(-RoadHalfWidth, RoadHalfWidth, -20f, Length, 0f, asphalt);
        for (float z = -20f; z < Length; z += 2f)
        {
            var kerb = ((int)MathF.Floor(z / 2f) & 1) == 0 ? kerbRed : white;
            ground.Box(new Vector3(-RoadHalfWidth - 0.15f, 0.04f, z + 1f), new Vector3(0.3f, 0.08f, 2f), kerb, skipBottom: true);
            ground.Box(new Vector3(RoadHalfWidth + 0.15f, 0.04f, z + 1f), new Vector3(0.3f, 0.08f, 2f), kerb, skipBottom: true);
        }
        Ground = ground.Build("title ground");
        var dashes = new MeshBuilder();
        for (float z = -20f; z < Length + DashSpacing; z += DashSpacing)
            dashes.Box(new Vector3(0f, 0.012f, z + DashLength * 0.5f), new Vector3(0.16f, 0.02f, DashLength), white, skipBottom: true);
        Dashes = dashes.Build("title dashes");
        Car = PlayerCarArt.Build(0);
        Shadow = ShadowArt.Blob();
    }

    public static TitleCardArt Shared => Instance.Value;

    public Mesh Ground { get; }
    public Mesh Dashes { get; }
    public CarModel Car { get; }
    /// <summary>The game's soft round shadow, for under the title car.</summary>
    public Mesh Shadow { get; }
}
