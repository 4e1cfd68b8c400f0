/*
 * Binds this car type to CarName.Ambulance through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Ambulance() : Vehicals(CarName.Ambulance);
