/*
 * Binds this car type to CarName.BoleroOrangecar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class BoleroOrangecar() : Vehicals(CarName.BoleroOrangecar);
