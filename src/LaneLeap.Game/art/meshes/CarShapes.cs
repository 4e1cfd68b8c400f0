/*
 * Builds starting CarDesign records from fixed proportions, with colours supplied by the caller. A
 * measurement that a shape leaves out falls back to the default in CarDesign, so changing a
 * default there reshapes these cars too. The body is centred on the origin and ends at plus and
 * minus half of Length, which is the limit to check cabin and axle positions against. Truck
 * derives its positions from the length it is given: 3.0 puts the cabin from 0.62 to 1.44 and the
 * cargo front at 0.64. Setting Features in a with expression replaces the shape's flags, so OR new
 * ones into the existing value.
 */
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The body shapes both the player's garage and the traffic draw from. Each returns a design
/// that callers finish with their own paint and add-ons.
/// </summary>
public static class CarShapes
{
    /// <summary>What every army vehicle carries; variants add to it.</summary>
    public const CarFeatures ArmyKit = CarFeatures.CanvasBack | CarFeatures.SpareWheelRear | CarFeatures.BullBar;

    /// <summary>
    /// Takes its whole shape from the CarDesign defaults, so any edit to those shows up here first:
    /// a cabin from -0.7 to 0.4 on a body from -1.15 to 1.15.
    /// </summary>
    public static CarDesign Sedan(string name, Color paint) => new() { Name = name, Paint = paint };

    /// <summary>
    /// The cabin runs back to -1.0 while the body ends at -1.05, leaving almost no boot. TailY
    /// equals the default BeltY of 0.52, so the body stays level behind the cabin.
    /// </summary>
    public static CarDesign Hatchback(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.1f, NoseSetback = 0.16f, TailY = 0.52f, TailSetback = 0.04f,
        CabinRear = -1.0f, CabinFront = 0.32f, CabinTop = 0.93f, RearRake = 0.1f, FrontRake = 0.34f,
        FrontAxle = 0.66f, RearAxle = -0.68f,
    };

    /// <summary>
    /// NoseY lies 0.09 under the belt line, so the hood slopes down, and the low BeltY and CabinTop
    /// keep the car flat. Raise them together, because the cabin's height is the difference between
    /// the two, here 0.31.
    /// </summary>
    public static CarDesign Coupe(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.3f, BodyBottom = 0.13f, BeltY = 0.45f, NoseY = 0.36f, NoseSetback = 0.3f,
        TailY = 0.44f, CabinRear = -0.6f, CabinFront = 0.3f, CabinTop = 0.76f, FrontRake = 0.34f, RearRake = 0.32f,
        CabinTaper = 0.09f, SideWindows = 1, WheelRadius = 0.19f, WheelWidth = 0.2f,
    };

    /// <summary>
    /// The wedge comes from dropping the nose 0.15 below the belt and setting it back 0.5. TailY is
    /// slightly above BeltY, so the rear rises instead of falling.
    /// </summary>
    public static CarDesign Racer(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.4f, HalfWidth = 0.5f, BodyBottom = 0.1f, BeltY = 0.4f, NoseY = 0.25f,
        NoseSetback = 0.5f, TailY = 0.42f, TailSetback = 0.1f, CabinRear = -0.55f, CabinFront = 0.25f, CabinTop = 0.7f,
        FrontRake = 0.35f, RearRake = 0.3f, CabinTaper = 0.1f, SideWindows = 1, WheelRadius = 0.19f, WheelWidth = 0.22f,
        FrontAxle = 0.78f, RearAxle = -0.75f, Features = CarFeatures.RacingStripes | CarFeatures.Spoiler,
    };

    /// <summary>
    /// The sign colour travels in Accent and the check colour in Accent2, replacing the default
    /// grille colour there; a caller that later overwrites either one recolours that add-on.
    /// </summary>
    public static CarDesign Taxi(string name, Color paint, Color sign, Color checks) => new()
    {
        Name = name, Paint = paint, Accent = sign, Accent2 = checks, Length = 2.35f, BeltY = 0.55f, NoseY = 0.48f,
        TailY = 0.52f, CabinRear = -0.7f, CabinFront = 0.38f, CabinTop = 0.93f, FrontRake = 0.26f, RearRake = 0.2f,
        Features = CarFeatures.TaxiSign | CarFeatures.CheckerBand,
    };

    /// <summary>Tall and boxy, upright glass all round.</summary>
    public static CarDesign Suv(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.3f, BodyBottom = 0.22f, BeltY = 0.62f, NoseY = 0.6f, NoseSetback = 0.04f,
        TailY = 0.62f, TailSetback = 0f, CabinRear = -1.13f, CabinFront = 0.3f, CabinTop = 1.12f, FrontRake = 0.14f,
        RearRake = 0.02f, CabinTaper = 0.04f, SideWindows = 3, WheelRadius = 0.23f, WheelWidth = 0.18f,
        Accent = ArtPalette.Bumper, Features = CarFeatures.SpareWheelRear | CarFeatures.SideStripe,
    };

    /// <summary>
    /// The canvas colour goes into CargoPaint, so the cab keeps the body paint. CargoFront at -0.08
    /// reaches 0.02 past the cabin's rear at -0.1, which leaves no gap between them; move both
    /// together. CargoTop stands 0.08 above the cab roof.
    /// </summary>
    public static CarDesign Army(string name, Color paint, Color canvas) => new()
    {
        Name = name, Paint = paint, CargoPaint = canvas, Length = 2.3f, BodyBottom = 0.24f, BeltY = 0.6f, NoseY = 0.58f,
        NoseSetback = 0.05f, TailY = 0.6f, TailSetback = 0f, CabinRear = -0.1f, CabinFront = 0.5f, CabinTop = 1.0f,
        FrontRake = 0.08f, RearRake = 0f, CabinTaper = 0.03f, SideWindows = 1, CargoFront = -0.08f, CargoTop = 1.08f,
        WheelRadius = 0.24f, WheelWidth = 0.2f, FrontAxle = 0.72f, RearAxle = -0.7f,
        Features = ArmyKit,
    };

    /// <summary>A cab in front of a tall box: ambulances, delivery vans, ice-cream vans.</summary>
    public static CarDesign BoxVan(string name, Color paint, Color box) => new()
    {
        Name = name, Paint = paint, CargoPaint = box, Length = 2.5f, BodyBottom = 0.18f, BeltY = 0.52f, NoseY = 0.5f,
        NoseSetback = 0.15f, TailY = 0.52f, TailSetback = 0f, CabinRear = 0.28f, CabinFront = 0.85f, CabinTop = 0.98f,
        FrontRake = 0.3f, RearRake = 0f, SideWindows = 1, CargoFront = 0.3f, CargoTop = 1.12f,
        FrontAxle = 0.85f, RearAxle = -0.8f, Features = CarFeatures.CargoBox,
    };

    /// <summary>A flat-fronted cab and a long load: trucks, tankers, mixers, the fire engine.</summary>
    public static CarDesign Truck(string name, Color paint, float length, float cargoTop) => new()
    {
        Name = name, Paint = paint, Length = length, BodyBottom = 0.2f, BeltY = 0.5f, NoseY = 0.5f, NoseSetback = 0.04f,
        TailY = 0.5f, TailSetback = 0f, CabinRear = length * 0.5f - 0.88f, CabinFront = length * 0.5f - 0.06f,
        CabinTop = 1.0f, FrontRake = 0.1f, RearRake = 0f, CabinTaper = 0.03f, SideWindows = 1,
        CargoFront = length * 0.5f - 0.86f, CargoTop = cargoTop, WheelRadius = 0.22f, WheelWidth = 0.18f,
        FrontAxle = length * 0.5f - 0.4f, RearAxle = -length * 0.5f + 0.75f, ExtraAxle = -length * 0.5f + 0.35f,
    };

    /// <summary>
    /// Nose, belt and tail share one height, which makes the lower body a plain slab. The cabin
    /// stops 0.02 short of each end of the 3.2 body, so a new Length needs new cabin ends.
    /// ExtraAxle stays NaN, giving two axles despite the length.
    /// </summary>
    public static CarDesign Bus(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 3.2f, BodyBottom = 0.18f, BeltY = 0.55f, NoseY = 0.55f, NoseSetback = 0.02f,
        TailY = 0.55f, TailSetback = 0f, CabinRear = -1.58f, CabinFront = 1.58f, CabinTop = 1.3f, FrontRake = 0.12f,
        RearRake = 0.02f, CabinTaper = 0.03f, SideWindows = 6, WheelRadius = 0.22f, WheelWidth = 0.18f,
        FrontAxle = 1.05f, RearAxle = -1.0f,
    };

    /// <summary>
    /// The top colour goes into CabinPaint, so only the cabin departs from the body paint. The
    /// cabin's rear at -1.05 sits just inside the body's end at -1.075.
    /// </summary>
    public static CarDesign Jeep(string name, Color paint, Color top) => new()
    {
        Name = name, Paint = paint, CabinPaint = top, Length = 2.15f, BodyBottom = 0.24f, BeltY = 0.56f, NoseY = 0.54f,
        NoseSetback = 0.03f, TailY = 0.56f, TailSetback = 0f, CabinRear = -1.05f, CabinFront = 0.22f, CabinTop = 1.02f,
        FrontRake = 0.06f, RearRake = 0.02f, CabinTaper = 0.05f, WheelRadius = 0.24f, WheelWidth = 0.2f,
        FrontAxle = 0.66f, RearAxle = -0.66f, Features = CarFeatures.SpareWheelRear | CarFeatures.BullBar,
    };

    /// <summary>
    /// Cabin height and rakes are not set here, so CabinTop stays at the default 0.9. CabinRear and
    /// CabinFront are still given although the design carries the OpenTop flag.
    /// </summary>
    public static CarDesign OpenJeep(string name, Color paint, Color stripe) => new()
    {
        Name = name, Paint = paint, Accent = stripe, Accent2 = ArtPalette.Bumper, Length = 2.2f, BodyBottom = 0.24f,
        BeltY = 0.55f, NoseY = 0.5f, NoseSetback = 0.1f, TailY = 0.55f, TailSetback = 0.05f, CabinRear = -0.75f,
        CabinFront = 0.3f, WheelRadius = 0.25f, WheelWidth = 0.2f, FrontAxle = 0.68f, RearAxle = -0.68f,
        Features = CarFeatures.OpenTop | CarFeatures.RollBar | CarFeatures.SpareWheelRear | CarFeatures.SideStripe,
    };

    /// <summary>
    /// CargoFront equals CabinRear, so the bed starts right at the cab and has 1.025 of length
    /// before the tail at -1.225. With CargoPaint left null, CargoColor falls back to the body
    /// paint.
    /// </summary>
    public static CarDesign Pickup(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.45f, BodyBottom = 0.2f, BeltY = 0.56f, NoseY = 0.52f, NoseSetback = 0.1f,
        TailY = 0.56f, TailSetback = 0f, CabinRear = -0.2f, CabinFront = 0.5f, CabinTop = 0.98f, FrontRake = 0.2f,
        RearRake = 0.02f, SideWindows = 1, CargoFront = -0.2f, WheelRadius = 0.22f, WheelWidth = 0.18f,
        FrontAxle = 0.78f, RearAxle = -0.75f, Features = CarFeatures.PickupBed,
    };

    /// <summary>
    /// The body is narrowed to a HalfWidth of 0.3 and lifted to 0.48 to go with the oversized
    /// wheels. Wheels of radius 0.36 on axles at plus and minus 0.68 reach 1.04, still inside the
    /// body's 1.1; a larger radius or wider axle spacing soon passes that.
    /// </summary>
    public static CarDesign MonsterTruck(string name, Color paint, Color accent) => new()
    {
        Name = name, Paint = paint, Accent = accent, Length = 2.2f, HalfWidth = 0.3f, BodyBottom = 0.48f, BeltY = 0.74f,
        NoseY = 0.7f, NoseSetback = 0.12f, TailY = 0.72f, TailSetback = 0.03f, CabinRear = -0.35f, CabinFront = 0.3f,
        CabinTop = 1.1f, FrontRake = 0.18f, RearRake = 0.05f, SideWindows = 1, CargoFront = -0.37f,
        WheelRadius = 0.36f, WheelWidth = 0.22f, FrontAxle = 0.68f, RearAxle = -0.68f,
        Features = CarFeatures.MonsterChassis | CarFeatures.PickupBed | CarFeatures.Exhausts | CarFeatures.SideStripe,
    };

    /// <summary>
    /// The cabin covers 1.78 of the 2.4 length, and its large FrontRake of 0.5 is paired with a
    /// CabinFront pushed forward to 0.62. Its rear stops 0.04 before the tail.
    /// </summary>
    public static CarDesign Minivan(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.4f, BeltY = 0.56f, NoseY = 0.5f, NoseSetback = 0.12f, TailY = 0.56f,
        TailSetback = 0.02f, CabinRear = -1.16f, CabinFront = 0.62f, CabinTop = 1.08f, FrontRake = 0.5f, RearRake = 0.06f,
        SideWindows = 3, FrontAxle = 0.78f, RearAxle = -0.8f,
    };

    /// <summary>
    /// Both ends drop below the default belt of 0.52, to 0.42 in front and 0.46 behind, which
    /// rounds off the short body. The axles move in to 0.62 so that the wheels stay within its half
    /// length of 1.0.
    /// </summary>
    public static CarDesign Compact(string name, Color paint) => new()
    {
        Name = name, Paint = paint, Length = 2.0f, HalfWidth = 0.45f, NoseY = 0.42f, NoseSetback = 0.22f, TailY = 0.46f,
        TailSetback = 0.16f, CabinRear = -0.78f, CabinFront = 0.4f, CabinTop = 0.92f, FrontRake = 0.42f, RearRake = 0.36f,
        CabinTaper = 0.1f, SideWindows = 1, WheelRadius = 0.19f, FrontAxle = 0.62f, RearAxle = -0.62f,
    };
}
