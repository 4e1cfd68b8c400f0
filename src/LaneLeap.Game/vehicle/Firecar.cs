/*
 * Selects the CarName.Firecar row that Properitisofvehicals copies into the inherited fields.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Firecar() : Vehicals(CarName.Firecar);
