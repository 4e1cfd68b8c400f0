/*
 * Binds this car type to CarName.ArmyWhitecar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class ArmyWhitecar() : Vehicals(CarName.ArmyWhitecar);
