/*
 * Binds this car type to CarName.Blackcar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Blackcar() : Vehicals(CarName.Blackcar);
