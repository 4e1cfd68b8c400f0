/*
 * Selects the CarName.Texi_skycar row that Properitisofvehicals copies into the inherited fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Texi_skycar() : Vehicals(CarName.Texi_skycar);
