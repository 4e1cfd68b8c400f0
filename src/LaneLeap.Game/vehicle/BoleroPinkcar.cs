/*
 * Binds this car type to CarName.BoleroPinkcar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class BoleroPinkcar() : Vehicals(CarName.BoleroPinkcar);
