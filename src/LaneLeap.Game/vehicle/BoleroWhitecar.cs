/*
 * Binds this car type to CarName.BoleroWhitecar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class BoleroWhitecar() : Vehicals(CarName.BoleroWhitecar);
