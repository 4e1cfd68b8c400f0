/*
 * Binds this car type to CarName.ArmyOrangecar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class ArmyOrangecar() : Vehicals(CarName.ArmyOrangecar);
