/*
 * Turns a table of car designs into the meshes traffic needs, one car per call. The table is
 * filled once when the type initialises, and a car's position in it is the index that callers
 * pass. Building checks that index, has PlayerCarArt model the design, then turns its parts half
 * round. From these come a body with wheels merged in, a cheaper far body and separate lamps; the
 * wreck and ice meshes are derived from the finished body. Nothing built is kept here, so each
 * call makes new meshes.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The oncoming traffic. Models face -z so templates can be placed without rotation.
/// Index <see cref="SpecialIndex"/> is the police car that comes at fixed intervals.
/// </summary>
public static class TrafficCarArt
{
    /// <summary>
    /// Must equal the length of the array in Designs, since the range check relies on it and
    /// nothing compares the two.
    /// </summary>
    public const int Count = 17;
    public const int SpecialIndex = 16;

    /// <summary>
    /// Half a turn about y takes (x, y, z) to (-x, y, -z), leaving heights alone; being a pure
    /// rotation, it suits Append, which carries normals through the same matrix.
    /// </summary>
    private static readonly Matrix4x4 FaceOncoming = Matrix4x4.CreateRotationY(MathF.PI);
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above Names, which reads it.
    /// </summary>
    private static readonly CarDesign[] AllDesigns = Designs();

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(AllDesigns, s => s.Name);

    public static CarDesign Design(int index)
    {
        // The cast folds both bounds into one test: -1 becomes 4294967295 and fails, as 17 does.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"Traffic cars are numbered 0 to {Count - 1}.");
        return AllDesigns[index];
    }

    public static TrafficCarModel Build(int index)
    {
        var design = Design(index);
        var car = PlayerCarArt.Build(design);
        var body = new MeshBuilder().Append(car.Body, FaceOncoming).Append(car.Wheels, FaceOncoming).Build(design.Name + ".body");
        var farWheel = new MeshBuilder().FarWheel(Vector3.Zero, design.WheelRadius, design.WheelWidth, ArtPalette.Tyre, ArtPalette.Hub).Build(design.Name + ".wheel.far");
        var farBody = new MeshBuilder().Append(car.Body, FaceOncoming);
        // The translation applies first, so the wheel moves to its centre in the unturned car's
        // frame and then swings round with it: a centre at z = 0.85 ends at z = -0.85. Append adds
        // to farBody itself, so its return value can be ignored.
        foreach (var centre in car.WheelCenters) farBody.Append(farWheel, Matrix4x4.CreateTranslation(centre) * FaceOncoming);
        var lamps = new MeshBuilder().Append(car.Lamps, FaceOncoming).Build(design.Name + ".lamps");
        // Wreck and ice start from the turned body, so they inherit its facing and its wheels.
        var wreck = WreckArt.Build(body, design.Name + ".wreck", frontZ: -1f);
        var ice = IceShellArt.Build(body, design.Name + ".ice");
        return new TrafficCarModel(design.Name, body, farBody.Build(design.Name + ".body.far"), lamps, wreck, ice);
    }

    private static CarDesign[] Designs()
    {
        var white = Color.FromHex("#F4F4F0");
        var black = Color.FromHex("#26282E");
        var blue = Color.FromHex("#1E4FD8");
        // Order is the numbering: inserting a car shifts all later ones, and the police car must
        // stay at SpecialIndex. Features in a with-expression replaces the shape's whole set, so
        // list every flag wanted.
        return new[]
        {
            CarShapes.Sedan("RedSedan", Color.FromHex("#D64545")),
            CarShapes.Hatchback("YellowHatch", Color.FromHex("#F2C94C")),
            CarShapes.BoxVan("DeliveryVan", Color.FromHex("#3D7BD9"), white) with
                { Accent = Color.FromHex("#3D7BD9"), Features = CarFeatures.CargoBox | CarFeatures.SideStripe },
            CarShapes.Truck("BoxTruck", Color.FromHex("#F0803C"), 3.0f, 1.3f) with
                { CargoPaint = Color.FromHex("#EDEDE8"), Features = CarFeatures.CargoBox | CarFeatures.Beacon },
            CarShapes.Bus("CityBus", Color.FromHex("#31A86B")) with { Accent = white, Features = CarFeatures.SideStripe },
            CarShapes.Pickup("BluePickup", Color.FromHex("#3B6FD8")),
            CarShapes.Taxi("YellowTaxi", Color.FromHex("#FFC928"), white, black),
            CarShapes.Truck("Tanker", Color.FromHex("#C0392B"), 3.1f, 1.2f) with
                { CargoPaint = Color.FromHex("#D8DCE0"), Accent = Color.FromHex("#C0392B"), Features = CarFeatures.Tank },
            CarShapes.Suv("GreenSuv", Color.FromHex("#2E7D4F")) with { Features = CarFeatures.SpareWheelRear | CarFeatures.RoofRack, Accent = Color.FromHex("#6B4A2B") },
            CarShapes.Minivan("Minivan", Color.FromHex("#8E6BD8")),
            CarShapes.BoxVan("IceCreamVan", Color.FromHex("#F29BC4"), Color.FromHex("#FFF3D6")) with
                { Accent = Color.FromHex("#F29BC4"), Features = CarFeatures.CargoBox | CarFeatures.SideStripe | CarFeatures.Beacon },
            CarShapes.Jeep("OliveJeep", Color.FromHex("#6B7F3A"), Color.FromHex("#C9B98F")),
            CarShapes.Truck("Mixer", Color.FromHex("#F2994A"), 3.0f, 1.2f) with
                { CargoPaint = Color.FromHex("#D9D9D9"), Accent = Color.FromHex("#F2994A"), Features = CarFeatures.Drum },
            CarShapes.Coupe("TealCoupe", Color.FromHex("#17B7B0")) with { Accent2 = Color.FromHex("#222226"), Features = CarFeatures.Spoiler },
            CarShapes.Minivan("Camper", Color.FromHex("#3FB8AF")) with
                { Length = 2.6f, CabinRear = -1.28f, FrontAxle = 0.85f, RearAxle = -0.85f, CabinPaint = Color.FromHex("#F4E9CF"), CabinTop = 1.15f, Accent = Color.FromHex("#E76F51"), Features = CarFeatures.RoofRack },
            CarShapes.Compact("CoralCompact", Color.FromHex("#FF6F61")),
            CarShapes.Sedan("PoliceInterceptor", white) with
                { CabinPaint = blue, Accent = blue, Features = CarFeatures.SideStripe | CarFeatures.PoliceLightBar | CarFeatures.BullBar },
        };
    }
}
