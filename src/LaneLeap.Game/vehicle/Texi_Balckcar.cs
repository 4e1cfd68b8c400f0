/*
 * Selects the CarName.Texi_Balckcar row that Properitisofvehicals copies into the inherited
 * fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Texi_Balckcar() : Vehicals(CarName.Texi_Balckcar);
