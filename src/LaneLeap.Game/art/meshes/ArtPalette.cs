/*
 * Holds the named colours that mesh-building code bakes into its vertices, parsed from hex once
 * when the class is first used and read-only afterwards. Two kinds sit side by side: real colours
 * such as Rust or Gold, and neutral greys such as Asphalt or Grass, which carry brightness and
 * leave the hue to a tint. CarAssembler draws several unrelated parts with one entry, so check its
 * uses before changing a value.
 */
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Fixed colours shared by the models. Themed surfaces (road, grass, foliage) are not here:
/// they use light greys so the theme's material colour decides how they look.
/// </summary>
public static class ArtPalette
{
    /// <summary>
    /// Also the spare wheel and the ends of the exhaust stacks, besides the tyres themselves.
    /// </summary>
    public static readonly Color Tyre = Color.FromHex("#1C1C21");
    public static readonly Color Hub = Color.FromHex("#D4D7DC");
    public static readonly Color Glass = Color.FromHex("#1F2A3A");
    public static readonly Color HeadLamp = Color.FromHex("#FFF6D2");
    public static readonly Color TailLamp = Color.FromHex("#E0201C");
    /// <summary>
    /// Shared by the front indicators and the roof beacon.
    /// </summary>
    public static readonly Color Indicator = Color.FromHex("#FF9A1F");
    /// <summary>
    /// More than bumpers: roof rack, light bar base, ladder posts, pickup bed floor and monster
    /// chassis use it too.
    /// </summary>
    public static readonly Color Bumper = Color.FromHex("#3A3B40");
    /// <summary>
    /// Used for bull bar, lockers, ladder, exhaust stacks and the ends of the tank.
    /// </summary>
    public static readonly Color Chrome = Color.FromHex("#C9CDD3");
    public static readonly Color Grille = Color.FromHex("#23242A");
    public static readonly Color Interior = Color.FromHex("#3B302A");
    /// <summary>
    /// Slightly darker than Tyre, so the wheel still stands out against its arch.
    /// </summary>
    public static readonly Color WheelArch = Color.FromHex("#15161A");
    /// <summary>
    /// A police bar pairs this with SirenBlue; an ambulance bar uses it on both sides.
    /// </summary>
    public static readonly Color SirenRed = Color.FromHex("#FF2A2A");
    public static readonly Color SirenBlue = Color.FromHex("#2A6BFF");
    public static readonly Color TaxiSign = Color.FromHex("#FFD21F");
    public static readonly Color Charcoal = Color.FromHex("#1E1B19");
    public static readonly Color Soot = Color.FromHex("#0E0D0D");
    public static readonly Color Rust = Color.FromHex("#6B3A22");

    /// <summary>
    /// Equal channels, so a multiplied tint keeps its hue: E6 is 230 of 255 and gives 90 percent of
    /// the tint, while Shoulder's B4 gives about 71.
    /// </summary>
    public static readonly Color Asphalt = Color.FromHex("#E6E6E6");
    public static readonly Color Shoulder = Color.FromHex("#B4B4B4");
    public static readonly Color Marking = Color.FromHex("#FFFFFF");
    public static readonly Color KerbRed = Color.FromHex("#D83A34");
    public static readonly Color KerbWhite = Color.FromHex("#F1F1EE");
    public static readonly Color Concrete = Color.FromHex("#B9B4AA");
    public static readonly Color ConcreteDark = Color.FromHex("#8F8A82");
    public static readonly Color Railing = Color.FromHex("#E8E4D8");
    public static readonly Color Water = Color.FromHex("#3FA7D6");
    public static readonly Color WaterFoam = Color.FromHex("#A9DDF0");

    /// <summary>
    /// The grass greys differ in brightness alone: about 95 percent here and 85 for GrassShade, so
    /// the shade stays darker under whichever tint is applied.
    /// </summary>
    public static readonly Color Grass = Color.FromHex("#F2F2F2");
    public static readonly Color GrassShade = Color.FromHex("#D9D9D9");
    /// <summary>The mown verge along the kerb, paler than the grass.</summary>
    public static readonly Color Verge = Color.FromHex("#FFFFFF");
    /// <summary>Crop rows of a field, in the scenery's themed greys.</summary>
    public static readonly Color FieldLight = Color.FromHex("#E6E6E6");
    public static readonly Color FieldDark = Color.FromHex("#B0B0B0");
    /// <summary>Farm tracks: bare earth, the same in every theme.</summary>
    public static readonly Color Dirt = Color.FromHex("#C9A46E");
    /// <summary>
    /// The middle of three steps, about 64, 77 and 87 percent bright from FoliageDark to
    /// FoliageLight. Keep that order, or the shading turns round.
    /// </summary>
    public static readonly Color Foliage = Color.FromHex("#C4C4C4");
    public static readonly Color FoliageDark = Color.FromHex("#A3A3A3");
    public static readonly Color FoliageLight = Color.FromHex("#DEDEDE");
    public static readonly Color Bark = Color.FromHex("#7A5234");
    public static readonly Color Rock = Color.FromHex("#9A958D");
    public static readonly Color RockDark = Color.FromHex("#7D786F");
    public static readonly Color Wood = Color.FromHex("#B07A45");
    public static readonly Color LampPost = Color.FromHex("#4A4E57");
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");

    public static readonly Color Gold = Color.FromHex("#FFC83A");
    public static readonly Color GoldDark = Color.FromHex("#D9952A");
    public static readonly Color Diamond = Color.FromHex("#5CF2FF");
    public static readonly Color DiamondDeep = Color.FromHex("#22B8E0");
    public static readonly Color FuelRed = Color.FromHex("#E3242B");
    public static readonly Color ShieldBlue = Color.FromHex("#3DA5FF");
    public static readonly Color BoostWhite = Color.FromHex("#F4FBFF");
    public static readonly Color BoostBlue = Color.FromHex("#3A8DFF");
    public static readonly Color Ice = Color.FromHex("#F4FBFF");
}
