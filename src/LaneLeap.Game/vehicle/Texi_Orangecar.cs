/*
 * Selects the CarName.Texi_Orangecar row that Properitisofvehicals copies into the inherited
 * fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Texi_Orangecar() : Vehicals(CarName.Texi_Orangecar);
