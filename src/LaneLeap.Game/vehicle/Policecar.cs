/*
 * Selects the CarName.Policecar row that Properitisofvehicals copies into the inherited fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Policecar() : Vehicals(CarName.Policecar);
