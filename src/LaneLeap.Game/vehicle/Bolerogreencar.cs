/*
 * Binds this car type to CarName.Bolerogreencar through the Vehicals base constructor.
 */
namespace LaneLeap.Game.Vehicle;

public sealed class Bolerogreencar() : Vehicals(CarName.Bolerogreencar);
