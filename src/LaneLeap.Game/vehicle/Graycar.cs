/*
 * Selects the CarName.Graycar row that Properitisofvehicals copies into the inherited fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Graycar() : Vehicals(CarName.Graycar);
