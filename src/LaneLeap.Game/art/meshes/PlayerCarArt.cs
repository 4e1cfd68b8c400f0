/*
 * Turns a car number, enum value, name or ready design into a finished car model. The number, enum
 * and name overloads of Build narrow down to an index, which Design checks and looks up in one
 * table filled when the class is initialised; the last overload passes the design to a
 * CarAssembler and gathers its output into meshes. Nothing built is cached, so each Build call
 * makes new meshes. The index ties together the table's row order, the CarName values and Names,
 * so these have to change together.
 */
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Art;

/// <summary>
/// The 22 player cars. Index i is the car whose <see cref="CarName"/> value is i
/// (0 ArmyGreencar ... 21 Texi_skycar); see <see cref="Names"/>.
/// </summary>
public static class PlayerCarArt
{
    /// <summary>
    /// Must equal the number of rows in Designs: Design checks against this constant, not the
    /// table's length, so an extra row would be unreachable and a missing one would fail at the
    /// array access.
    /// </summary>
    public const int Count = 22;

    /// <summary>
    /// Enum.GetNames orders by value, so entry i is the name of value i only while CarName runs
    /// from 0 without gaps.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Enum.GetNames<CarName>();

    /// <summary>The description of car <paramref name="index"/>; the shop may show its colours.</summary>
    public static CarDesign Design(int index)
    {
        // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Player cars are numbered 0 to 21.");
        return AllDesigns[index];
    }

    public static CarModel Build(int index) => Build(Design(index));

    /// <summary>
    /// An undefined enum value is caught by the range check in Design.
    /// </summary>
    public static CarModel Build(CarName name) => Build((int)name);

    public static CarModel Build(string name)
    {
        // TryParse also accepts numbers as text: "99" parses, and IsDefined then rejects it, while
        // "3" passes and builds car 3. Names must match in case.
        if (!Enum.TryParse<CarName>(name, ignoreCase: false, out var car) || !Enum.IsDefined(car))
            throw new ArgumentException($"'{name}' is not a player car.", nameof(name));
        return Build(car);
    }

    public static CarModel Build(CarDesign design)
    {
        var asm = new CarAssembler(design);
        var body = new MeshBuilder();
        asm.BuildBody(body);
        var lamps = new MeshBuilder();
        asm.BuildLamps(lamps);
        var centers = asm.WheelCenters();
        var wheel = asm.BuildWheel(design.Name + ".wheel");
        var wheels = new MeshBuilder();
        // The wheel is only translated, not turned or mirrored, so every copy has the same
        // orientation. The model gets this merged mesh as well as the single wheel and its
        // centres.
        foreach (var c in centers) wheels.Append(wheel, System.Numerics.Matrix4x4.CreateTranslation(c));
        return new CarModel(design.Name, body.Build(design.Name + ".body"), lamps.Build(design.Name + ".lamps"), wheels.Build(design.Name + ".wheels"), wheel, centers);
    }

    // Designs are immutable records, so one shared table is safe across runtimes.
    private static readonly CarDesign[] AllDesigns = Designs();

    private static CarDesign[] Designs()
    {
        var white = Color.FromHex("#F3F3EF");
        var black = Color.FromHex("#26282E");
        // Row order is the index: Ambulance, the tenth row, is car 9. A Features value in a with
        // block replaces the shape's whole set, which is why the army rows include ArmyKit again.
        return new[]
        {
            CarShapes.Army("ArmyGreencar", Color.FromHex("#5E7431"), Color.FromHex("#485A26")) with
                { Accent = white, Features = CarShapes.ArmyKit | CarFeatures.Star },
            CarShapes.Army("ArmyOrangecar", Color.FromHex("#E07A2E"), Color.FromHex("#8A5A32")) with
                { Accent = Color.FromHex("#3B3B3B"), Features = CarShapes.ArmyKit | CarFeatures.RoofRack },
            CarShapes.Army("ArmyWhitecar", Color.FromHex("#ECEBE4"), Color.FromHex("#A4AAA6")) with
                { Accent = Color.FromHex("#2A6BFF"), Features = CarShapes.ArmyKit | CarFeatures.Star | CarFeatures.Beacon },
            CarShapes.Sedan("Blackcar", black) with { Accent = ArtPalette.Chrome, Features = CarFeatures.SideStripe },
            CarShapes.Sedan("Bluecar", Color.FromHex("#2F6FDB")),
            CarShapes.Suv("Bolerogreencar", Color.FromHex("#3FA34D")),
            CarShapes.Suv("BoleroOrangecar", Color.FromHex("#F28A24")),
            CarShapes.Suv("BoleroPinkcar", Color.FromHex("#F06BA8")),
            CarShapes.Suv("BoleroWhitecar", Color.FromHex("#F2F2EE")),
            CarShapes.BoxVan("Ambulance", white, white) with
            {
                Accent = Color.FromHex("#E03131"),
                Features = CarFeatures.CargoBox | CarFeatures.SideStripe | CarFeatures.RedCross | CarFeatures.AmbulanceLightBar,
            },
            CarShapes.OpenJeep("DesertJipshiRedcar", Color.FromHex("#D63A2F"), white),
            CarShapes.OpenJeep("DesertJipshiyellowcar", Color.FromHex("#F4C430"), black),
            FireEngine(white),
            CarShapes.Hatchback("Graycar", Color.FromHex("#8C939C")) with { Accent = Color.FromHex("#3A5A8C"), Features = CarFeatures.RoofRack },
            CarShapes.Jeep("jipsibodycar", Color.FromHex("#2A9D8F"), Color.FromHex("#2B2B2B")),
            CarShapes.MonsterTruck("machinecar", Color.FromHex("#8E44EC"), Color.FromHex("#A6E22E")),
            CarShapes.Sedan("Policecar", Color.FromHex("#1E2026")) with
                { CabinPaint = white, Accent = white, Features = CarFeatures.DoorPanels | CarFeatures.PoliceLightBar },
            CarShapes.Racer("racingcar", Color.FromHex("#E63946")) with { Accent = white, Accent2 = Color.FromHex("#222226") },
            CarShapes.Taxi("Texi_Balckcar", black, ArtPalette.TaxiSign, ArtPalette.TaxiSign),
            CarShapes.Taxi("Texi_Greencar", Color.FromHex("#2DBE6C"), ArtPalette.TaxiSign, black),
            CarShapes.Taxi("Texi_Orangecar", Color.FromHex("#FF8A1E"), white, black),
            CarShapes.Taxi("Texi_skycar", Color.FromHex("#62C6F2"), ArtPalette.TaxiSign, white),
        };
    }

    /// <summary>
    /// Replaces just the four listed properties; everything else stays as Truck set it.
    /// </summary>
    private static CarDesign FireEngine(Color stripe) =>
        CarShapes.Truck("Firecar", Color.FromHex("#D7261E"), 2.6f, 1.0f) with
        {
            Accent = stripe,
            CabinTop = 0.98f,
            SideWindows = 2,
            Features = CarFeatures.CargoBox | CarFeatures.Ladder | CarFeatures.Lockers | CarFeatures.SideStripe | CarFeatures.AmbulanceLightBar,
        };
}
