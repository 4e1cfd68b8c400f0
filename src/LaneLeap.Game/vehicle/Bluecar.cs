/*
 * Binds this car type to CarName.Bluecar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Bluecar() : Vehicals(CarName.Bluecar);
