using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Everything that shapes one car, in natural units: about 1 wide, front towards +z, origin on
/// the ground under the car's centre. The lower body is a side profile extruded across x; the
/// cabin (or cargo box, tank, canvas) sits on its belt line.
/// </summary>
public sealed record CarDesign
{
    public required string Name { get; init; }
    public required Color Paint { get; init; }

    public float Length { get; init; } = 2.3f;
    public float HalfWidth { get; init; } = 0.48f;
    public float BodyBottom { get; init; } = 0.16f;
    /// <summary>Top of the lower body, where the cabin sits.</summary>
    public float BeltY { get; init; } = 0.52f;
    /// <summary>Top of the front face; below the belt line when the hood slopes down.</summary>
    public float NoseY { get; init; } = 0.46f;
    public float NoseSetback { get; init; } = 0.12f;
    public float TailY { get; init; } = 0.48f;
    public float TailSetback { get; init; } = 0.08f;

    public float CabinRear { get; init; } = -0.7f;
    public float CabinFront { get; init; } = 0.4f;
    public float CabinTop { get; init; } = 0.9f;
    public float FrontRake { get; init; } = 0.3f;
    public float RearRake { get; init; } = 0.22f;
    /// <summary>How much narrower the roof is than the cabin's foot, for a friendly tumblehome.</summary>
    public float CabinTaper { get; init; } = 0.07f;
    public int SideWindows { get; init; } = 2;

    public float WheelRadius { get; init; } = 0.2f;
    public float WheelWidth { get; init; } = 0.16f;
    public float FrontAxle { get; init; } = 0.72f;
    public float RearAxle { get; init; } = -0.72f;
    /// <summary>A second rear axle for long vehicles; NaN for none.</summary>
    public float ExtraAxle { get; init; } = float.NaN;

    public Color? CabinPaint { get; init; }
    public Color Accent { get; init; } = Color.White;
    public Color Accent2 { get; init; } = ArtPalette.Grille;
    public CarFeatures Features { get; init; }

    /// <summary>Front edge of a cargo box, tank, canvas or bed behind the cabin.</summary>
    public float CargoFront { get; init; } = -0.2f;
    public float CargoTop { get; init; } = 1.05f;
    public Color? CargoPaint { get; init; }

    public bool Has(CarFeatures f) => (Features & f) == f;
    public Color CabinColor => CabinPaint ?? Paint;
    public Color CargoColor => CargoPaint ?? Paint;
}
