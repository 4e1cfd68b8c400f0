/*
 * Selects the CarName.Texi_Greencar row that Properitisofvehicals copies into the inherited
 * fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Texi_Greencar() : Vehicals(CarName.Texi_Greencar);
