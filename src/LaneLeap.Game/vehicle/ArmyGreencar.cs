/*
 * Binds this car type to CarName.ArmyGreencar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class ArmyGreencar() : Vehicals(CarName.ArmyGreencar);
